namespace Oddments.UI.Dialogs;

/// <summary>Invites the player to the game's social pages, and stays open while they look.</summary>
public sealed class FacebookDialog : DialogOnWire
{
    private ResourceManager _resourceManager = null!;

    [Inject]
    public void Construct(ResourceManager resourceManager) => _resourceManager = resourceManager;

    public void OnFacebookClicked() => OpenUrl(_resourceManager.GameConfig.FacebookPageLink);

    public void OnInstagramClicked() => OpenUrl(_resourceManager.GameConfig.InstagramPageLink);

    public void OnTikTokClicked() => OpenUrl(_resourceManager.GameConfig.TikTokPageLink);

    public void OpenUrl(string url) => Links.Open(url);
}

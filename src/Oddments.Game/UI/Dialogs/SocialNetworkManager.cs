namespace Oddments.UI.Dialogs;

/// <summary>Opens the game's social pages. One tap opens one page: a desktop's browser needs no second try.</summary>
public sealed class SocialNetworkManager : Component
{
    private GameConfig _gameConfig = null!;

    public static SocialNetworkManager Instance { get; private set; } = null!;

    [Inject]
    public void Construct(GameConfig config) => _gameConfig = config;

    public void OpenFacebookPage() => Links.Open(_gameConfig.FacebookPageLink);

    public void OpenInstagramPage() => Links.Open(_gameConfig.InstagramPageLink);

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.KeepAcrossScenes();
    }
}

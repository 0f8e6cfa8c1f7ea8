/*
 * Prepares the stars as the panel starts to drop and brings them in once it has landed; the rating
 * button records the game as rated before the link opens, whatever the player does there.
 */
namespace Oddments.UI.Dialogs;

/// <summary>Asks for a rating, while stars drop into their places.</summary>
public sealed class RateDialog : DialogOnWire
{
    public required RateStar[] stars;

    private ResourceManager _resourceManager = null!;

    [Inject]
    public void Construct(ResourceManager resourceManager) => _resourceManager = resourceManager;

    public override void Show(Action? onClosed)
    {
        base.Show(onClosed);
        foreach (var star in stars)
            star.SetUp();
    }

    public override void OnShowAnimationFinished()
    {
        // Five stars would be given 0, 0.1, 0.2, 0.3 and 0.4, with only the last asked to loop its
        // pulse.
        foreach (var (i, star) in stars.Index())
            star.ShowUp(0.1f * i, loopPulse: i == stars.Length - 1);
    }

    public void RateClicked()
    {
        DataManager.SaveGameRated();
        Links.Open(_resourceManager.GameConfig.AndroidRatingURI);
        Hide();
    }
}

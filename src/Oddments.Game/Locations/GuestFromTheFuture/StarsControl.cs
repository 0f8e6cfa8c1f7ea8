using Oddments.Locations.GuestFromTheFuture.Sky;

namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// Brann's telescope on the lawn. The night sky in its eyepiece wants the Kite, as chalked on the path: joined, it
/// pulses, and his star chart can be taken.
/// </summary>
public sealed class StarsControl : Component
{
    public required ItemDefClick telescope;
    public required StarGame starGame;
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required ItemDefClick starsCollect;
    public SoundInfo? starsSelectedSound;
    public bool isSkipClicked;

    protected override void Start()
    {
        starGame.OnGameCompleted += OnGameCompleted;
        miniGameUI.OnSkipClicked += OnSkipClicked;
        miniGameUI.OnRestartClicked += OnRestartClicked;
        starsCollect.OnActionFinishedCallback += OnStarsCollected;
        starsCollect.Node.SetActive(false);
    }

    public void OnGameCompleted()
    {
        miniGame.CompleteMiniGame();
        starsCollect.Node.SetActive(true);
        SoundManager.PlaySound(starsSelectedSound);
        starGame.ShowHighlightAnimation();
        miniGameUI.Node.SetActive(false);
    }

    public void OnStarsCollected()
    {
        telescope.EnableInteraction(false);
        starGame.HideHighlightAnimation();
    }

    /// <summary>The skip taps the stars in itself, with the sky closed to the player's taps meanwhile.</summary>
    public void OnSkipClicked()
    {
        isSkipClicked = true;
        miniGame.EnableMiniGameInteraction(false);
        StartRoutine(starGame.SolveGame());
    }

    public void OnRestartClicked()
    {
        if (!isSkipClicked)
            starGame.ResetState();
    }
}

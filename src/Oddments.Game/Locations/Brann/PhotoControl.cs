namespace Oddments.Locations.Brann;

/// <summary>The little wall safe with a dial: turned to its three numbers in turn, its door swings open on a photo.</summary>
public sealed class PhotoControl : Component
{
    public required MiniGame miniGame;
    public required MiniGameUI miniGameUI;
    public required CodeLockSpinner codeSpinner;
    public required Node safeDoorClosed;
    public required Node safeDoorOpened;
    public SoundInfo? safeDoorOpenSound;
    public required HintStepTracker photoStepTracker_0;
    public bool isGamesIntroTextShown;

    protected override void Start()
    {
        codeSpinner.OnLockFinished += OnLockFinished;
        miniGameUI.OnSkipClicked += OnSkipClicked;
        safeDoorClosed.SetActive(true);
        safeDoorOpened.SetActive(false);
    }

    public void OnSafeDoorClicked()
    {
        if (isGamesIntroTextShown)
            return;
        isGamesIntroTextShown = true;
        var location = codeSpinner.location!;
        // From the left: at the right her figure would stand over the safe's restart button and hide its label.
        location.ShowCurrentNarrative(
            location.LocText<TextData_Brann>().safeGameIntroText.ConvertToNarrative(),
            null,
            isLeft: true
        );
    }

    /// <summary>The frame withdraws the controls itself once the skip is bought.</summary>
    public void OnSkipClicked()
    {
        miniGame.EnableMiniGameInteraction(false);
        StartRoutine(codeSpinner.SkipLock());
    }

    public void OnLockFinished()
    {
        photoStepTracker_0.CompleteStep();
        SoundManager.PlaySound(safeDoorOpenSound);
        safeDoorClosed.SetActive(false);
        safeDoorOpened.SetActive(true);
        // The frame closes the view once its win has played.
        miniGame.PlayMiniGameWinAnimation(null, true);
    }
}

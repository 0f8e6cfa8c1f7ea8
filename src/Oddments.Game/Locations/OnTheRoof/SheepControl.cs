namespace Oddments.Locations.OnTheRoof;

/// <summary>
/// The tower guard sips coffee and looks left and right by turns. Pills poured into his cup while he looks away send
/// him to sleep and drop his key; poured while he looks, or oil spilled while he is awake, bring the siren and the
/// retry screen.
/// </summary>
public sealed class SheepControl : Component
{
    public const string IDLE_LEFT = "drinking_idle";
    public const string IDLE_RIGHT = "drinking_idle2";
    public const string DRINKING = "drinking_cofee";
    public const string SLEEPING = "sleeping_idle";

    private const float LookTime = 2;
    private const float SirenDelay = 1;
    private const float SirenTime = 5.37f;
    private const float FlashTime = 0.15f;
    private const float PourTime = 2;
    private const float PourFade = 0.5f;
    private const float RestoreDelay = 0.3f;

    /// <summary>How long before he looks back at his cup his chair creaks and his head starts to turn.</summary>
    public const float TurnWarning = 0.6f;

    public required HintStepTracker duckHintStepTracker_0;
    public required HintStepTracker lightningHintStepTracker_0;
    public required HintStepTracker sheepHintStepTracker_0;
    public required ItemDefDrag key;
    public required ItemDefDrag sleepPills;
    public required ItemDefSwipe barrel;

    /// <summary>The zoomed view's close button, held shut while he drinks.</summary>
    public required CloseUp closeClicker;
    public required Node zoomedTower;
    public required Node dreamBubble;
    public required Rig guard;
    public required Rig guardZoomed;
    public required Node pillTr;
    public required Node retryScreen;
    public required Node sirenLightningSignZoomed;
    public required Node sirenLightningSign;
    public SoundInfo? heySound;
    public SoundInfo? sirenSound;
    public SoundInfo? sippingSound;
    public SoundInfo? snoringSound;
    public SoundInfo? pillPouringSound;
    public bool isLookingLeft;
    public bool isIdlePaused;
    public bool isIdleFinished;
    public bool isBusted;
    public required Findable sheepCollect;

    /// <summary>Said beside him in the booth when the pills are held while he looks at his cup.</summary>
    public Refusal? warning;

    /// <summary>The creak of his chair as he starts to turn back to his cup.</summary>
    public SoundInfo? turnSound;

    /// <summary>Called when the oil can is picked up, to warn while he is awake.</summary>
    public Action? OilPickedUp;

    private bool pillsHeld;
    private bool warnedThisLook;

    private UIGamePlay _uiGamePlay = null!;
    private bool _closeHeld;

    [Inject]
    public void Construct(UIGamePlay uiGamePlay) => _uiGamePlay = uiGamePlay;

    /// <summary>Whether the zoomed view may close now.</summary>
    public bool CanCloseZoomedView => !_closeHeld;

    protected override void Start()
    {
        retryScreen.SetActive(false);
        sirenLightningSign.SetActive(false);
        sirenLightningSignZoomed.SetActive(false);
        zoomedTower.SetActive(false);
        key.Node.SetActive(false);
        dreamBubble.SetActive(false);
        key.AdditionalConditionForPlacing = () => barrel.IsPlaced;
        sleepPills.AdditionalConditionForPlacing = () => zoomedTower.IsActive;
        closeClicker.CloseConditions.Add(() => CanCloseZoomedView);
        sleepPills.OnTouchedDown += () =>
        {
            pillsHeld = true;
            WarnWhileWatching();
        };
        sleepPills.OnDragging += WarnWhileWatching;
        sleepPills.OnTouchedUp += () => pillsHeld = false;
        StartRoutine(MakeGuardIdle());
    }

    public IEnumerator MakeGuardIdle()
    {
        isLookingLeft = true;
        while (true)
        {
            while (isIdlePaused)
                yield return null;
            if (isIdleFinished)
                yield break;
            if (isBusted)
                isLookingLeft = true;
            var look = isLookingLeft ? IDLE_LEFT : IDLE_RIGHT;
            guard.Play(look, loop: true);
            guardZoomed.Play(look, loop: true);
            warnedThisLook = false;
            if (isLookingLeft)
            {
                WarnWhileWatching();
                yield return Wait.Seconds(LookTime);
            }
            else
            {
                // Looking away, he gives notice before he turns back: his head comes round, and in the booth, where
                // the pills are, his chair creaks too.
                yield return Wait.Seconds(LookTime - TurnWarning);
                if (zoomedTower.IsActive && !isBusted && !isIdlePaused && !isIdleFinished)
                    SoundManager.PlaySound(turnSound);
                yield return Wait.Seconds(TurnWarning);
            }
            isLookingLeft = !isLookingLeft;
        }
    }

    /// <summary>Whether he would see the pills now: awake, not yet caught anyone, and looking at his cup.</summary>
    public bool IsWatchingCup => isLookingLeft && !isIdlePaused && !isIdleFinished && !isBusted;

    /// <summary>Held pills, while he looks at his cup, are answered once a look with a warning beside him.</summary>
    private void WarnWhileWatching()
    {
        if (!pillsHeld || warnedThisLook || !IsWatchingCup || !zoomedTower.IsActive)
            return;
        warnedThisLook = true;
        warning?.Refuse(RefusalKind.NotYet);
    }

    public void OnSleepingPillsPlaced()
    {
        if (isLookingLeft)
            StartRoutine(ShowRetryScreen());
        else
            StartRoutine(NeutralizeGuard());
    }

    public void OnOilPlacedForAnotherGuard()
    {
        if (!isIdleFinished)
            StartRoutine(ShowRetryScreen());
    }

    public void OnRetryClicked() => _uiGamePlay.QuitGame();

    public IEnumerator ShowRetryScreen()
    {
        isBusted = true;
        SoundManager.PlaySound(heySound);
        yield return Wait.Seconds(SirenDelay);
        SoundManager.PlaySound(sirenSound);
        var flashOn = true;
        var end = Time.Now + SirenTime;
        while (Time.Now < end)
        {
            yield return Wait.Seconds(FlashTime);
            flashOn = !flashOn;
            sirenLightningSign.SetActive(flashOn);
            sirenLightningSignZoomed.SetActive(flashOn);
        }
        sirenLightningSign.SetActive(false);
        sirenLightningSignZoomed.SetActive(false);
        retryScreen.SetActive(true);
    }

    public IEnumerator NeutralizeGuard()
    {
        duckHintStepTracker_0.CompleteStep();
        lightningHintStepTracker_0.CompleteStep();
        sheepHintStepTracker_0.CompleteStep();
        _closeHeld = true;
        pillTr.SetActive(true);
        var pouring = SoundManager.PlaySound(pillPouringSound);
        yield return Wait.Seconds(PourTime);
        pouring?.FadeOut(PourFade);
        pillTr.SetActive(false);
        isIdlePaused = true;
        SoundManager.PlaySound(sippingSound);
        guard.Play(DRINKING);
        yield return guardZoomed.Play(DRINKING);
        _closeHeld = false;
        key.Node.SetActive(true);
        dreamBubble.SetActive(true);
        isIdlePaused = false;
        isIdleFinished = true;
        SoundManager.PlaySound(snoringSound);
        guard.Play(SLEEPING, loop: true);
        guardZoomed.Play(SLEEPING, loop: true);
    }

    public void PrepareForSaveState() => StartRoutine(WaitAndPrepareForSaveState());

    /// <summary>
    /// Puts him asleep on a resumed visit. He counts as finished too, or the oil would still bring the siren; and his
    /// key is dropped again while it has not been used.
    /// </summary>
    public IEnumerator WaitAndPrepareForSaveState()
    {
        yield return Wait.Seconds(RestoreDelay);
        StopAllRoutines();
        isIdlePaused = false;
        isIdleFinished = true;
        guard.Play(SLEEPING, loop: true);
        guardZoomed.Play(SLEEPING, loop: true);
        if (!sheepCollect.IsFound)
            dreamBubble.SetActive(true);
        if (!key.IsPlaced)
            key.Node.SetActive(true);
    }
}

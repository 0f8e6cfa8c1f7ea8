/*
 * Plays the scene that uncovers the safe, then turns a finished lock into an open door and a click
 * on the book into a completed clue. Initialize must come first, as it hides both doors and works
 * out where the agent walks to; Activate then runs the phone call, the agent's exit and the
 * painting's slide as one coroutine. From there clicks and the spinner's OnLockFinished event
 * drive the rest.
 */
namespace Oddments.Locations.PoliceOffice;

/// <summary>A telephone call takes the agent away, and the painting slides off a safe that holds the book.</summary>
public sealed class ItemClue_PoliceOffice : ItemClue
{
    private const string SITTING = "idle_sitting";
    private const string TALKING = "idle_talking";
    private const string WALKING = "move";
    private const string STANDING = "idle_standing";
    private const int Rings = 3;

    public required Node picture;
    public required CodeLockSpinner lockSpinner;
    public required ClickCatcher closeClicker;
    public required MiniGameUI miniGameUI;
    public required ClickCatcher bookClicker;
    public required Node safeFull;
    public required ClickCatcher safeDoorClosed;
    public required Node safeDoorOpened;
    public required Vector2 pictureBottomPos;
    public required Node phoneHandle;
    public required NarrativeCloud agentCloud;
    public required Rig agentAnim;
    public required float moveSpeed;
    public required SoundInfo clueReadyFallSound;
    public required SoundInfo safeOpen;
    public required SoundInfo phoneRingSound;

    private float agentDestPos;
    private CameraProvider cameraProvider = null!;
    private bool isMiniGameDialogShown;

    private TextData_PoliceOffice Texts => location.LocText<TextData_PoliceOffice>();

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        bookClicker.EnableInteraction(false);
        lockSpinner.OnLockFinished += OnLockFinished;
        safeDoorClosed.Node.SetActive(false);
        safeDoorOpened.SetActive(false);
        agentAnim.Play(SITTING, loop: true);
        // The left edge of a view centred on x = 0, less one more unit so that the agent walks
        // past it: a width of 16 gives -9.
        agentDestPos = -cameraProvider.MainCameraSize.X / 2 - 1;
        miniGameUI.OnSkipClicked += OnSkipClicked;
    }

    public override void Activate() => StartRoutine(UncoverSafe());

    public void OnWallSafeClicked()
    {
        if (!isMiniGameDialogShown)
            location.ShowCurrentNarrative(Texts.zidozSpeaksForSafe.ConvertToNarrative(), null, isLeft: false);
        isMiniGameDialogShown = true;
    }

    public void OnBookClicked()
    {
        // Shut off before completing, so a second click cannot complete the clue twice.
        bookClicker.EnableInteraction(false);
        CompleteClue(true);
    }

    private IEnumerator UncoverSafe()
    {
        bookClicker.EnableInteraction(false);
        yield return CallAgentAway();

        // The closed door is shown before the painting moves, so the slide reveals it, but it
        // takes no clicks until the narrative below has closed.
        safeDoorClosed.Node.SetActive(true);
        safeDoorClosed.EnableInteraction(false);
        yield return picture.MoveLocal(pictureBottomPos.WithZ(0), 0.6f).Eased(Ease.OutSine);
        SoundManager.PlaySound(clueReadyFallSound);
        yield return location.ShowCurrentNarrativeWaiting(
            Texts.zidozSpeaksAfterAgentWent.ConvertToNarrative(),
            isLeft: false
        );

        safeDoorClosed.EnableInteraction(true);
        bookClicker.EnableInteraction(true);
    }

    private IEnumerator CallAgentAway()
    {
        // Each wait is 5% longer than the clip, so rings do not overlap: a 2 s clip shakes the
        // handset for 1 s and the next ring starts after 2.1 s.
        for (var ring = 0; ring < Rings; ring++)
        {
            SoundManager.PlaySound(phoneRingSound);
            phoneHandle.PunchRotation(new Vector3(0, 0, 9), phoneRingSound.clip!.Length / 2);
            yield return Wait.Seconds(1.05f * phoneRingSound.clip.Length);
        }

        agentAnim.Play(TALKING, loop: true);
        phoneHandle.SetActive(false);
        yield return agentCloud.ShowWaitForClose(Texts.agentAnswersCall.ConvertToNarrative());

        agentAnim.Play(STANDING, loop: true);
        phoneHandle.SetActive(true);
        yield return agentCloud.ShowWaitForClose(Texts.agentSpeaksAfterCall.ConvertToNarrative());

        agentAnim.TimeScale = 1.5f;
        agentAnim.Play(WALKING, loop: true);
        yield return agentAnim.Node.MoveX(agentDestPos, moveSpeed).AtSpeed().Eased(Ease.Linear);
        agentAnim.Node.SetActive(false);
    }

    private void OnSkipClicked()
    {
        // The close clicker is shut off first, so it cannot be used while the skip routine runs.
        // The safe itself is opened from OnLockFinished, not here.
        closeClicker.EnableInteraction(false);
        StartRoutine(lockSpinner.SkipLock());
    }

    private void OnLockFinished()
    {
        miniGameUI.Game!.CompleteMiniGame();
        safeFull.SetActive(false);
        // A click on this door opens the close-up, so it goes dead for the half second before
        // OpenSafe swaps it for the open one.
        safeDoorClosed.EnableInteraction(false);
        Tween.Delay(this, 0.5f).Then(OpenSafe);
    }

    private void OpenSafe()
    {
        safeDoorClosed.Node.SetActive(false);
        safeDoorOpened.SetActive(true);
        SoundManager.PlaySound(safeOpen);
    }
}

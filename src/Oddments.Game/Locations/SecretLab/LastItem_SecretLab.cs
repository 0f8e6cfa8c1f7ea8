/*
 * Plays the closing scene as one routine, which Activate starts and which relies on Initialize
 * having hidden the guard, the letter and the pen's mover. OfferJob walks the guard in, holds the
 * talk and waits for the paper; WriteLetter then waits for the pen, draws each line and completes
 * the clue. The click and pen handlers only set isPaperClicked and isPenPlaced, which the routine
 * polls. Nothing clears these flags, so a second run would not wait.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>A guard walks in, denies everything and hands over a job application, which she fills in.</summary>
public sealed class LastItem_SecretLab : ItemClue
{
    private const string WALKING = "walking";
    private const string LETTER_IDLE = "idle_letter";
    private const string GIVE_LETTER = "give_letter";
    private const string GIVE_IDLE = "give_letter_idle";
    private const string NO_LETTER_IDLE = "idle_no_letter";
    private const float WalkingSpeed = 3;

    public required Rig skAnim;
    public required ItemDefDrag penDrag;
    public required Vector2 guardTalkPos;
    public required Vector2[] penStartPos;
    public required Vector2[] penEndPos;

    /// <summary>One for each line. It trails the pen, and what it has passed over shows.</summary>
    public required Node[] letterMasks;
    public required Node letter;
    public required ClickCatcher paperClicker;
    public required Node penMover;
    public required Node pen;
    public float penWritingSpeed = 5;
    public float penWritingShift = 0.1f;
    public float writeLineSpeed = 3;
    public float letterBottomPos = -3.54f;
    public required NarrativeCloud soldierNarrative;
    public required SoundInfo writingSound;

    private bool isPaperClicked;
    private bool isPenPlaced;
    private CameraProvider cameraProvider = null!;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        var guard = skAnim.Node.SetActive(false);
        // Out of sight on the left: in a view 10 wide centred on x 0, the guard stands at -6 and
        // the edge is at -5.
        guard.Position = new Vector3(-0.6f * cameraProvider.MainCameraSize.X, guard.Position.Y, 0);
        paperClicker.EnableInteraction(false);
        letter.SetActive(false);
        penMover.SetActive(false);
        // Reads the flag at each check, so the pen is refused until the paper has been clicked.
        penDrag.AdditionalConditionForPlacing += () => isPaperClicked;
    }

    public override void Activate() => StartRoutine(OfferJob());

    public void OnLetterClicked() => isPaperClicked = true;

    public void OnPenPlaced() => isPenPlaced = true;

    private IEnumerator OfferJob()
    {
        var talk = location.LocText<TextData_SecretLab>().zidozAndSoldierDialog;
        skAnim.Node.SetActive(true);
        skAnim.Play(WALKING, loop: true);
        yield return skAnim.Node.MoveLocal(guardTalkPos, WalkingSpeed).AtSpeed().Eased(Ease.Linear);

        skAnim.Play(NO_LETTER_IDLE, loop: true);
        yield return location.MakeConversation(soldierNarrative, isZidozSpeaksFirst: false, talk.ConvertToNarrative());
        yield return skAnim.Play(GIVE_LETTER);

        paperClicker.EnableInteraction(true);
        skAnim.Play(GIVE_IDLE, loop: true);
        yield return Wait.Until(() => isPaperClicked);

        paperClicker.EnableInteraction(false);
        skAnim.Play(NO_LETTER_IDLE, loop: true);
        letter.SetActive(true);
        yield return WriteLetter();
        skAnim.Play(LETTER_IDLE, loop: true);
    }

    private IEnumerator WriteLetter()
    {
        yield return Wait.Until(() => isPenPlaced);
        penMover.SetActive(true);
        pen.MoveLocalY(pen.LocalPosition.Y + penWritingShift, penWritingSpeed).AtSpeed().Eased(Ease.Linear).Yoyo();

        // penStartPos and penEndPos are indexed by line and need at least as many entries as
        // letterMasks.
        foreach (var (line, mask) in letterMasks.Index())
        {
            mask.SetActive(true).LocalPosition = Vector3.Zero;
            penMover.LocalPosition = penStartPos[line].WithZ(0);
            SoundManager.PlaySound(writingSound);
            yield return penMover.MoveLocal(penEndPos[line], writeLineSpeed).AtSpeed().Eased(Ease.Linear);
            // Left behind on the finished line; still on the mover, it would jump to the next
            // start and be hidden with it at the end.
            mask.SetParent(penMover.Parent);
        }

        pen.KillTweens();
        penMover.SetActive(false);
        yield return Wait.Seconds(0.5f);
        yield return letter.MoveLocalY(letterBottomPos, 0.7f);
        letter.SetActive(false);
        // Comes before OfferJob sets the guard's last pose, since OfferJob is still waiting on
        // this routine.
        CompleteClue(true);
    }
}

/*
 * Sets the rules for where tools may be used and plays Jenny's farewell at the start. Init ties
 * each drag to the room that holds its target, and ShowInitialSheriffDialog runs ShowConversation,
 * which reports back as soon as the talk ends and then walks Jenny out of view. Her later scene at
 * the counter belongs to clue, whose activation also closes the counter's two drags.
 */
namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// Larkfield's little airport on Christmas Eve: the apron under the last plane, the departures hall and the check-in
/// counter. Jenny talks with the heroine at the plane and walks off to queue; the visit has no closing speech.
/// </summary>
public sealed class LocXmas_Airport : Location
{
    public const string Idle = "idle";
    public const string WalkOnTheSpot = "walk on the spot";

    public required InterscreenController screensController;
    public required LastItem_Xmas_Airport clue;
    public required ItemDefDrag magnet;
    public required ItemDefDrag bananaTrash;
    public required ItemDefDrag paperTrash;
    public required ItemDefDrag screwdriver;
    public required ItemDefDrag passport;
    public required ItemDefDrag paperWithCode;
    public required Rig jennyAnim;
    public float jennyOutPos;
    public float jennySpeed = 3;
    public required NarrativeCloud janeInitialNarrative;

    public override LocName LocName => LocName.Xmas_Airport;

    private TextData_Xmas_Airport Texts => LocText<TextData_Xmas_Airport>();

    public override void Init()
    {
        base.Init();
        foreach (var onTheApron in new[] { magnet, bananaTrash, paperTrash, screwdriver })
            onTheApron.AdditionalConditionForPlacing += () => screensController.IsScreenOn(0);
        // Once the clue is active the clerk and the man are playing its scene, so passport and
        // note are refused even with the counter on screen.
        foreach (var atTheCounter in new[] { passport, paperWithCode })
            atTheCounter.AdditionalConditionForPlacing += () =>
                screensController.IsScreenOn(2) && !clue.IsClueActivated;
    }

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(ShowConversation(dialogProcessFinished));

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    private IEnumerator ShowConversation(Action onFinished)
    {
        jennyAnim.Play(Idle, loop: true);
        yield return MakeConversation(
            janeInitialNarrative,
            isZidozSpeaksFirst: true,
            isZidozLeft: true,
            Texts.initialDialogZidozAndJane.ConvertToNarrative()
        );
        // Reported before the walk, so that whoever waits for the dialogue isn't held up while she
        // leaves.
        onFinished?.Invoke();

        var jenny = jennyAnim.Node;
        // Negating the X scale mirrors her, which turns her round for the walk: 0.74 becomes
        // -0.74.
        jenny.LocalScale = new(-jenny.LocalScale.X, jenny.LocalScale.Y, 1);
        Log.Info("++++---+++");
        jennyAnim.Play(WalkOnTheSpot, loop: true);
        yield return jenny.MoveLocalX(jennyOutPos, jennySpeed).AtSpeed().Eased(Ease.Linear);
        jenny.SetActive(false);
    }
}

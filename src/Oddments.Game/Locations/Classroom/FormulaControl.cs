/*
 * Moves one rig between pacing, errands at the board and a standing place. SpongePlaced and
 * ChalkPlaced start routines that share WorkAtBoard, which ends the current walk, goes to the
 * board and plays the action; wiping then leads back to pacing, writing to the standing place. The
 * walks all tween the same local x, so a running one is killed before an errand, a resume or the
 * meteorite takes over. scaleSign holds the way he faces, and the next walk is planned from it.
 */
namespace Oddments.Locations.Classroom;

/// <summary>The teacher. He paces the room, wipes the board when given the sponge, and writes when given the chalk.</summary>
public sealed class FormulaControl : Component
{
    private const string WALK = "walking";
    private const string WALK_CHALK = "walking_chalk";
    private const string WALK_SPONGE = "walking_spung";
    private const string WRITING = "writing";
    private const string CLEANING = "cleaning";
    private const string IDLE = "idle";
    private const string AFRAID = "afraid";
    private const string AFRAID_IDLE = "afraid_idle";
    private const int Right = 1;
    private const int Left = -1;
    private const float BeyondTheEdge = 0.5f;

    public required Rig teacherAnim;
    public required ItemDefDrag chalk;
    public required ItemDefDrag sponge;
    public required SpriteRenderer chalkOnBoard;
    public required ItemDefClick formula;
    public required float teacherStandingPos;

    /// <summary>Where he starts, until <see cref="Start"/> makes it the left end of his walk.</summary>
    public required float leftPos;

    /// <summary>Where he stands at the board facing right.</summary>
    public required float blackboardPosXToRight;

    /// <summary>Where he stands at the board facing left.</summary>
    public required float blackboardPosXToLeft;
    public float moveSpeed = 1;
    public required SoundInfo stepsSound;
    public required SoundInfo writingSound;
    public required SoundInfo cleaningSound;
    public SceneEvent OnBoardWiped = new();

    private CameraProvider cameraProvider = null!;
    private float rightPos;
    private int scaleSign = Right;
    private bool isStopped;
    /// <summary>
    /// True from the start of WorkAtBoard until its action has played; the drop conditions of both
    /// tools read it.
    /// </summary>
    private bool hasErrand;

    private Node tr => teacherAnim.Node;

    [Inject]
    public void Construct(CameraProvider cameras) => cameraProvider = cameras;

    public void SpongePlaced() => StartRoutine(WipeBoard());

    public void ChalkPlaced() => StartRoutine(WriteFormula());

    public void HideFormulaAfterSave()
    {
        // The pacing must end first, or two tweens would pull his x towards different places.
        tr.KillTweens();
        GoToStandingPlace();
    }

    public void StopMovingAndStareOnMeteorite()
    {
        isStopped = true;
        // An errand under way is stopped along with its walk, so that it cannot resume and play
        // over the frightened animation.
        StopAllRoutines();
        tr.KillTweens();
        Face(Left);
        teacherAnim.Play(AFRAID);
        teacherAnim.Queue(AFRAID_IDLE, loop: true);
    }

    protected override void Start()
    {
        // leftPos is read here as his starting place, so this has to come before it is overwritten
        // below.
        tr.LocalPosition = new(leftPos, tr.LocalPosition.Y, 0);
        var camera = cameraProvider.MainCamera;
        // Size times aspect is half the view's width: 5 and 1.6 give edges at 8 and -8, which
        // takes the camera to be centred on x 0. The extra half unit lets him walk past the edge
        // before he turns.
        var edge = new Vector3(camera.Size * camera.Aspect, 0, 0);
        rightPos = tr.Parent!.ToLocal(edge).X + BeyondTheEdge;
        leftPos = tr.Parent.ToLocal(-edge).X - BeyondTheEdge;
        Pace();

        // One errand at a time: a second would cut the first short, with its tool already spent.
        sponge.AdditionalConditionForPlacing += () => !isStopped && !hasErrand;
        chalk.AdditionalConditionForPlacing += () => !hasErrand;
        formula.Node.SetActive(false);
        // The event's name is ignored, so whatever event the rig raises sounds as a footstep.
        teacherAnim.EventRaised += _ => SoundManager.PlaySound(stepsSound);
    }

    private void Pace()
    {
        teacherAnim.Play(WALK, loop: true);
        // He carries on the way he faces. The first leg runs once from wherever he is, and only
        // then does the yoyo begin, because it returns to its own starting point and would
        // otherwise turn back in mid-room.
        var (ahead, behind) = scaleSign == Right ? (rightPos, leftPos) : (leftPos, rightPos);
        WalkTo(ahead)
            .Then(() =>
            {
                TurnRound();
                WalkTo(behind).Yoyo().OnLoop(TurnRound);
            });

        void TurnRound() => Face(-scaleSign);
    }

    private IEnumerator WipeBoard()
    {
        yield return WorkAtBoard(
            WALK_SPONGE,
            CLEANING,
            cleaningSound,
            seconds => chalkOnBoard.FadeTo(0, seconds).Eased(Ease.Linear)
        );
        // Raised only after the wiping has ended, as the star's step depends on it.
        OnBoardWiped.Raise();
        Pace();
    }

    private IEnumerator WriteFormula()
    {
        // The formula is active but transparent and untouchable during his walk. It becomes
        // clickable when the fade ends, so it cannot be taken half written.
        formula.Node.SetActive(true);
        formula.sr.Color = Color.White.WithAlpha(0);
        formula.EnableInteraction(false);
        yield return WorkAtBoard(
            WALK_CHALK,
            WRITING,
            writingSound,
            seconds => formula.sr.FadeTo(1, seconds).Eased(Ease.InSine).Then(() => formula.EnableInteraction(true))
        );
        GoToStandingPlace();
    }

    /// <param name="begin">Called as the action starts, with its length.</param>
    private IEnumerator WorkAtBoard(string walk, string action, SoundInfo sound, Action<float> begin)
    {
        hasErrand = true;
        tr.KillTweens();
        var x = tr.LocalPosition.X;

        // He stops at the near side of the board, or at the far one if he is already past that.
        var facesRight = scaleSign == Right ? x < blackboardPosXToRight : x <= blackboardPosXToLeft;
        // With the stops at 5 (facing right) and 9 (facing left), walking right from 2 leads to 5,
        // and from 7 on to 9. Walking left from 12 leads to 9, and from 7 on to 5.
        var target = facesRight ? blackboardPosXToRight : blackboardPosXToLeft;
        if (target != x)
            Face(target > x ? Right : Left);
        teacherAnim.Play(walk, loop: true);
        yield return WalkTo(target);

        // He may have come from the far side, so he is turned towards the board whichever way he
        // walked.
        Face(facesRight ? Right : Left);
        var work = teacherAnim.Play(action);
        var noise = SoundManager.PlaySound(sound);
        // The fade gets the animation's own length, so both end together.
        begin(work.Duration);
        yield return work;
        noise?.Stop();
        hasErrand = false;
    }

    private void GoToStandingPlace()
    {
        Face(Right);
        teacherAnim.Play(WALK, loop: true);
        WalkTo(teacherStandingPos)
            .Then(() =>
            {
                Face(Left);
                teacherAnim.Play(IDLE);
            });
    }

    /// <summary>
    /// AtSpeed makes the second argument a speed instead of a time: 7 units at 1.75 take 4 seconds.
    /// </summary>
    private Tween WalkTo(float x) => tr.MoveLocalX(x, moveSpeed).AtSpeed().Eased(Ease.Linear);

    private void Face(int sign)
    {
        scaleSign = sign;
        // The absolute value keeps his size and makes repeated calls harmless: -0.8 faced right
        // becomes 0.8 and stays so.
        tr.LocalScale = new(MathF.Abs(tr.LocalScale.X) * sign, tr.LocalScale.Y, 1);
    }
}

/*
 * Runs the guard's walk, slip and daze as one routine, MoveGuard, started when the component
 * starts. The walk tween's callbacks turn him at each end and keep isGuardOnOil current, while
 * OnOilPlaced sets isOilSpilled and animates the pouring; the routine waits until both flags hold.
 * StopGuardWalkingAfterSaveState bypasses all of this and shows him already lying on the slick
 * without the bird.
 */
namespace Oddments.Locations.OnTheRoof;

/// <summary>
/// The walking guard paces the roof end to end. Oil poured on his path makes him slip and lie dazed, and a bird
/// settles on him until it is taken.
/// </summary>
public sealed class DuckControl : Component
{
    public const string WALK = "walking";
    public const string FALLING = "falling_down";
    public const string FELT_IDLE = "falling_down_idle";
    public const string FELT_IDLE_NO_BIRD = "falling_down_idle_no_bird";

    private const float DazeDelay = 0.5f;

    public required ItemDefClick duckCollect;
    public required Rig guardAnim;
    public required Node oilBottle;
    public required Node oilStream;
    public required SpriteRenderer oilSpilled;
    public Vector2 rightPos;
    public Vector2 leftPos;
    public float moveDur = 4;
    public float oilBottleRotation = -100;
    public float oilBottleDur = 1.2f;
    public float guardOilRightPosX;
    public float guardOilLeftPosX;
    public SoundInfo? bodyFallSound;
    public SoundInfo? dizzySound;
    public Node? guardTr;
    public bool isOilSpilled;
    public bool isGuardOnOil;
    public float guardScaleX;

    protected override void Start()
    {
        guardTr = guardAnim.Node;
        oilBottle.SetActive(false);
        oilStream.SetActive(false);
        oilSpilled.Node.SetActive(false);
        StartRoutine(MoveGuard());
    }

    public IEnumerator MoveGuard()
    {
        var guard = guardTr!;
        // The sign of this scale is his facing and its size his build; OnGuardChangedDirection
        // flips the sign at each end of the walk.
        guardScaleX = guard.LocalScale.X;
        guard.LocalPosition = new Vector3(rightPos.X, rightPos.Y, 0);
        // Facing comes from the sign of x alone: a guard who starts facing left stays on his feet.
        guard.LocalScale = new Vector3(guardScaleX, MathF.Abs(guardScaleX), 1);
        guardAnim.Play(WALK, loop: true);
        guard
            .MoveLocal(new Vector3(leftPos.X, leftPos.Y, 0), moveDur)
            .Eased(Ease.Linear)
            .Yoyo()
            .OnLoop(OnGuardChangedDirection)
            .OnUpdate(OnGuardMoveUpdate);
        // Oil alone does not fell him: if it is poured while he is elsewhere, he walks on until a
        // step brings him inside the slick's range.
        yield return Wait.Until(() => isOilSpilled && isGuardOnOil);
        // Ends the endless pacing, so he falls where he slipped and is no longer turned or moved.
        guard.KillTweens();
        void Thud(string _) => SoundManager.PlaySound(bodyFallSound);
        // Listens only while the fall plays, so events raised by the later clips make no thud.
        guardAnim.EventRaised += Thud;
        yield return guardAnim.Play(FALLING);
        guardAnim.EventRaised -= Thud;
        yield return Wait.Seconds(DazeDelay);
        SoundManager.PlaySound(dizzySound);
        // The bird can be taken only from here, after the fall and the pause.
        duckCollect.EnableInteraction(true);
        guardAnim.Play(FELT_IDLE, loop: true);
        yield return Wait.Until(() => duckCollect.IsPlaced);
        guardAnim.Play(FELT_IDLE_NO_BIRD, loop: true);
    }

    public void OnGuardChangedDirection()
    {
        guardScaleX = -guardScaleX;
        guardTr!.LocalScale = new Vector3(guardScaleX, MathF.Abs(guardScaleX), 1);
    }

    public void OnGuardMoveUpdate()
    {
        var x = guardTr!.LocalPosition.X;
        // Both ends are exclusive and in his local x: with limits 1.4 and 2.6, 2 counts as on the
        // oil and 2.6 does not.
        isGuardOnOil = x > guardOilLeftPosX && x < guardOilRightPosX;
    }

    public void OnOilPlaced()
    {
        // Set before the slick has grown, so he can slip while the oil is still pouring.
        isOilSpilled = true;
        oilBottle.SetActive(true);
        oilStream.SetActive(true);
        oilSpilled.Node.SetActive(true);
        oilSpilled.Color = new Color(1, 1, 1, 0);
        // Read before the slick is shrunk to nothing, as this is the size it grows back to.
        var scale = oilSpilled.Node.LocalScale;
        oilSpilled.Node.LocalScale = Vector3.Zero;
        oilBottle.RotateLocal(new Vector3(0, 0, oilBottleRotation), oilBottleDur).Eased(Ease.Linear);
        oilSpilled.FadeTo(1, oilBottleDur).Eased(Ease.OutCirc);
        oilSpilled
            .Node.ScaleTo(scale, oilBottleDur)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                oilStream.SetActive(false);
                oilBottle.SetActive(false);
            });
    }

    public void StopGuardWalkingAfterSaveState()
    {
        // Without this, the waiting MoveGuard could still play the fall over the pose set below.
        StopAllRoutines();
        // Covers a call made before Start has filled guardTr.
        guardTr ??= guardAnim.Node;
        guardTr.KillTweens();
        var slick = oilSpilled.Node.Position;
        guardTr.Position = new Vector3(slick.X, slick.Y, guardTr.Position.Z);
        guardAnim.Play(FELT_IDLE_NO_BIRD, loop: true);
    }
}

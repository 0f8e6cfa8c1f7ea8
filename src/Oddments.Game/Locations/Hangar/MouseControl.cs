/*
 * Runs a looping routine that slides the mouse between three marker nodes and switches its click
 * target on and off along the way. The first run starts a frame after Start; each later enabling
 * begins the round afresh from the right. Tweens do the moving while the routine only waits beside
 * them, so the timings of both must stay in step. A round ends for good once the mouse is caught.
 */
namespace Oddments.Locations.Hangar;

/// <summary>
/// A mouse runs between three points along the skirting: right, centre, left, centre, right, resting at each. It can be
/// caught only on its way to the centre or while it sits there.
/// </summary>
public sealed class MouseControl : Component
{
    /// <summary>
    /// Counted from the start of a move, not from arrival: after a 1.2 s run, about 1.8 s of the 3
    /// are spent standing.
    /// </summary>
    private const float Rest = 3;
    private const float MoveTime = 1.2f;

    public required SkeletalAnimationUtility _idle;
    public required SkeletalAnimationUtility _walking;
    public required Node _mouse;
    public required Node _leftPos;
    public required Node _centerPos;
    public required Node _rightPos;
    public required ItemDefClick _mouseClick;

    private Routine? _mouseMoveRoutine;
    private bool _started;

    protected override void Start() => StartRoutine(StartAfterFirstFrame());

    protected override void OnEnable()
    {
        // Skipped on the first enabling, when StartAfterFirstFrame begins the run instead.
        if (_started)
            Restart();
    }

    protected override void OnDisable() => _mouse.KillTweens();

    public void MouseCollected() => StopRoutine(_mouseMoveRoutine);

    private IEnumerator StartAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        _started = true;
        Restart();
    }

    private void Restart()
    {
        _mouse.KillTweens();
        _mouse.LocalPosition = _rightPos.LocalPosition;
        _mouseClick.EnableInteraction(false);
        // Stopping the earlier walk first keeps two routines from driving the same node.
        StopRoutine(_mouseMoveRoutine);
        _mouseMoveRoutine = StartRoutine(Walk());
    }

    private IEnumerator Walk()
    {
        // Keeps a mouse already caught from running again when the component is re-enabled.
        if (_mouseClick.IsPlaced)
            yield break;
        yield return Wait.Seconds(Rest);
        while (true)
        {
            _mouseClick.EnableInteraction(true);
            _walking.PlayAnimation();
            _mouse.MoveLocal(_centerPos.LocalPosition, MoveTime).Then(_idle.PlayAnimation);
            yield return Wait.NextFrame;
            yield return Wait.Seconds(Rest);

            _walking.PlayAnimation();
            _mouseClick.EnableInteraction(false);
            _mouse.MoveLocal(_leftPos.LocalPosition, MoveTime);
            yield return Wait.NextFrame;
            yield return Wait.Seconds(Rest);

            TurnAround();
            _mouseClick.EnableInteraction(true);
            _mouse.MoveLocal(_centerPos.LocalPosition, MoveTime).Then(_idle.PlayAnimation);
            yield return Wait.NextFrame;
            yield return Wait.Seconds(Rest);

            _mouseClick.EnableInteraction(false);
            _mouse.MoveLocal(_rightPos.LocalPosition, MoveTime);
            yield return Wait.NextFrame;
            yield return Wait.Seconds(Rest);

            TurnAround();
            if (_mouseClick.IsPlaced)
                yield break;
            // Added to the wait above, this makes the stand at the right about 4.8 s, all of it
            // uncatchable.
            yield return Wait.Seconds(Rest);
        }
    }

    private void TurnAround() => _mouse.LocalScale = _mouse.LocalScale with { X = -_mouse.LocalScale.X };
}

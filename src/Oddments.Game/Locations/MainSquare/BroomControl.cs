/*
 * Flies the drone between two points by a routine that starts a tween for each leg. A tap on the
 * drone ends the flight and enables the broom; a tap on the broom then changes the drone's
 * animation and parks it at one of the two points.
 */
namespace Oddments.Locations.MainSquare;

/// <summary>The sweeping drone flies to and fro over the square until it is tapped; then its broom can be tapped too.</summary>
public sealed class BroomControl : Component
{
    public const string IDLE = "rotate_idle";
    public const string ROTATING_WITH_BROOM = "rotate";

    private const float MoveTime = 6;
    private const float ParkTime = 0.5f;

    public required Node _dron;
    public required PropAnimator _dronSkeleton;
    public required Node _leftPosition;
    public required Node _rightPosition;
    public required ItemDefClick _broom;

    private Routine? _moveRoutine;

    public void OnDronClicked()
    {
        // Both must go: the routine would start another leg later, and stopping it does not end
        // the tween already under way.
        _moveRoutine?.Stop();
        _moveRoutine = null;
        _dron.KillTweens();
        _broom.EnableInteraction(true);
    }

    public void OnBroomClicked()
    {
        _dronSkeleton.Play(IDLE, loop: true);
        var at = _dron.LocalPosition;
        var left = _leftPosition.LocalPosition;
        var right = _rightPosition.LocalPosition;
        var isLeftNearer = Vector3.Distance(at, left) < Vector2.Distance(at.XY(), right.XY());
        _dron.MoveLocal(isLeftNearer ? left : right, ParkTime).Eased(Ease.Linear);
    }

    protected override void Start()
    {
        _dronSkeleton.Play(ROTATING_WITH_BROOM, loop: true);
        _moveRoutine = StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        while (true)
        {
            _dron.MoveLocal(_leftPosition.LocalPosition, MoveTime).Eased(Ease.Linear);
            // The wait is 18 seconds and the move takes 6, so the drone rests for 12 at each end.
            yield return Wait.Seconds(MoveTime * 3);
            _dron.MoveLocal(_rightPosition.LocalPosition, MoveTime).Eased(Ease.Linear);
            yield return Wait.Seconds(MoveTime * 3);
        }
    }
}

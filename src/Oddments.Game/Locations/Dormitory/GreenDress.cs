/*
 * Moves its node to a fixed point on the side of the swipe and raises OnMoveFinished on arrival;
 * other directions get only the base class's handling.
 */
namespace Oddments.Locations.Dormitory;

/// <summary>Slides along its rail to whichever side it is swiped.</summary>
public sealed class GreenDress : ItemDefSwipe
{
    public required Vector2 _rightPos;
    public required Vector2 _leftPos;

    public override void Swiped(SwipeDirection direction)
    {
        base.Swiped(direction);
        if (direction is not (SwipeDirection.left or SwipeDirection.right))
            return;
        var side = direction == SwipeDirection.left ? _leftPos : _rightPos;
        Node.MoveLocal(side.WithZ(0), 0.6f).Then(OnMoveFinished.Raise);
    }
}

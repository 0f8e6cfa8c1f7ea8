namespace Oddments.Locations.Friends;

/// <summary>The plank against the wall goes the way it is swiped.</summary>
public sealed class WoodCustomSwipe : ItemDefSwipe
{
    public required Node _movePointLeft;
    public required Node _movePointRight;

    public override void Swiped(SwipeDirection dir)
    {
        if (dir == SwipeDirection.right)
            targetToMove = _movePointRight;
        else if (dir == SwipeDirection.left)
            targetToMove = _movePointLeft;
        base.Swiped(dir);
    }
}

namespace Oddments.Locations.Dormitory;

/// <summary>A cell of the sliding-block board: its row from the top and its column from the left.</summary>
public readonly record struct WoodenBrickCordinates(int CordinateI, int CordinateJ)
{
    public WoodenBrickCordinates Moved(SwipeDirection direction, int cells = 1) =>
        direction switch
        {
            SwipeDirection.up => new(CordinateI - cells, CordinateJ),
            SwipeDirection.down => new(CordinateI + cells, CordinateJ),
            SwipeDirection.left => new(CordinateI, CordinateJ - cells),
            _ => new(CordinateI, CordinateJ + cells),
        };
}

/// <summary>A block that only reports its swipes; <see cref="WoodenBrainGameController"/> says how far it goes.</summary>
public sealed class WoodenBrainGameBrick : ItemDefSwipe
{
    public required Vector2 _moveDeltaByAxis;
    public required List<WoodenBrickCordinates> CordinatesUsing;
    public bool IsHeadBrick;

    private readonly List<WoodenBrickCordinates> _initialCordinates = [];

    public void MoveBrick(int slotsToMove, SwipeDirection direction)
    {
        var (down, right) = new WoodenBrickCordinates().Moved(direction, slotsToMove);
        Node.LocalPosition += (new Vector2(right, -down) * _moveDeltaByAxis).WithZ(0);
    }

    public void MoveBackToOriginalPosition()
    {
        Node.LocalPosition = originLocPos;
        CordinatesUsing = [.. _initialCordinates];
    }

    public void PlaySwipeSound() => SoundManager.PlaySound(swipeSound);

    protected override void Start()
    {
        base.Start();
        _initialCordinates.AddRange(CordinatesUsing);
    }
}

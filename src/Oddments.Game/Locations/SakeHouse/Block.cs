namespace Oddments.Locations.SakeHouse;

public enum BlockType
{
    Empty = 0,
    HeadNode = 1,
    Link = 2,
}

public enum BlockColor
{
    Default = 0,
    Red = 1,
    Blue = 2,
    Yellow = 3,
}

public enum EntranceOptions
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}

public static class EntranceSides
{
    /// <summary>The side of a cell that a swipe leaves by.</summary>
    public static EntranceOptions ToEntranceOption(this SwipeDirection direction) =>
        direction switch
        {
            SwipeDirection.up => EntranceOptions.Up,
            SwipeDirection.down => EntranceOptions.Down,
            SwipeDirection.right => EntranceOptions.Right,
            _ => EntranceOptions.Left,
        };

    /// <summary>The side of the neighbour that a swipe comes in by.</summary>
    public static EntranceOptions ToEntranceOptionFlipped(this SwipeDirection direction) =>
        direction.ToEntranceOption().ToEntranceOptionFlipped();

    public static EntranceOptions ToEntranceOptionFlipped(this EntranceOptions side) =>
        side switch
        {
            EntranceOptions.Up => EntranceOptions.Down,
            EntranceOptions.Down => EntranceOptions.Up,
            EntranceOptions.Left => EntranceOptions.Right,
            EntranceOptions.Right => EntranceOptions.Left,
            _ => EntranceOptions.None,
        };
}

/// <summary>One cell of a brick: where it lies on the board, what it is, and which of its sides a ball may pass.</summary>
public sealed class Block
{
    public int I;
    public int J;
    public BlockType Type;
    public BlockColor Color;
    public EntranceOptions[] EntranceOptions = [];
    public required ItemDefSwipe swipeInput;
    public LinkBlock? Link;

    /// <summary>Where a ball in this cell rests, when not at the cell's middle.</summary>
    public Node? overridePosTr;

    /// <summary>The board's root, whose local space has one unit a cell.</summary>
    public required Node boardRoot;

    public BlockView View = null!;
    public Ball? Ball;

    private int _initialI;
    private int _initialJ;

    public void TakeStart() => (_initialI, _initialJ) = (I, J);

    public bool HasEntranceFrom(EntranceOptions side) => Array.IndexOf(EntranceOptions, side) >= 0;

    public Vector3 GetPosition() => overridePosTr?.Position ?? boardRoot.ToWorld(new Vector3(J, -I, 0));

    public void SetCoordinates(int i, int j)
    {
        (I, J) = (i, j);
        if (Ball is not null)
            (Ball.I, Ball.J) = (i, j);
    }

    public void SetBall(Ball ball)
    {
        Ball = ball;
        ball.Node.SetParent(View.Node);
    }

    public void RemoveBall()
    {
        Ball?.Node.SetParent(boardRoot);
        Ball = null;
    }

    public void Reset()
    {
        Ball = null;
        (I, J) = (_initialI, _initialJ);
    }
}

/// <summary>The passages of a link cell, one for each side that a ball may come in by.</summary>
public sealed class LinkBlock
{
    public LinkEntrance[] linkEntrances = [];

    public LinkEntrance? GetLinkEntrance(EntranceOptions side) =>
        Array.Find(linkEntrances, entrance => entrance.Entrance == side);

    public Vector3[] GetPathPoints(EntranceOptions side) =>
        GetLinkEntrance(side) is { } entrance ? Array.ConvertAll(entrance.pathPointsTrs, point => point.Position) : [];

    public void GetOffset(EntranceOptions side, out int offsetI, out int offsetJ)
    {
        var entrance = GetLinkEntrance(side);
        (offsetI, offsetJ) = (entrance?.OffsetI ?? 0, entrance?.OffsetJ ?? 0);
    }
}

/// <summary>A passage through a link cell: where the ball comes in, which way it leaves, and the cell it comes out at.</summary>
public sealed class LinkEntrance
{
    public EntranceOptions Entrance;
    public EntranceOptions DirPointingAfterEntrance;
    public int OffsetI;
    public int OffsetJ;
    public Node[] pathPointsTrs = [];
}

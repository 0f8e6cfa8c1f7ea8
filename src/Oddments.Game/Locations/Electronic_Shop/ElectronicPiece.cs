namespace Oddments.Locations.Electronic_Shop;

/// <summary>One cell of the sliding-block board: its row from the top and its column from the left.</summary>
public sealed record ElectricPieceCordinate(int I, int J)
{
    public int I { get; set; } = I;
    public int J { get; set; } = J;
}

/// <summary>
/// One block of the lamp's sliding puzzle. A swipe slides it as far as it goes; it keeps the cells it covers, and a
/// cell of the board is <see cref="CellSize"/> local units of its position.
/// </summary>
public sealed class ElectronicPiece : ItemDefSwipe
{
    public int Piece_Id;
    public ElectricPieceCordinate[] CordinatesUsing = [];
    public float CellSize = 1;

    private ElectricPieceCordinate[] _initialCordinates = [];

    public ElectronicPiece()
    {
        swipeDirection = Enum.GetValues<SwipeDirection>();
        disableInteractionAtFinish = false;
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _initialCordinates = [.. CordinatesUsing.Select(cell => new ElectricPieceCordinate(cell.I, cell.J))];
    }

    /// <summary>Its finish only reports the swipe; the game plays the sound when the block really moves.</summary>
    protected override void PlayActionFinishedSound() { }

    public void MovePiece(int moveSteps, SwipeDirection dir)
    {
        if (moveSteps == 0)
            return;
        base.PlayActionFinishedSound();
        var (di, dj) = Step(dir);
        foreach (var cell in CordinatesUsing)
            (cell.I, cell.J) = (cell.I + di * moveSteps, cell.J + dj * moveSteps);
        var at = Node.LocalPosition;
        Node.LocalPosition = new Vector3(at.X + dj * moveSteps * CellSize, at.Y - di * moveSteps * CellSize, 0);
    }

    public void ResetPiece()
    {
        CordinatesUsing = [.. _initialCordinates.Select(cell => new ElectricPieceCordinate(cell.I, cell.J))];
        Node.LocalPosition = originLocPos.WithZ(0);
    }

    /// <summary>The change of row and of column of one cell's move.</summary>
    public static (int I, int J) Step(SwipeDirection dir) =>
        dir switch
        {
            SwipeDirection.up => (-1, 0),
            SwipeDirection.down => (1, 0),
            SwipeDirection.right => (0, 1),
            _ => (0, -1),
        };
}

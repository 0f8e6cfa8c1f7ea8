namespace Oddments.Locations.SecretLab;

/// <summary>A place on the board: row <paramref name="i"/> from the top, column <paramref name="j"/> from the left.</summary>
public readonly record struct Pair(int i, int j)
{
    public bool IsNextTo(Pair other) => Math.Abs(i - other.i) + Math.Abs(j - other.j) == 1;

    public override string ToString() => $"({i},{j})";
}

/// <summary>A cell of the board: free, on a line, or one of the two points that a line has to join.</summary>
public sealed class Cell(Pair at, int colour = Cell.Free)
{
    public const int Free = -1;

    public readonly Pair pos = at;

    /// <summary>The colour of the line through it. A point always has its own.</summary>
    public int ID = colour;
    public Cell? pairingCell;

    public bool IsPoint => pairingCell is not null;

    public override string ToString() => $"-Pos:{pos}, ID: {ID}, IsPoint: {IsPoint}";
}

namespace Oddments.Locations.SecretLab;

/// <summary>A board's size and, by colour, its pairs of points and a way to join them.</summary>
public sealed class LinesLevel
{
    /// <summary>Columns.</summary>
    public readonly int M;

    /// <summary>Rows.</summary>
    public readonly int N;
    public readonly (Cell First, Cell Second)[] startPoints;
    public readonly Pair[][] solution;

    /// <param name="paths">The ends of each become its colour's points.</param>
    private LinesLevel(int columns, int rows, params Pair[][] paths)
    {
        (M, N, solution) = (columns, rows, paths);
        startPoints = [.. paths.Select(PointsOf)];
    }

    public static LinesLevel SwitchBox() =>
        new(
            columns: 7,
            rows: 7,
            Path("60 61 51 41 31 21 11 12 13 14 15 25 35 34 44"),
            Path("62 52 42 32 22"),
            Path("50 40 30 20 10 00 01 02 03 04 05 06 16 26 36 46 45 55 54"),
            Path("56 66 65 64 63 53 43 33 23 24")
        );

    /// <summary>Reads cells written as two digits each, row first.</summary>
    public static Pair[] Path(string cells) => [.. cells.Split(' ').Select(at => new Pair(at[0] - '0', at[1] - '0'))];

    private static (Cell, Cell) PointsOf(Pair[] path, int colour)
    {
        var (first, second) = (new Cell(path[0], colour), new Cell(path[^1], colour));
        (first.pairingCell, second.pairingCell) = (second, first);
        return (first, second);
    }
}

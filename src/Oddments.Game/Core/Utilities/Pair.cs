namespace Oddments.Core.Utilities;

/// <summary>A cell of a board, or a step between two cells.</summary>
public record struct Pair(int i, int j)
{
    public static Pair operator +(Pair a, Pair b) => new(a.i + b.i, a.j + b.j);

    public override readonly string ToString() => $"({i},{j})";
}

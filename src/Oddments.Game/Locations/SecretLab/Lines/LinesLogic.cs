/*
 * Holds the grid of cells that the line drawing reads and recolours, with the level's own point
 * cells put in place and free cells made for the rest.
 */
namespace Oddments.Locations.SecretLab;

/// <summary>The cells of a level.</summary>
public sealed class LinesLogic
{
    private readonly Cell[][] board;
    private readonly LinesLevel level;

    public LinesLogic(LinesLevel linesLevel)
    {
        level = linesLevel;
        board = [.. Enumerable.Range(0, level.N).Select(_ => new Cell[level.M])];
        InitBoard();
    }

    public Cell GetCell(int i, int j) => board[i][j];

    public void ResetBoard()
    {
        // Emptied first, because InitBoard fills only the empty places and would otherwise keep
        // cells with their old line colours.
        foreach (var row in board)
            Array.Clear(row);
        InitBoard();
    }

    private void InitBoard()
    {
        foreach (var (first, second) in level.startPoints)
            (board[first.pos.i][first.pos.j], board[second.pos.i][second.pos.j]) = (first, second);
        for (var i = 0; i < level.N; i++)
        for (var j = 0; j < level.M; j++)
            board[i][j] ??= new Cell(new Pair(i, j));
    }
}

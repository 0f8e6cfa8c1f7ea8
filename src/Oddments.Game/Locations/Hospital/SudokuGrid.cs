namespace Oddments.Locations.Hospital;

/// <summary>The rules of the 4 x 4 puzzle, apart from any board: each row, column and 2 x 2 box holds 1 to 4.</summary>
public static class SudokuGrid
{
    public const int Size = 4;

    /// <summary>How many ways there are to fill the zeros, counting no further than <paramref name="enough"/>.</summary>
    public static int CountSolutions(int[][] grid, int enough = 2)
    {
        var cells = grid.Select(row => row.ToArray()).ToArray();
        return Count(cells, 0, enough);
    }

    private static int Count(int[][] cells, int from, int enough)
    {
        var open = Enumerable.Range(from, Size * Size - from).FirstOrDefault(i => cells[i / Size][i % Size] == 0, -1);
        if (open < 0)
            return 1;
        var (row, column) = (open / Size, open % Size);
        var found = 0;
        for (var digit = 1; digit <= Size && found < enough; digit++)
        {
            if (!Fits(cells, row, column, digit))
                continue;
            cells[row][column] = digit;
            found += Count(cells, open + 1, enough - found);
            cells[row][column] = 0;
        }
        return found;
    }

    private static bool Fits(int[][] cells, int row, int column, int digit)
    {
        var (top, left) = (row / 2 * 2, column / 2 * 2);
        for (var i = 0; i < Size; i++)
            if (cells[row][i] == digit || cells[i][column] == digit || cells[top + i / 2][left + i % 2] == digit)
                return false;
        return true;
    }
}

namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The four-in-a-row board: nine by nine cells, each empty or holding a stone of one side. Four or more of a side in
/// an unbroken line, across, down or on either diagonal, win. Row 0 is the top row, column 0 the left one.
/// </summary>
public sealed class Board
{
    public const byte BoardSize = 9;
    public const byte DefaultSlotValue = 0;
    public const byte WhitePieceValue = 1;
    public const byte BlackPieceValue = 2;

    /// <summary>Across, down, down to the right, down to the left: each line is walked both ways from the stone.</summary>
    public static readonly (int Dr, int Dc)[] Directions = [(0, 1), (1, 0), (1, 1), (1, -1)];

    private readonly byte[,] _state = new byte[BoardSize, BoardSize];

    public Board() => Clear();

    public void Clear() => Array.Clear(_state);

    public static bool IsOnBoard(int r, int c) => r is >= 0 and < BoardSize && c is >= 0 and < BoardSize;

    public byte GetPiece(int r, int c) => IsOnBoard(r, c) ? _state[r, c] : DefaultSlotValue;

    public void SetPiece(int r, int c, byte playerValue)
    {
        if (IsOnBoard(r, c))
            _state[r, c] = playerValue;
    }

    public bool IsSlotFree(int r, int c) => IsOnBoard(r, c) && _state[r, c] == DefaultSlotValue;

    public bool IsBoardFull()
    {
        foreach (var cell in _state)
            if (cell == DefaultSlotValue)
                return false;
        return true;
    }

    public bool IsBoardEffectivelyEmpty()
    {
        foreach (var cell in _state)
            if (cell != DefaultSlotValue)
                return false;
        return true;
    }

    /// <summary>The grid itself, not a copy: the opponent tries its stones in it and takes them out again.</summary>
    public byte[,] GetCurrentStateForAI() => _state;

    /// <summary>How many of the player's stones follow the cell in one direction, without a gap.</summary>
    public int CountDir(int r, int c, int dr, int dc, byte player)
    {
        var count = 0;
        for (int row = r + dr, column = c + dc; IsOnBoard(row, column) && _state[row, column] == player; )
        {
            count++;
            row += dr;
            column += dc;
        }
        return count;
    }

    /// <summary>Whether a stone just put at the cell makes four; the cell counts as the player's without being read.</summary>
    public bool CheckForWin(int lastR, int lastC, byte player) => CheckForWin(lastR, lastC, player, out _);

    /// <summary>The same, with the winning line: the stone played, then those after it, then those before it.</summary>
    public bool CheckForWin(int lastR, int lastC, byte player, out List<(int Row, int Column)>? winningCombination)
    {
        winningCombination = null;
        if (player == DefaultSlotValue)
            return false;
        foreach (var (dr, dc) in Directions)
        {
            if (CountDir(lastR, lastC, dr, dc, player) + CountDir(lastR, lastC, -dr, -dc, player) + 1 < 4)
                continue;
            winningCombination =
            [
                (lastR, lastC),
                .. CountDirAndGetPieces(lastR, lastC, dr, dc, player),
                .. CountDirAndGetPieces(lastR, lastC, -dr, -dc, player),
            ];
            return true;
        }
        return false;
    }

    /// <summary>The cells that <see cref="CountDir"/> counts, nearest first.</summary>
    public List<(int Row, int Column)> CountDirAndGetPieces(int r, int c, int dr, int dc, byte player)
    {
        var cells = new List<(int, int)>();
        for (int row = r + dr, column = c + dc; IsOnBoard(row, column) && _state[row, column] == player; )
        {
            cells.Add((row, column));
            row += dr;
            column += dc;
        }
        return cells;
    }
}

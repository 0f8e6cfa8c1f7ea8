namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// Yumi's side of four-in-a-row. She takes a win when there is one, else blocks the player's, else looks three moves
/// ahead (hers, the player's, hers) among the cells next to stones, trying the likeliest first. Trial stones are
/// written into the board's own grid and taken out again, so the board is as it was whenever a call returns.
/// </summary>
public sealed class AIPlayer
{
    private const int WinScore = 100000;

    private readonly Board _boardController;
    private readonly byte _aiPieceValue;
    private readonly byte _humanPieceValue;
    private readonly byte _defaultSlotValue;
    private List<(int Row, int Column)> _cachedCandidateMovesForTurn = [];

    public AIPlayer(Board board, byte aiPieceValue, byte humanPieceValue)
    {
        _boardController = board;
        _aiPieceValue = aiPieceValue;
        _humanPieceValue = humanPieceValue;
        _defaultSlotValue = Board.DefaultSlotValue;
    }

    /// <summary>The root candidates of the last search, in the order they were tried.</summary>
    public IReadOnlyList<(int Row, int Column)> LastCandidates => _cachedCandidateMovesForTurn;

    /// <summary>The cell to play, or (-1, -1) when there is none.</summary>
    public (int Row, int Column) GetBestMove(int searchDepth)
    {
        var grid = _boardController.GetCurrentStateForAI();
        if (FirstWinningCell(grid, _aiPieceValue) is { } win)
            return win;
        if (FirstWinningCell(grid, _humanPieceValue) is { } block)
            return block;

        _cachedCandidateMovesForTurn = GenerateMovesForMinimax(grid);
        if (_cachedCandidateMovesForTurn.Count == 0)
            return (-1, -1);
        var best = _cachedCandidateMovesForTurn[0];
        SortByQuickScore(grid, _cachedCandidateMovesForTurn, _aiPieceValue);

        var bestScore = int.MinValue;
        foreach (var (r, c) in _cachedCandidateMovesForTurn)
        {
            grid[r, c] = _aiPieceValue;
            var score = Minimax(grid, searchDepth - 1, int.MinValue, int.MaxValue, false, r, c);
            grid[r, c] = _defaultSlotValue;
            if (score > bestScore)
                (bestScore, best) = (score, (r, c));
        }
        return best;
    }

    /// <summary>The empty cells next to a stone, walked from each stone in reading order; the centre on an empty board.</summary>
    public List<(int Row, int Column)> GenerateMovesForMinimax(byte[,] currentBoard)
    {
        var moves = new List<(int, int)>();
        var added = new bool[Board.BoardSize, Board.BoardSize];
        var anyStone = false;
        for (var r = 0; r < Board.BoardSize; r++)
        for (var c = 0; c < Board.BoardSize; c++)
        {
            if (currentBoard[r, c] == _defaultSlotValue)
                continue;
            anyStone = true;
            for (var dr = -1; dr <= 1; dr++)
            for (var dc = -1; dc <= 1; dc++)
            {
                var (nr, nc) = (r + dr, c + dc);
                if (
                    (dr, dc) == (0, 0)
                    || !Board.IsOnBoard(nr, nc)
                    || currentBoard[nr, nc] != _defaultSlotValue
                    || added[nr, nc]
                )
                    continue;
                moves.Add((nr, nc));
                added[nr, nc] = true;
            }
        }
        if (moves.Count == 0 && !anyStone)
            moves.Add((Board.BoardSize / 2, Board.BoardSize / 2));
        return moves;
    }

    public int Minimax(byte[,] boardState, int depth, int alpha, int beta, bool isAITurn, int lastR, int lastC)
    {
        var lastMover = isAITurn ? _humanPieceValue : _aiPieceValue;
        if (_boardController.CheckForWin(lastR, lastC, lastMover))
            return lastMover == _aiPieceValue ? WinScore : -WinScore;
        if (depth == 0)
            return EvaluateBoard(boardState);
        var moves = GenerateMovesForMinimax(boardState);
        if (moves.Count == 0)
            return 0;
        var mover = isAITurn ? _aiPieceValue : _humanPieceValue;
        SortByQuickScore(boardState, moves, mover);

        var value = isAITurn ? int.MinValue : int.MaxValue;
        foreach (var (r, c) in moves)
        {
            boardState[r, c] = mover;
            var v = Minimax(boardState, depth - 1, alpha, beta, !isAITurn, r, c);
            boardState[r, c] = _defaultSlotValue;
            if (isAITurn)
            {
                value = Math.Max(value, v);
                alpha = Math.Max(alpha, v);
            }
            else
            {
                value = Math.Min(value, v);
                beta = Math.Min(beta, v);
            }
            if (alpha >= beta)
                break;
        }
        return value;
    }

    /// <summary>The board from Yumi's side: stones near the middle, and every open window of four with two or three of one side.</summary>
    public int EvaluateBoard(byte[,] board)
    {
        var sum = 0;
        for (var r = 0; r < Board.BoardSize; r++)
        for (var c = 0; c < Board.BoardSize; c++)
        {
            var weight = 2 * (8 - Math.Abs(r - 4) - Math.Abs(c - 4));
            if (board[r, c] == _aiPieceValue)
                sum += weight;
            else if (board[r, c] == _humanPieceValue)
                sum -= weight;
            foreach (var (dr, dc) in Board.Directions)
                sum += ScoreWindow(board, r, c, dr, dc);
        }
        return sum;
    }

    /// <summary>How promising a cell looks for a side, to try the best cells first.</summary>
    public int QuickHeuristicScore(byte[,] board, int r, int c, byte player)
    {
        var opponent = player == _aiPieceValue ? _humanPieceValue : _aiPieceValue;
        board[r, c] = player;
        var three = FormsNInARow(board, r, c, player, 3);
        var two = FormsNInARow(board, r, c, player, 2);
        var win = _boardController.CheckForWin(r, c, player);
        board[r, c] = opponent;
        var oppThree = FormsNInARow(board, r, c, opponent, 3);
        var oppWin = _boardController.CheckForWin(r, c, opponent);
        board[r, c] = _defaultSlotValue;
        return (three ? 100 : 0)
            + (two ? 20 : 0)
            + (win ? 10000 : 0)
            + (oppThree ? 150 : 0)
            + (oppWin ? 20000 : 0)
            + 9
            - (Math.Abs(r - 4) + Math.Abs(c - 4));
    }

    /// <summary>Whether some line through the cell is exactly n long.</summary>
    public bool FormsNInARow(byte[,] board, int lastR, int lastC, byte player, int n)
    {
        foreach (var (dr, dc) in Board.Directions)
            if (
                _boardController.CountDir(lastR, lastC, dr, dc, player)
                    + _boardController.CountDir(lastR, lastC, -dr, -dc, player)
                    + 1
                == n
            )
                return true;
        return false;
    }

    private (int, int)? FirstWinningCell(byte[,] grid, byte side)
    {
        for (var r = 0; r < Board.BoardSize; r++)
        for (var c = 0; c < Board.BoardSize; c++)
        {
            if (grid[r, c] != _defaultSlotValue)
                continue;
            grid[r, c] = side;
            var wins = _boardController.CheckForWin(r, c, side);
            grid[r, c] = _defaultSlotValue;
            if (wins)
                return (r, c);
        }
        return null;
    }

    // Highest first, and cells of equal score keep the order in which they were found, so that the same board always
    // gets the same answer and the skip's replay always plays out the same way.
    private void SortByQuickScore(byte[,] board, List<(int Row, int Column)> moves, byte side)
    {
        var scored = new (int Score, int Order, (int, int) Move)[moves.Count];
        for (var i = 0; i < moves.Count; i++)
            scored[i] = (QuickHeuristicScore(board, moves[i].Row, moves[i].Column, side), i, moves[i]);
        Array.Sort(
            scored,
            static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Order.CompareTo(b.Order)
        );
        for (var i = 0; i < moves.Count; i++)
            moves[i] = scored[i].Move;
    }

    private int ScoreWindow(byte[,] board, int r, int c, int dr, int dc)
    {
        if (!Board.IsOnBoard(r + 3 * dr, c + 3 * dc))
            return 0;
        int mine = 0,
            theirs = 0,
            empty = 0;
        for (var k = 0; k < 4; k++)
        {
            var cell = board[r + k * dr, c + k * dc];
            if (cell == _aiPieceValue)
                mine++;
            else if (cell == _humanPieceValue)
                theirs++;
            else
                empty++;
        }
        return (mine, theirs, empty) switch
        {
            (3, 0, 1) => 3500,
            (2, 0, 2) => 500,
            (0, 3, 1) => -7000,
            (0, 2, 2) => -750,
            _ => 0,
        };
    }
}

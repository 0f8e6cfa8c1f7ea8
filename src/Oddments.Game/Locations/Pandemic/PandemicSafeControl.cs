/*
 * Checks the letter board after each finished tile action, and reaches the win animation by one of
 * two routes. Start builds the fragments and hooks CheckForWin to every tile; a full board that
 * spells them all goes through Win. Skip instead sends the player's tiles back through Restart,
 * then fades in a second set of letters and flies them to their squares, where the last landing
 * plays the animation.
 */
namespace Oddments.Locations.Pandemic;

/// <summary>
/// The sample safe: a 4 x 4 board of letter tiles that opens once every tile is on it and it spells the five fragments
/// on the lid, each anywhere and the right way round. Fragments may share squares.
/// </summary>
public sealed class PandemicSafeControl : Component
{
    public const int Size = 4;

    public required SafeBoardLetter[] _safeBoardLetters;
    public required MiniGame _miniGame;
    public required SafeBoardSkipLetters[] _lettersForSkip;
    public required Node _lettersForSkipParent;

    private readonly List<PatternSlot[]> _patterns = [];

    public IReadOnlyList<PatternSlot[]> Patterns => _patterns;

    /// <summary>The five fragments: a row, a column, a diagonal down to the left, a short column and a square.</summary>
    public void InitializePatterns()
    {
        _patterns.Clear();
        _patterns.Add([new('G', 0, 0), new('G', 0, 1), new('T', 0, 1), new('A', 0, 1)]);
        _patterns.Add([new('A', 0, 0), new('A', 1, 0), new('C', 1, 0), new('G', 1, 0)]);
        _patterns.Add([new('A', 0, 0), new('G', 1, -1), new('C', 1, -1)]);
        _patterns.Add([new('G', 0, 0), new('A', 1, 0)]);
        // Offsets count from the previous letter, not the first: C at (0,0), G at (1,0), C at
        // (1,1), T at (0,1), so CT stands above GC.
        _patterns.Add([new('C', 0, 0), new('G', 1, 0), new('C', 0, 1), new('T', -1, 0)]);
    }

    /// <summary>Whether the board holds the chain from any starting square, never turned or mirrored.</summary>
    public static bool ContainsPattern(IReadOnlyList<PatternSlot> pattern, char[,] board)
    {
        for (var i = 0; i < board.GetLength(0); i++)
        for (var j = 0; j < board.GetLength(1); j++)
            if (Follows(pattern, board, i, j))
                return true;
        return false;
    }

    public void CheckForWin()
    {
        var board = new char[Size, Size];
        foreach (var letter in _safeBoardLetters)
        {
            // One tile off the board ends the check, so fragments already spelled do not win
            // early.
            if (letter.Slot is not { } slot)
                return;
            board[slot.I, slot.J] = letter.Symbol;
        }
        if (_patterns.All(pattern => ContainsPattern(pattern, board)))
            Win();
    }

    public void Win()
    {
        _miniGame.UI.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart(Action? OnComplete)
    {
        foreach (var letter in _safeBoardLetters)
            letter.ResetAtSpawnPos();
        OnComplete?.Invoke();
    }

    public void Skip()
    {
        _miniGame.UI.EnableInteraction(false);
        _miniGame.EnableMiniGameInteraction(false);
        // Restart calls back before it returns, so the fades start as soon as every tile has been
        // reset.
        Restart(FlyInTheAnswer);
    }

    protected override void Start()
    {
        // Must run before any check: All is true for an empty list, so without fragments any full
        // board would win.
        InitializePatterns();
        foreach (var letter in _safeBoardLetters)
            letter.OnActionFinishedCallback += CheckForWin;
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += () => Restart(null);
    }

    private static bool Follows(IReadOnlyList<PatternSlot> pattern, char[,] board, int i, int j)
    {
        foreach (var slot in pattern)
        {
            (i, j) = (i + slot.OffsetFromPreviousPattern_I, j + slot.OffsetFromPreviousPattern_J);
            // Bounds are tested before the square is read, since a chain can step off the board,
            // as the diagonal does from column 0.
            if (i < 0 || j < 0 || i >= board.GetLength(0) || j >= board.GetLength(1) || board[i, j] != slot.Symbol)
                return false;
        }
        return true;
    }

    private void FlyInTheAnswer()
    {
        foreach (var letter in _safeBoardLetters)
            letter.srs.FadeTo(0, 1);
        _lettersForSkipParent.SetActive(true);
        for (var k = 0; k < _lettersForSkip.Length; k++)
        {
            var letter = _lettersForSkip[k];
            var fade = letter.Srs.FadeTo(1, 1);
            if (k == _lettersForSkip.Length - 1)
                fade.Then(FlyToSlots);
        }
    }

    private void FlyToSlots()
    {
        for (var k = 0; k < _lettersForSkip.Length; k++)
        {
            var move = _lettersForSkip[k].Node.MoveTo(_lettersForSkip[k].TargetSlot.Node.Position, 2).After(k * 0.1f);
            // Flights last equally long and start 0.1 apart, so the last letter lands last: with
            // 16 letters, at 1.5 + 2 = 3.5 seconds.
            if (k == _lettersForSkip.Length - 1)
                move.Then(() => _miniGame.PlayMiniGameWinAnimation(null, true));
        }
    }
}

/*
 * Keeps two records of a match in step: the Board, which holds the grid and is handed to the
 * AIPlayer, and the list of spawned stones in the scene. A tap reaches OnPlayerSelectedSlot, which
 * lays a stone, asks CheckAndHandleGameEnd whether the match is over and, if not, calls
 * MakeAIMove, which does the same for the answer and hands back the turn. _gameOver and
 * _isPlayerTurn decide whether a tap counts, and InitializeBoard resets both along with the
 * stones. The skip sends fixed cells down the same path. Start must run first, since it creates
 * the board and the opponent.
 */
namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// A match of four-in-a-row against Yumi on her nine-by-nine board. Odile always moves first, and Yumi answers in the
/// same tap. Odile's four wins the game; Yumi's four, or a full board, starts a new match after her comment.
/// </summary>
public sealed class GomokuControl : Component
{
    public const int SearchDepth = 3;
    public const float SkipStepSeconds = 0.5f;

    /// <summary>
    /// The cells that the paid skip plays against Yumi's real answers: the middle, then a diagonal of four from (4, 2)
    /// to (7, 5) that she can block only once it is too late.
    /// </summary>
    public static readonly (int Row, int Column)[] SkipCells = [(4, 4), (4, 2), (5, 3), (1, 3), (6, 4), (7, 5)];

    public required MiniGame miniGame;
    public required GomokuTouchControl touchControl;

    /// <summary>Swallows the presses on the board while the skip plays.</summary>
    public required Collider blockerForSkip;
    public required NarrativeCloud YumiCloudInner;
    public NarrativeCloud? YumiCloudOuter;

    /// <summary>One unit a cell, (0, 0) at the top left cell's middle.</summary>
    public required Node piecesSpawnParent;
    public required Prefab<GomokuPiece> playerPieceTemplate;
    public required Prefab<GomokuPiece> AIPieceTemplate;
    public AudioClip? piecePlaceSound;
    public AudioClip? wrongPlacedPieceSound;
    public AudioClip? winSound;
    public AudioClip? looseSound;

    private readonly List<GomokuPiece> _spawnedPieces = [];
    private readonly Random _random = new();
    private Board _boardController = null!;
    private AIPlayer _aiPlayer = null!;
    private bool _isPlayerTurn = true;
    private bool _gameOver;
    /// <summary>
    /// Not reset by InitializeBoard, so Yumi's comment on winning comes once, however many matches
    /// are lost.
    /// </summary>
    private bool _isLooseDialogShownFirstTime;

    public Board Board => _boardController;
    public bool IsGameOver => _gameOver;
    public bool IsPlayerTurn => _isPlayerTurn;

    /// <summary>How long Yumi took over her last move, for the benchmark's curious.</summary>
    public TimeSpan LastThinkingTime { get; private set; }

    private TextData_GuestFromTheFuture_2 Texts => miniGame.CurrentLocation.LocText<TextData_GuestFromTheFuture_2>();

    protected override void Start()
    {
        _boardController = new Board();
        _aiPlayer = new AIPlayer(_boardController, Board.WhitePieceValue, Board.BlackPieceValue);
        touchControl.OnBoardTouched += OnPlayerSelectedSlot;
        miniGame.UI.OnRestartClicked += InitializeBoard;
        miniGame.UI.OnSkipClicked += SkipGame;
        // Comes last because it clears the board created above.
        InitializeBoard();
    }

    public void InitializeBoard()
    {
        _isPlayerTurn = true;
        _gameOver = false;
        // Cleared in place, not replaced: the AIPlayer was given this very object in Start and
        // must go on seeing the live grid.
        _boardController.Clear();
        foreach (var piece in _spawnedPieces)
            piece.Node.Destroy();
        _spawnedPieces.Clear();
        EnableGameInteraction(true);
    }

    public void EnableGameInteraction(bool value)
    {
        miniGame.EnableMiniGameInteraction(value);
        miniGame.UI.EnableInteraction(value);
    }

    public void OnPlayerSelectedSlot(int slotI, int slotJ)
    {
        // A tap on a taken cell gets the refusal sound, while a tap on a free cell out of turn, or
        // any tap after the end, passes in silence.
        if (!_gameOver && _isPlayerTurn && _boardController.IsSlotFree(slotI, slotJ))
        {
            PlaceVisualPiece(slotI, slotJ, Board.BlackPieceValue, playerPieceTemplate);
            _boardController.SetPiece(slotI, slotJ, Board.BlackPieceValue);
            if (CheckAndHandleGameEnd(slotI, slotJ, Board.BlackPieceValue, wasPlayerMove: true))
                return;
            // Given up only once the stone has not ended the match; after a winning stone it is
            // _gameOver that refuses further taps.
            _isPlayerTurn = false;
            MakeAIMove();
        }
        else if (!_gameOver && !_boardController.IsSlotFree(slotI, slotJ))
            SoundManager.PlaySound(wrongPlacedPieceSound, 1);
    }

    public GomokuPiece PlaceVisualPiece(int r, int c, byte playerValue, Prefab<GomokuPiece> template)
    {
        var piece = template.Spawn(piecesSpawnParent);
        // Rows count downwards while y grows upwards, hence the minus: row 4, column 2 stands at
        // (2, -4).
        piece.Node.LocalPosition = new Vector3(c, -r, 0);
        piece.SetCoordinates(r, c);
        _spawnedPieces.Add(piece);
        SoundManager.PlaySound(piecePlaceSound, 1);
        return piece;
    }

    /// <summary>
    /// Returns true when the match is over, and the caller must then stop. The stone has to be in
    /// the board already: CheckForWin does not read its cell, but IsBoardFull does. The win is
    /// tested first, so a stone that fills the board and also makes four wins. With 81 cells and
    /// black moving first, the last cell falls to black, so a draw normally shows after the
    /// player's move.
    /// </summary>
    public bool CheckAndHandleGameEnd(int lastR, int lastC, byte playerValue, bool wasPlayerMove)
    {
        if (_boardController.CheckForWin(lastR, lastC, playerValue, out var cells))
        {
            if (wasPlayerMove)
                HandleWin(cells);
            else
                HandleLose(cells);
            return true;
        }
        if (!_boardController.IsBoardFull())
            return false;
        _gameOver = true;
        ShowDrawDialog();
        EnableGameInteraction(true);
        return true;
    }

    public void MakeAIMove()
    {
        if (_gameOver)
            return;
        EnableGameInteraction(false);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var (r, c) = _aiPlayer.GetBestMove(SearchDepth);
        LastThinkingTime = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        // Laying a stone on a taken cell would overwrite it in the grid and leave two stones on
        // one spot, so such an answer is replaced by a random free cell.
        if (r == -1 || c == -1 || !_boardController.IsSlotFree(r, c))
        {
            Log.Warning("AI failed to select a valid move from GetBestMove. Attempting fallback.");
            if (!TryFallbackMove(out r, out c))
            {
                if (_boardController.IsBoardFull())
                {
                    _gameOver = true;
                    ShowDrawDialog();
                }
                else
                    Log.Error("AI Fallback failed: No empty spots.");
                EnableGameInteraction(true);
                return;
            }
            Log.Info($"AI Fallback to: ({r}, {c})");
        }
        var piece = PlaceVisualPiece(r, c, Board.WhitePieceValue, AIPieceTemplate);
        _boardController.SetPiece(r, c, Board.WhitePieceValue);
        piece.PlayPlaceEffect();
        if (CheckAndHandleGameEnd(r, c, Board.WhitePieceValue, wasPlayerMove: false))
            return;
        // Her stones in a line left open at both ends flash: the danger that the player must block in time.
        foreach (var (row, column) in OpenLines(_boardController, r, c, Board.WhitePieceValue))
            _spawnedPieces.Find(each => each.I == row && each.J == column)?.PlayWinEffect();
        _isPlayerTurn = true;
        if (!_gameOver)
            EnableGameInteraction(true);
    }

    /// <summary>
    /// The stones of every line of two or three through this cell, of this side, with a free cell at each end: a line
    /// that one more stone makes unstoppable.
    /// </summary>
    public static List<(int Row, int Column)> OpenLines(Board board, int r, int c, byte player)
    {
        // Example: a stone at (4, 4) with another at (4, 5) gives, going across, one forward and
        // none back, so length 2, and the cells to test are (4, 6) and (4, 3). A cell off the
        // board is not free, so a line touching the edge does not count as open.
        List<(int Row, int Column)> stones = [];
        foreach (var (dr, dc) in Board.Directions)
        {
            var forward = board.CountDirAndGetPieces(r, c, dr, dc, player);
            var back = board.CountDirAndGetPieces(r, c, -dr, -dc, player);
            var length = forward.Count + back.Count + 1;
            var (endR, endC) = (r + dr * (forward.Count + 1), c + dc * (forward.Count + 1));
            var (startR, startC) = (r - dr * (back.Count + 1), c - dc * (back.Count + 1));
            if (length is 2 or 3 && board.IsSlotFree(endR, endC) && board.IsSlotFree(startR, startC))
                stones.AddRange([(r, c), .. forward, .. back]);
        }
        // The cell itself is added once for each open line through it, and would otherwise be
        // flashed more than once.
        return [.. stones.Distinct()];
    }

    public bool TryFallbackMove(out int r_out, out int c_out)
    {
        var free = new List<(int, int)>();
        for (var r = 0; r < Board.BoardSize; r++)
        for (var c = 0; c < Board.BoardSize; c++)
            if (_boardController.IsSlotFree(r, c))
                free.Add((r, c));
        (r_out, c_out) = free.Count == 0 ? (-1, -1) : free[_random.Next(free.Count)];
        return free.Count != 0;
    }

    /// <summary>Nothing calls it; a full board ends through <see cref="CheckAndHandleGameEnd"/>.</summary>
    public void Draw()
    {
        _gameOver = true;
        ShowDrawDialog();
        EnableGameInteraction(true);
    }

    public void SkipGame()
    {
        InitializeBoard();
        // Must follow InitializeBoard, which turns interaction on.
        EnableGameInteraction(false);
        Log.Info("Game Skipped - Player Wins by default.");
        miniGame.EnableMiniGameInteraction(false);
        StartRoutine(SkipAnim());
    }

    private IEnumerator SkipAnim()
    {
        // Needed besides the switched-off interaction, because MakeAIMove turns that on again
        // after each answer.
        blockerForSkip.Node.SetActive(true);
        foreach (var (row, column) in SkipCells)
        {
            // If Yumi already holds the cell, nothing is laid, the turn stays with the player and
            // the next cell is tried.
            OnPlayerSelectedSlot(row, column);
            if (_gameOver)
                break;
            yield return Wait.Until(() => _isPlayerTurn);
            // Lets each exchange be seen; when the sixth stone wins, five pauses make 2.5 s.
            yield return Wait.Seconds(SkipStepSeconds);
        }

        // Paid for, the skip must win even if the board has somehow gone another way.
        if (!miniGame.IsSolved)
            miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void HandleWin(List<(int Row, int Column)>? cells)
    {
        _gameOver = true;
        EnableGameInteraction(false);
        HighlightWinningPieces(cells, winSound, null);
        miniGame.PlayMiniGameWinAnimation(null, true);
    }

    private void HandleLose(List<(int Row, int Column)>? cells)
    {
        // Interaction is still off from MakeAIMove and stays so through the flashes and the
        // comment, until the new match begins.
        _gameOver = true;
        HighlightWinningPieces(
            cells,
            looseSound,
            () =>
                ShowLooseDialog(() =>
                {
                    InitializeBoard();
                    EnableGameInteraction(true);
                })
        );
    }

    private void ShowLooseDialog(Action onComplete)
    {
        if (_isLooseDialogShownFirstTime)
        {
            onComplete();
            return;
        }
        _isLooseDialogShownFirstTime = true;
        YumiCloudInner.Show(Texts.YumiWinsGomokuFirstTime.ConvertToNarrative(), () => onComplete());
    }

    private void ShowDrawDialog() =>
        YumiCloudInner.Show(Texts.GomokuDrawFirstTime.ConvertToNarrative(), () => InitializeBoard());

    private void HighlightWinningPieces(List<(int Row, int Column)>? cells, AudioClip? sound, Action? onComplete)
    {
        if (cells is null)
        {
            onComplete?.Invoke();
            return;
        }
        SoundManager.PlaySound(sound, 1);
        var flashes = Tween.Sequence(this);
        foreach (var (row, column) in cells)
            if (_spawnedPieces.Find(piece => piece.I == row && piece.J == column) is { } piece)
                flashes.Join(piece.PlayWinEffect());
        // The follow-up hangs on the whole sequence, so the new match cannot destroy the stones
        // while they still flash.
        flashes.Then(onComplete);
    }
}

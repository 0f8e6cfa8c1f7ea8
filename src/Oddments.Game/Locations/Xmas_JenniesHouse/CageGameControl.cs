namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>
/// The keep-net cage under the pond's ice. An arrow tilts the whole cage, and every free piece slides that way two cells
/// at a jump, stopping at a bar, at another piece or at the side. A piece that comes to rest on a gold ring stays there.
/// </summary>
public sealed class CageGameControl : Component
{
    public const int Size = 9;

    public required MiniGame miniGame;
    public required CagePieceView[] cagePieces;
    public CageWall[] walls = [];
    public required CageButton[] buttons;
    public float pieceMoveSpeed = 0.35f;
    public required Sprite correctPieceSprite;
    public required Vector2[] cageCorrectSlots;
    public CageButtonDirecion[] skipInsturctions = [];

    /// <summary>What must be done in the close-up before its arrows take presses: the skip waits for it too.</summary>
    public Step? arrowsLive;
    public AudioClip? pieceMoveSound;
    public AudioClip? piecePlacedSound;

    private CageItem?[,] _board = new CageItem?[Size, Size];
    private bool _isMoving;
    private bool _isSkipping;
    private bool _isWon;

    public bool IsMoving => _isMoving;

    protected override void Start()
    {
        foreach (var view in cagePieces)
            (view.Piece._initial_I, view.Piece._initial_J) = (view.Piece.I, view.Piece.J);
        FillBoardAccordingToPieces();
        foreach (var button in buttons)
        {
            var direction = button.Direcion;
            button.OnActionFinishedCallback += () => OnButtonClicked(direction, isSkip: false);
        }
        // The skip pays for the cage, not for the drill and the biscuit: it is offered once the arrows are live, or a
        // skip bought over the ice would leave the cage solved and the goldfish out of reach.
        if (arrowsLive is not { IsDone: false } step)
            miniGame.UI.OnSkipClicked += Skip;
        else
            step.Done += () => miniGame.UI.OnSkipClicked += Skip;
        miniGame.UI.OnRestartClicked += Restart;
    }

    public void FillBoardAccordingToPieces()
    {
        _board = new CageItem?[Size, Size];
        foreach (var view in cagePieces)
        {
            var piece = view.Piece;
            (piece.I, piece.J) = (piece._initial_I, piece._initial_J);
            _board[piece.I, piece.J] = piece;
        }
        foreach (var wall in walls)
            _board[wall.I, wall.J] = wall;
    }

    public static bool IsValidPosition(int i, int j) => i is >= 0 and < Size && j is >= 0 and < Size;

    public bool IsFree(int i, int j) => _board[i, j] is null;

    public void OnButtonClicked(CageButtonDirecion direction, bool isSkip)
    {
        if (_isMoving || _isWon || (_isSkipping && !isSkip))
            return;
        var moved = direction is CageButtonDirecion.Left or CageButtonDirecion.Right
            ? MovePiecesHorizontally(direction == CageButtonDirecion.Right)
            : MovePieceVertically(direction == CageButtonDirecion.Up);
        if (!moved)
            return;
        _isMoving = true;
        EnableInteraction(false);
        if (!isSkip)
            SoundManager.PlaySound(pieceMoveSound, 1);
        var sequence = Tween.Sequence(this);
        foreach (var view in cagePieces)
            sequence.Join(view.MoveToOwnCoordinates(pieceMoveSpeed));
        sequence.Then(() =>
        {
            _isMoving = false;
            // A skip keeps the cage blocked between its moves.
            if (!_isSkipping)
                EnableInteraction(true);
            CheckForWin();
        });
    }

    public bool MovePiecesHorizontally(bool moveRight)
    {
        var moved = false;
        var step = moveRight ? 2 : -2;
        for (var i = 0; i < Size; i++)
        for (var n = 0; n < Size; n++)
        {
            var j = moveRight ? Size - 1 - n : n;
            if (_board[i, j] is not CagePiece { IsPlaced: false } piece)
                continue;
            var d = 0;
            while (IsValidPosition(i, j + d + step) && IsFree(i, j + d + step) && IsFree(i, j + d + step / 2))
                d += step;
            moved |= Move(piece, i, j + d);
        }
        return moved;
    }

    public bool MovePieceVertically(bool moveUp)
    {
        var moved = false;
        var step = moveUp ? -2 : 2;
        for (var n = 0; n < Size; n++)
        {
            var i = moveUp ? n : Size - 1 - n;
            for (var j = 0; j < Size; j++)
            {
                if (_board[i, j] is not CagePiece { IsPlaced: false } piece)
                    continue;
                var d = 0;
                while (IsValidPosition(i + d + step, j) && IsFree(i + d + step, j) && IsFree(i + d + step / 2, j))
                    d += step;
                moved |= Move(piece, i + d, j);
            }
        }
        return moved;
    }

    private bool Move(CagePiece piece, int i, int j)
    {
        if (piece.I == i && piece.J == j)
            return false;
        _board[piece.I, piece.J] = null;
        _board[i, j] = piece;
        (piece.I, piece.J) = (i, j);
        return true;
    }

    public void EnableInteraction(bool enable)
    {
        miniGame.EnableMiniGameInteraction(enable);
        miniGame.UI.EnableInteraction(enable);
    }

    public void CheckForWin()
    {
        foreach (var view in cagePieces)
        {
            var piece = view.Piece;
            if (
                piece.IsPlaced
                || !Array.Exists(cageCorrectSlots, slot => (int)slot.X == piece.J && (int)slot.Y == piece.I)
            )
                continue;
            SoundManager.PlaySound(piecePlacedSound, 1);
            view.spriteRenderer.Sprite = correctPieceSprite;
            piece.IsPlaced = true;
        }
        if (cagePieces.All(view => view.Piece.IsPlaced))
            Win();
    }

    public void Win()
    {
        if (_isWon)
            return;
        _isWon = true;
        _isSkipping = false;
        miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        if (_isMoving || _isWon)
            return;
        foreach (var view in cagePieces)
            view.ResetPiece();
        FillBoardAccordingToPieces();
    }

    public void Skip()
    {
        if (_isWon)
            return;
        StartRoutine(Solve());
    }

    private IEnumerator Solve()
    {
        _isSkipping = true;
        miniGame.EnableMiniGameInteraction(false);
        yield return Wait.Until(() => !_isMoving);
        Restart();
        foreach (var direction in skipInsturctions)
        {
            OnButtonClicked(direction, isSkip: true);
            // Each move is checked before the next begins.
            yield return Wait.Until(() => !_isMoving);
            yield return Wait.Seconds(pieceMoveSpeed);
        }
    }
}

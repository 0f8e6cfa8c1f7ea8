/*
 * Runs the race from roll to win or loss. DiceControl hands in two values through SetDiciesValues;
 * selecting a piece calls HighlightAvailableCells, which marks where each unused die can take it,
 * and a tapped marker or the tray ends in ChoiceClicked, which moves the piece and checks for the
 * end. After the second move the roll is counted and the dice are reset for the next. The board
 * array, the pieces' own indices and the two die values must stay in step.
 */
namespace Oddments.Locations.TeaCeremony;

/// <summary>
/// The nardi board laid out for a race home: twelve columns of three, pieces moving up the columns by the dice. Each
/// roll gives two moves, one a die; a move that reaches past the last column bears the piece off through the tray.
/// Every piece off within ten rolls wins; the tenth roll used with pieces left loses, and the panel asks for a restart.
/// </summary>
public sealed class NardiController : Component
{
    public const int width = 12;
    public const int height = 3;
    public const int ROLL_DICE_MAX_MOVES_COUNT = 10;

    public required MiniGame _minigame;
    public required DiceControl _diceControl;
    public required NardiPieceDraggable[] _pieces;
    public required Node[] _columns;
    public required Node _firstChoice;
    public required Node _secondChoice;
    public required ItemDefClick removeFromBoard;
    public required Node lastRemoveFromBoardPlace;
    public SoundPlayActionUtility? _pieceMove;
    public required Node _gameOverUi;

    /// <summary>The rolls left, shown as that many beads on the cord beside the board.</summary>
    public required Node[] _diceRollCountText;

    /// <summary>
    /// Column first, then slot; 1 is taken and 0 is free. InitializeBoard writes only the ones, so
    /// Restart has to clear the array before it.
    /// </summary>
    public int[,] _board { get; } = new int[width, height];
    /// <summary>
    /// Moves made with the present roll: 0 or 1 between moves, as the second sets it back to 0.
    /// </summary>
    public int movesCount { get; private set; }
    /// <summary>
    /// Zero means that the die is used.
    /// </summary>
    public int _firstDiceValue { get; private set; }
    public int _secondDiceValue { get; private set; }
    public bool _needToRollDice { get; private set; } = true;
    public NardiPieceDraggable? _lastSelectedPiece { get; private set; }
    /// <summary>
    /// How many dice, 0 to 2, would bear the selected piece off.
    /// </summary>
    public int _removeFromBoardPiecesCount { get; private set; }
    public int _diceRollCount { get; private set; } = ROLL_DICE_MAX_MOVES_COUNT;

    public bool IsGameOver => _gameOverUi.IsActive;

    protected override void Start()
    {
        InitializeBoard();
        ShowRollsLeft();
        _minigame.UI.OnSkipClicked += Skip;
        _minigame.UI.OnRestartClicked += Restart;
    }

    public void InitializeBoard()
    {
        foreach (var piece in _pieces)
        {
            piece.Node.SetActive(true);
            piece.Initialize();
            _board[piece.IndexI, piece.IndexJ] = 1;
        }
    }

    public void SetDiciesValues(int first, int second)
    {
        (_firstDiceValue, _secondDiceValue) = (first, second);
        _needToRollDice = false;
        ShowRollsLeft();
    }

    /// <summary>
    /// Only the uppermost piece of a column can be taken. The test for the last slot comes first
    /// and keeps slot + 1 inside the array.
    /// </summary>
    public bool CanTouch(int column, int slot) =>
        !_needToRollDice && (slot == height - 1 || _board[column, slot + 1] == 0);

    public float StartLocalXPos(int column) => _columns[column].LocalPosition.X;

    /// <summary>
    /// From column 9 a 4 reaches 13, past the last column 11, and gives -1 for off the board; from
    /// column 8 a 3 lands on 11 and stays.
    /// </summary>
    private static int Target(int column, int die) => column + die >= width ? -1 : column + die;

    public void HighlightAvailableCells(NardiPieceDraggable piece)
    {
        // SetChoice counts up from here, so the count must be cleared before the dice are tried.
        _removeFromBoardPiecesCount = 0;
        removeFromBoard.sr.Enabled = false;
        _lastSelectedPiece = piece;
        _firstChoice.SetActive(false);
        _secondChoice.SetActive(false);
        foreach (var other in _pieces)
            other.Deselect();
        var c = piece.IndexI;
        if (movesCount == 0)
        {
            SetChoice(Target(c, _firstDiceValue), _firstChoice);
            SetChoice(Target(c, _secondDiceValue), _secondChoice);
        }
        else if (_firstDiceValue != 0)
            SetChoice(Target(c, _firstDiceValue), _firstChoice);
        else if (_secondDiceValue != 0)
            SetChoice(Target(c, _secondDiceValue), _secondChoice);
    }

    public void SetChoice(int target, Node marker)
    {
        // The tray is shut only while no die has borne off, so the second die cannot undo the
        // first. From column 8 with 5 and 1, the 5 opens the tray and the 1, landing on column 9,
        // leaves it open.
        if (_removeFromBoardPiecesCount == 0)
            removeFromBoard.EnableInteraction(false);
        if (target >= 0)
        {
            var slot = FirstFreeSlot(target);
            // The column already holds three, so this die offers no move there.
            if (slot < 0)
            {
                marker.SetActive(false);
                return;
            }
            marker.SetParent(_columns[target]);
            marker.LocalPosition = new Vector3(0, -slot, 0);
            marker.SetActive(true);
            return;
        }
        _removeFromBoardPiecesCount++;
        removeFromBoard.EnableInteraction(true);
        removeFromBoard.sr.Enabled = true;
        marker.SetParent(lastRemoveFromBoardPlace);
        marker.LocalPosition = Vector3.Zero;
        marker.SetActive(false);
    }

    private int FirstFreeSlot(int column)
    {
        for (var s = 0; s < height; s++)
            if (_board[column, s] == 0)
                return s;
        return -1;
    }

    public void FirstChoiceClicked()
    {
        // The value is passed on before it is cleared, since it sets how far the piece goes.
        ChoiceClicked(_firstDiceValue, _firstChoice);
        _firstDiceValue = 0;
        // A used die leaves the table, so that the one still to play is plain to see.
        _diceControl._dice1.Enabled = false;
    }

    public void SecondChoiceClicked()
    {
        ChoiceClicked(_secondDiceValue, _secondChoice);
        _secondDiceValue = 0;
        _diceControl._dice2.Enabled = false;
    }

    public void ChoiceClicked(int value, Node marker)
    {
        if (_lastSelectedPiece is not { } piece)
            return;
        _pieceMove?.PlayClip();
        removeFromBoard.EnableInteraction(false);
        removeFromBoard.sr.Enabled = false;
        _firstChoice.SetActive(false);
        _secondChoice.SetActive(false);
        movesCount++;
        piece.Deselect();
        _board[piece.IndexI, piece.IndexJ] = 0;
        var target = piece.IndexI + value;
        if (target < width)
        {
            // A free slot is sure here, because the marker was shown only when SetChoice had found
            // one.
            var slot = FirstFreeSlot(target);
            piece.SetBoardIndex(target, slot);
            _board[target, slot] = 1;
            piece.Node.SetParent(_columns[target]);
            piece.Node.Position = marker.Position.XY().WithZ(piece.Node.Position.Z);
        }
        else
        {
            // Borne off: the piece keeps no cell, and the win check asks each piece whether it is
            // still on the board.
            piece.SetBoardIndex(-1, -1);
            piece.Node.SetActive(false);
        }
        _lastSelectedPiece = null;
        // Both dice are played, so one roll is spent and the cup is given back for the next.
        if (movesCount == 2)
        {
            _removeFromBoardPiecesCount = 0;
            movesCount = 0;
            _diceRollCount--;
            ShowRollsLeft();
            _needToRollDice = true;
            _diceControl.ResetDiceState();
        }
        CheckForWin();
    }

    /// <summary>The tray is tapped: the piece goes off with the die that bears it off, the smaller when both do.</summary>
    public void RemoveFromBoardClicked()
    {
        if (_lastSelectedPiece is not { } piece)
            return;
        // A used die is passed over first. From column 9 with 5 and 3 both bear off, so the 3 is
        // spent and the 5 kept; from column 8 with 2 and 5 only the 5 does, so the second is
        // taken.
        var useFirst =
            _firstDiceValue == 0 ? false
            : _secondDiceValue == 0 ? true
            : _removeFromBoardPiecesCount == 2 ? _firstDiceValue < _secondDiceValue
            : _removeFromBoardPiecesCount == 1 ? piece.IndexI + _firstDiceValue >= width
            : true;
        if (useFirst)
            FirstChoiceClicked();
        else
            SecondChoiceClicked();
    }

    public void CheckForWin()
    {
        // The win is tested before the loss, so a last piece borne off on the final move of the
        // tenth roll still wins.
        if (_pieces.All(piece => !piece.IsOnBoard))
        {
            OnBoardWon?.Invoke();
            _minigame.PlayMiniGameWinAnimation(null, true);
        }
        else if (_diceRollCount == 0 && movesCount == 0)
            GameIsOver();
    }

    /// <summary>Told at the winning move, or the skip, before the win plays: the board shows at once that it is won.</summary>
    public Action? OnBoardWon;

    public void GameIsOver() => _gameOverUi.SetActive(true);

    public void Restart()
    {
        _gameOverUi.SetActive(false);
        _diceRollCount = ROLL_DICE_MAX_MOVES_COUNT;
        ShowRollsLeft();
        _removeFromBoardPiecesCount = 0;
        removeFromBoard.sr.Enabled = false;
        removeFromBoard.EnableInteraction(false);
        _lastSelectedPiece = null;
        movesCount = 0;
        _firstChoice.SetActive(false);
        _secondChoice.SetActive(false);
        _diceControl.ResetDiceState();
        _needToRollDice = true;
        // Cleared before the pieces are set out, or the cells they had moved to would still count
        // as taken.
        Array.Clear(_board);
        InitializeBoard();
    }

    public void Skip()
    {
        _gameOverUi.SetActive(false);
        OnBoardWon?.Invoke();
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    private void ShowRollsLeft()
    {
        // With 7 rolls left, beads 0 to 6 show and the rest are hidden.
        for (var i = 0; i < _diceRollCountText.Length; i++)
            _diceRollCountText[i].SetActive(i < _diceRollCount);
    }
}

/*
 * Keeps the cards in the box as a stack, and the digits they show together as a 3 by 3 grid. Start
 * hooks each card's drag to RegisterPiecePlacement and its swipe to RegisterPieceRemoval: a
 * placement writes the card's digits over the grid, a removal builds the grid anew from the stack.
 * Both slide the card and switch the buttons off meanwhile, and the win is checked when the top
 * card has slid in. Restart goes through the swipes, while Skip empties the box at once and lays
 * the solution.
 */
namespace Oddments.Locations.Father;

/// <summary>
/// Clear digit cards laid one on another in a box: each cell shows the digit of the highest card printed there. The
/// box must read 1 to 9, row by row. Only the top card can be swiped out again.
/// </summary>
public sealed class PicturePuzzleControl : Component
{
    public const float SlideTime = 1;
    /// <summary>
    /// Shorter than SlideTime, so on a skip the next card is registered while the one before is
    /// still sliding; the isTop test in RegisterPiecePlacement allows for that.
    /// </summary>
    public const float SkipMoveTime = 0.5f;
    public const float ScaleBackTime = 0.35f;

    public required MiniGame _miniGame;
    public required PicturePiece[] _picturePieces;
    public required Node _pieceBoxPlacementPosition;
    public required Node _pieceOutBoxPosition;
    public required PicturePiece[] _solutionPieces;
    public int[,] _currentState = new int[3, 3];
    public Stack<PicturePiece> _piecesStack = new();

    private MiniGameUI UI => _miniGame.UI;

    protected override void Start()
    {
        foreach (var piece in _picturePieces)
        {
            piece.DragComponent.OnActionFinishedCallback += () => RegisterPiecePlacement(piece);
            piece.SwipeComponent.OnActionFinishedCallback += () => RegisterPieceRemoval(piece);
        }
        UI.OnRestartClicked += Restart;
        UI.OnSkipClicked += Skip;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Father>().CardsMiniGame.ConvertToNarrative()
        );
    }

    public void RegisterPiecePlacement(PicturePiece piece)
    {
        if (_piecesStack.TryPeek(out var top))
            top.SwipeComponent.EnableInteraction(false);
        _piecesStack.Push(piece);
        // A printed digit covers what lies below; a zero leaves the cell as it was.
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
            if (piece.PieceState[i, j] != 0)
                _currentState[i, j] = piece.PieceState[i, j];

        var swipe = piece.SwipeComponent;
        swipe.Node.SetActive(true);
        piece.DragComponent.Node.SetActive(false);
        // Count already includes this card, so the first gets order 1 and a later one lies above
        // it.
        PicturePiece.SetSortingOrder(swipe, _piecesStack.Count);
        swipe.Node.Position = _pieceOutBoxPosition.Position.WithZ(swipe.Node.Position.Z);
        swipe.EnableInteraction(false);
        UI.EnableInteraction(false);
        swipe
            .Node.MoveTo(_pieceBoxPlacementPosition.Position.XY(), SlideTime)
            .Then(() =>
            {
                PicturePiece.SetSortingOrder(piece.DragComponent, _piecesStack.Count);
                // During a skip another card may have been pushed while this one slid. It must
                // then stay locked, and the buttons and the win check are left to the card on top.
                var isTop = _piecesStack.Peek() == piece;
                piece.EnableSwipe(isTop);
                UI.EnableInteraction(isTop);
                if (isTop)
                    CheckForWin();
            });
    }

    public void RegisterPieceRemoval(PicturePiece piece)
    {
        // Relies on the swiped card being the top one, which holds because the cards beneath have
        // their swipes switched off.
        _piecesStack.Pop();
        // The grid does not remember covered digits. With cards 1, 2 and 3 in the box, taking out
        // 3 turns the first cell from 1 back to the 7 of card 2.
        FillCurrentStateBasedOnStack();
        if (_piecesStack.TryPeek(out var top))
            top.SwipeComponent.EnableInteraction(true);
        UI.EnableInteraction(false);

        var swipe = piece.SwipeComponent;
        swipe
            .Node.MoveTo(_pieceOutBoxPosition.Position.XY(), SlideTime)
            .Then(() =>
            {
                swipe.Node.SetActive(false);
                var drag = piece.DragComponent;
                drag.Node.SetActive(true);
                drag.Node.ScaleTo(drag.originScale, ScaleBackTime);
                drag.MoveBackToOriginalPosition(() =>
                {
                    UI.EnableInteraction(true);
                    piece.EnableDrag();
                });
            });
    }

    /// <summary>Lays the cards in the box again, from the top down: each cell takes the first digit met.</summary>
    public void FillCurrentStateBasedOnStack()
    {
        _currentState = new int[3, 3];
        // A stack is enumerated from the last card pushed. A cell that is clear on all of them
        // stays 0, which never matches the solution.
        foreach (var piece in _piecesStack)
            for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                if (_currentState[i, j] == 0)
                    _currentState[i, j] = piece.PieceState[i, j];
    }

    public void CheckForWin()
    {
        // Row 1, column 2 must hold 3 * 1 + 2 + 1 = 6.
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
            if (_currentState[i, j] != 3 * i + j + 1)
                return;
        Win();
    }

    public void Win()
    {
        foreach (var piece in _picturePieces)
        {
            piece.DragComponent.EnableInteraction(false);
            piece.SwipeComponent.EnableInteraction(false);
        }
        UI.EnableInteraction(false);
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    public void Restart()
    {
        // Each pass relies on the swipe popping its card, so that the next Peek finds the one
        // beneath. An empty box makes no pass.
        for (var k = _piecesStack.Count; k > 0; k--)
            _piecesStack.Peek().SwipeComponent.Swiped(SwipeDirection.up);
    }

    public void RestartInstantly()
    {
        foreach (var piece in _picturePieces)
        {
            var (drag, swipe) = (piece.DragComponent, piece.SwipeComponent);
            // Tweens are stopped first, or a card in motion would go on moving after it is put
            // back.
            swipe.Node.KillTweens();
            drag.Node.KillTweens();
            swipe.Node.SetActive(false);
            swipe.Node.LocalPosition = swipe.originLocPos;
            drag.Node.SetActive(true);
            drag.Node.LocalPosition = drag.originLocPos;
            drag.Node.LocalScale = drag.originScale.WithZ(1);
        }
        _piecesStack.Clear();
    }

    public void Skip()
    {
        RestartInstantly();
        _miniGame.EnableMiniGameInteraction(false);
        var sequence = Tween.Sequence(this);
        // The moves follow one another, bottom card first, and each card is registered when its
        // move ends, as if the player had dropped it.
        foreach (var piece in _solutionPieces)
        {
            var drag = piece.DragComponent.Node;
            sequence.Append(
                drag.MoveTo(_pieceOutBoxPosition.Position.XY(), SkipMoveTime)
                    .OnStart(() => drag.ScaleTo(Vector2.One, SkipMoveTime))
                    .Then(() => RegisterPiecePlacement(piece))
            );
        }
    }
}

namespace Oddments.Locations.Xmas_IceRink;

/// <summary>One shelf of the fridge: a grid of cells, 0 free and 1 taken, under a drop area.</summary>
public sealed class FridgeLevel
{
    public required Node _topLeftPos;
    public required Node _bottomRightPos;

    /// <summary>The top-left corner of cell (0, 0); pieces on the shelf are its children.</summary>
    public required Node BoardTransformParent;

    public Rect BoardBounds { get; private set; }
    public int[,] CurrentBoardState { get; private set; } = new int[0, 0];

    public int Rows => CurrentBoardState.GetLength(0);
    public int Columns => CurrentBoardState.GetLength(1);

    public void InitializeLevel(int[,] grid)
    {
        var topLeft = _topLeftPos.Position.XY();
        var bottomRight = _bottomRightPos.Position.XY();
        BoardBounds = Rect.Between(topLeft, bottomRight);
        CurrentBoardState = (int[,])grid.Clone();
    }

    /// <summary>The column and the row, counted down from the origin, of a world point; false left of or above it.</summary>
    public bool InversePosToBoardPoint(Vector2 point, out (int Column, int Row) cell)
    {
        var local = BoardTransformParent.ToLocal(point.WithZ(0));
        var column = (int)(local.X / FridgeControl.ItemSquareSize);
        var row = (int)(local.Y / FridgeControl.ItemSquareSize);
        if (column >= 0 && row < 1)
        {
            cell = (column, row);
            return true;
        }
        cell = (Columns + 1, Rows + 1);
        return false;
    }

    public void FillBoardAccordinToPiece(FridgePieceDrag piece, int value)
    {
        foreach (var (i, j) in piece.Cells())
            CurrentBoardState[piece.Cordiante_I + i, piece.Cordiante_J + j] = value;
    }

    public bool IsBoardFull() => CurrentBoardState.Cast<int>().All(cell => cell == 1);
}

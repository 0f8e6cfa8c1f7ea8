namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// A shaped piece of the dining car's board. It is carried at board size with its top-left cell under the pointer, and
/// keeps the place in the strip it came from when it is laid on the board.
/// </summary>
public sealed class ChessBoardPieceDrag : ItemDefDrag
{
    /// <summary>The shape from its top line down.</summary>
    public PieceLineDescription[] PieceDescription = [];
    public int CorrectCordinate_I;
    public int CorrectCordinate_J;
    public int Cordiante_I = -1;
    public int Cordiante_J = -1;

    private Vector3 _offset;
    private bool keepsOrigin;

    /// <summary>Row and column offsets of the cells it covers.</summary>
    public IEnumerable<(int Row, int Column)> Cells =>
        PieceDescription
            .SelectMany((line, i) => line.LineState.Select((set, j) => (set, i, j)))
            .Where(cell => cell.set)
            .Select(cell => (cell.i, cell.j));

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        var extents = srs.Bounds.Size / 2;
        var scale = Node.LocalScale.X;
        _offset = new Vector3(-extents.X / scale, extents.Y / scale, 0);
        keepsOrigin = true;
    }

    public override void TouchDown(Vector3 mousePos) => Node.LocalScale = new Vector3(1, 1, 1);

    protected override void ShiftUnderMousePos(Vector2 mousePos) =>
        Node.Position = new Vector3(mousePos.X + _offset.X, mousePos.Y + _offset.Y, Node.Depth);

    public override void Dragged(Vector3 mouseWorldPos) => ShiftUnderMousePos(mouseWorldPos.XY());

    public override void TouchUp(bool isDragged)
    {
        BringToDefaultLayer();
        OnTouchedUp?.Invoke();
    }

    public void BringToDefaultLayer() => BringToDefLayer(srs, defLayerName, defSortOrder);

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        Node.LocalScale = originScale.WithZ(1);
        base.MoveBackToOriginalPosition(OnMovedBack);
    }

    /// <summary>The strip lays its pieces out itself: it sets their origin with <see cref="SetOrigin"/>.</summary>
    protected override void OnParentChanged()
    {
        if (!keepsOrigin)
            base.OnParentChanged();
    }

    public void SetOrigin(Vector3 localPosition) => originLocPos = localPosition;
}

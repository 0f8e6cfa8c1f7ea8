namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// A piece of food for the fridge. Its pivot is its top-left corner and its cells are a shelf's cells apart; it is
/// carried centred above the pointer, and the fridge decides where it goes when it is let go.
/// </summary>
public sealed class FridgePieceDrag : ItemDefDrag
{
    public required PieceDescription[] PieceDescription;

    /// <summary>Where the skip puts it: its top-left cell on the shelf whose board origin is <see cref="CorrectParent"/>.</summary>
    public int CorrectCordinate_I;

    public int CorrectCordinate_J;
    public required Node CorrectParent;

    public int Cordiante_I = -1;
    public int Cordiante_J = -1;
    public bool Placed;

    /// <summary>Whether it was last let go after a drag, rather than tapped.</summary>
    public bool WasDragged { get; private set; }

    private Vector3 _offset;

    /// <summary>Half its drawing's size at a world scale of one.</summary>
    private Vector2 _halfDrawn;

    /// <summary>Its cells as (line, column), from the top left.</summary>
    public IEnumerable<(int Line, int Column)> Cells() =>
        PieceDescription
            .SelectMany((line, i) => line.LineState.Select((full, j) => (full, i, j)))
            .Where(cell => cell.full)
            .Select(cell => (cell.i, cell.j));

    public Vector2 HalfSize => srs.Bounds.Size / 2;

    // Moving between the strip and a shelf must not make wherever it lands its home.
    protected override void OnParentChanged() { }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        var half = HalfSize;
        var scale = Node.LocalScale.X;
        _offset = new(-half.X / scale, half.Y / scale + dragUpShift, 0);
        _halfDrawn = half / Node.WorldScale.X;
    }

    /// <summary>
    /// Carried at the size it has on a shelf, so that it is seen to fit before it is let go, however small the strip
    /// shows it: (1, 1) where it lies on a shelf.
    /// </summary>
    public override void TouchDown(Vector3 mousePos)
    {
        var onShelf = CorrectParent.WorldScale.X;
        var scale = onShelf / Node.Parent!.WorldScale.X;
        Node.LocalScale = new(scale, scale, 0);
        var half = _halfDrawn * onShelf;
        _offset = new(-half.X, half.Y + dragUpShift, 0);
        ShiftUnderMousePos(mousePos.XY());
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        Node.Position = mouseWorldPos + _offset;
    }

    protected override void ShiftUnderMousePos(Vector2 mousePos) =>
        Node.Position = new(mousePos.X + _offset.X, mousePos.Y + _offset.Y, Node.Position.Z + _offset.Z);

    public override void TouchUp(bool isDragged)
    {
        WasDragged = isDragged;
        BringToDefaultlayer();
        OnTouchedUp?.Invoke();
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        Node.LocalScale = originScale.WithZ(0);
        base.MoveBackToOriginalPosition(OnMovedBack);
    }

    public void PlacePiece(int i, int j)
    {
        Cordiante_I = i;
        Cordiante_J = j;
        Placed = true;
    }

    public void ResetPieceCordinates()
    {
        Cordiante_I = -1;
        Cordiante_J = -1;
        Placed = false;
    }

    public void BringToDefaultlayer() => BringToDefLayer(srs, defLayerName, defSortOrder);

    public void SetOriginLocalPos(Vector3 position) => originLocPos = position;
}

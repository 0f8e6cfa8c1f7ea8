/*
 * Slides a row of food sideways and closes or opens its gaps as pieces leave and return. Adding,
 * removing or re-sorting pieces first runs CalculatePiecesPositions, which writes each piece's
 * home and the scroll range; the pieces then move to their homes, and the strip slides into range
 * or back to its rest. The calculation must come first, as the moves after it read what it wrote.
 */
namespace Oddments.Locations.Xmas_IceRink;

/// <summary>The strip of food under the fridge, dragged sideways; its pieces stand a cell and a half apart.</summary>
public sealed class FridgeScroll : ItemInter
{
    private const float Spacing = 4.14f;
    private const float ClampTime = 0.35f;

    public required List<FridgePieceDrag> _pieces;
    public required Node _transformToScroll;
    public float _scrollSpeed = 1;
    public FromTo<float> _scroll;

    private Vector2 _previousMousePos;
    private FridgePieceDrag[] _firstOrder = [];
    private float _restX;

    protected override void Start()
    {
        base.Start();
        (_firstOrder, _restX) = ([.. _pieces], _transformToScroll.LocalPosition.X);
        CalculatePiecesPositions();
        foreach (var piece in _pieces)
            piece.Node.LocalPosition = piece.originLocPos;
    }

    public void AddPieceToScroll(FridgePieceDrag piece)
    {
        piece.Node.SetParent(_transformToScroll);
        _pieces.Add(piece);
        CalculatePiecesPositions();
        // The added piece is only given its home here and is not moved; the others shift to make
        // room for it.
        foreach (var other in _pieces.Where(other => other != piece))
            other.MoveBackToOriginalPosition();
        ClampScrollPos();
    }

    public void RemovePiece(FridgePieceDrag piece)
    {
        _pieces.Remove(piece);
        CalculatePiecesPositions();
        foreach (var other in _pieces)
            other.MoveBackToOriginalPosition();
        ClampScrollPos();
    }

    /// <summary>Lays the pieces in the strip out again in the order they came in, and the strip where it first rested.</summary>
    public void RestoreFirstOrder()
    {
        _pieces.Sort((a, b) => Array.IndexOf(_firstOrder, a).CompareTo(Array.IndexOf(_firstOrder, b)));
        CalculatePiecesPositions();
        foreach (var piece in _pieces)
            piece.MoveBackToOriginalPosition();
        _transformToScroll.MoveLocalX(_restX, ClampTime);
    }

    public void CalculatePiecesPositions()
    {
        if (_pieces.Count == 0)
            return;
        // Integer division drops the fraction: 8 pieces give -4 and homes from -16.56 to 12.42,
        // while 5 give -2 and homes from -8.28 to 8.28.
        var first = _pieces.Count / -2;
        foreach (var (k, piece) in _pieces.Index())
            piece.SetOriginLocalPos(piece.originLocPos with { X = (first + k) * Spacing });
        // X grows with k, so From is at most To, without which Math.Clamp would throw.
        _scroll = new(_pieces[0].originLocPos.X, _pieces[^1].originLocPos.X);
    }

    public void ClampScrollPos() =>
        _transformToScroll.MoveLocalX(
            Math.Clamp(_transformToScroll.LocalPosition.X, _scroll.From, _scroll.To),
            ClampTime
        );

    public override void TouchDown(Vector3 mousePos) => _previousMousePos = mousePos.XY();

    public override void Dragged(Vector3 mouseWorldPos)
    {
        var at = _transformToScroll.LocalPosition;
        var x = Math.Clamp(at.X + (mouseWorldPos.X - _previousMousePos.X) * _scrollSpeed, _scroll.From, _scroll.To);
        _transformToScroll.LocalPosition = new(x, at.Y, 0);
        // Moved on even when the strip is held at a limit, so that it answers at once when the
        // pointer turns back.
        _previousMousePos = mouseWorldPos.XY();
    }
}

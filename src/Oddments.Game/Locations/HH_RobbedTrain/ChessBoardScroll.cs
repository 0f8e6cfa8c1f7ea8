namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>
/// The strip of pieces under the board, dragged sideways. Its pieces stand 4.5 apart about its middle, and closing a
/// gap or adding one at the end lays them out again. It slides until an end piece stands in the middle.
/// </summary>
public sealed class ChessBoardScroll : ItemInter
{
    public const float Spacing = 4.5f;
    private const float ClampTime = 0.35f;

    public List<ChessBoardPieceDrag> _pieces = [];
    public required Node _transformToScroll;
    public float _scrollSpeed = 1;

    /// <summary>Heard whenever the strip lays its pieces out again, so that their sliding is not missed.</summary>
    public AudioClip? _slideSound;
    public FromTo<float> _scroll;
    private Vector3 _previousMousePos;

    protected override void Start()
    {
        base.Start();
        CalculatePiecesPositions();
        foreach (var piece in _pieces)
            piece.Node.LocalPosition = piece.originLocPos;
    }

    public void CalculatePiecesPositions()
    {
        var n = _pieces.Count;
        if (n == 0)
            return;
        foreach (var (k, piece) in _pieces.Index())
            piece.SetOrigin(piece.originLocPos with { X = (k - n / 2) * Spacing });
        // The range is of the strip's own x, in which its pieces lie at the holder's scale: either end piece can be
        // slid as far as the middle, and no further out of sight.
        var scale = _transformToScroll.LocalScale.X;
        _scroll = new FromTo<float>(_pieces[0].originLocPos.X * scale, _pieces[^1].originLocPos.X * scale);
    }

    public override void TouchDown(Vector3 mousePos) => _previousMousePos = cameraProvider.PointerInWorld.WithZ(0);

    public override void Dragged(Vector3 mouseWorldPos)
    {
        var node = _transformToScroll;
        var x = node.LocalPosition.X + (mouseWorldPos.X - _previousMousePos.X) * _scrollSpeed;
        node.LocalPosition = new Vector3(Math.Clamp(x, _scroll.From, _scroll.To), node.LocalPosition.Y, 0);
        _previousMousePos = mouseWorldPos;
    }

    public void AddPieceToScroll(ChessBoardPieceDrag piece)
    {
        piece.Node.SetParent(_transformToScroll);
        _pieces.Add(piece);
        CalculatePiecesPositions();
        SoundManager.PlaySound(_slideSound);
        foreach (var other in _pieces.Where(other => other != piece))
            other.MoveBackToOriginalPosition();
        ClampScrollPos();
    }

    public void RemovePiece(ChessBoardPieceDrag piece)
    {
        _pieces.Remove(piece);
        CalculatePiecesPositions();
        SoundManager.PlaySound(_slideSound);
        foreach (var other in _pieces)
            other.MoveBackToOriginalPosition();
        ClampScrollPos();
    }

    public void ClampScrollPos()
    {
        var node = _transformToScroll;
        node.MoveLocalX(Math.Clamp(node.LocalPosition.X, _scroll.From, _scroll.To), ClampTime);
    }
}

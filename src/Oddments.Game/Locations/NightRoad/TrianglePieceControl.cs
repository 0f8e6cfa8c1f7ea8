/*
 * Turns one pointer press on a puzzle tile into either a drag or one of four rotation steps, and
 * reports the outcome to the board in TriangleControl.Instance. Pressing records where pointer and
 * tile were, dragging shifts the tile by the difference, and release picks the branch from
 * _isDragging. The tile's _index and _rotation are its state, compared with the right values to
 * tell whether it is solved.
 */
namespace Oddments.Locations.NightRoad;

/// <summary>
/// One tile of the milestone's triangle. Dragged, it follows the pointer and is dropped where it is let go; tapped,
/// it turns a step.
/// </summary>
public sealed class TrianglePieceControl : PointerFollower
{
    private const float MoveToPlace = 1;
    private const float FadeAway = 0.5f;

    /// <summary>How far, in the world, the pointer must go before a press is a drag rather than a tap.</summary>
    public static float sDragThreshold = 0.1f;

    public Vector3 _initialMousePos;
    public Vector3 _initialObjectPos;
    public Vector3 _dropPosition;
    public bool _isDragging;
    public int _rotation;
    /// <summary>
    /// -1 stands for no place on the board, and MoveToTheOriginPos puts it back to that.
    /// </summary>
    public int _index = -1;
    public required float _rotationAngle;
    public required int _rightRotation;
    public required int _rightIndex;
    public required Node _solutionPos;

    public SpriteRenderer Sprite => Node.Get<SpriteRenderer>();

    protected override void Start()
    {
        _rotation = Rng.Range(0, 4);
        Node.Rotation = _rotationAngle * _rotation;
        _dropPosition = Node.Position;
    }

    protected override void OnPointerDown()
    {
        _initialMousePos = PointerInWorld.WithZ(0);
        _initialObjectPos = Node.Position;
        _isDragging = false;
    }

    protected override void OnPointerDrag()
    {
        var moved = PointerInWorld.WithZ(0) - _initialMousePos;
        // Once a drag has begun the distance is no longer tested, so a tile brought back near its
        // start is still dropped, not turned.
        if (!_isDragging && moved.Length() <= sDragThreshold)
            return;
        _isDragging = true;
        Node.Position = _initialObjectPos + moved with { Z = 0 };
    }

    protected override void OnPointerUp()
    {
        if (TriangleControl.Instance is not { } board)
            return;
        if (_isDragging)
            board.ItemPlaced(this, PointerInWorld.WithZ(0));
        else
        {
            // Wraps within 0 to 3, so a tap at 3 gives 0; a _rightRotation outside that range
            // could not be matched.
            _rotation = (_rotation + 1) % 4;
            Node.LocalRotation = _rotationAngle * _rotation;
            board.Rotated();
        }
        board.CheckTheState();
    }

    public void MoveToTheOriginPos()
    {
        _index = -1;
        Node.Position = _dropPosition;
    }

    public void ResetRotation()
    {
        _rotation = 0;
        Node.Rotation = 0;
    }

    public void MoveToRightPlace()
    {
        Node.RotateTo(_rotationAngle * _rightRotation, MoveToPlace);
        // Keeps the tile's own depth on the way, and fades it only after it has arrived.
        Node.MoveTo(_solutionPos.Position.WithZ(Node.Position.Z), MoveToPlace).Then(() => Sprite.FadeTo(0, FadeAway));
    }

    public void SetInCoordinates(int indexI, Vector3 position)
    {
        _index = indexI;
        Node.Position = position;
        // Must follow the world position, which would otherwise overwrite this depth.
        Node.LocalPosition = Node.LocalPosition with { Z = -1 };
    }

    public int GetIndex() => _index;

    public bool IsInTheRightPlaceWithRightPosition() => _rightRotation == _rotation && _rightIndex == _index;
}

/*
 * Tells a tap from a drag on one tile and keeps the cell index and turn count by which
 * SquareControl judges it. A press records its start, travel past the threshold makes it a drag,
 * and the release offers the tile to the board or turns it. SquareControl owns the board and calls
 * back to seat the tile, send it home or solve it.
 */
namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// One tile of the broken picture, moved by the pointer itself: a press that travels drags it, to be dropped in a cell
/// of the frame; a press that stays put turns it a quarter.
/// </summary>
public sealed class SquarePieceControl : PointerFollower
{
    public const float sDragThreshold = 0.1f;

    public float _rotationAngle = 90;
    public int _rightRotation = 4;
    public int _rightIndex;
    public required Node _solutionPos;
    public AudioClip? _turnSound;
    public AudioClip? _dropSound;

    public int _rotation;
    /// <summary>
    /// The cell the tile lies in, or -1 for none, which ItemPlaced tests before it indexes the
    /// board.
    /// </summary>
    public int _index = -1;

    private Vector2 _initialMousePos;
    private Vector3 _initialObjectPos;
    private Vector3 _dropPosition;
    private bool _isDragging;

    public SpriteRenderer Renderer => Node.Get<SpriteRenderer>();

    protected override void Start()
    {
        Turn();
        _dropPosition = Node.Position;
    }

    protected override void OnPointerDown()
    {
        _initialMousePos = PointerInWorld;
        _initialObjectPos = Node.Position;
        _isDragging = false;
    }

    protected override void OnPointerDrag()
    {
        var pointer = PointerInWorld;
        if (!_isDragging)
            _isDragging = Vector2.Distance(pointer, _initialMousePos) > sDragThreshold;
        if (!_isDragging)
            return;
        var offset = pointer - _initialMousePos;
        Node.Position = new Vector3(
            _initialObjectPos.X + offset.X,
            _initialObjectPos.Y + offset.Y,
            _initialObjectPos.Z
        );
    }

    protected override void OnPointerUp()
    {
        if (_isDragging)
        {
            Log.Info("Drag ended");
            SoundManager.PlaySound(_dropSound, 1);
            SquareControl.Instance?.ItemPlaced(this, PointerInWorld);
        }
        else
        {
            Log.Info("Clicked on the object");
            // Taps count 1 to 4 and wrap: 0 gives 1, 3 gives 4, 4 gives 1.
            _rotation = _rotation % 4 + 1;
            SoundManager.PlaySound(_turnSound, 1);
            Turn();
        }
        // This comes last because the check reads the index, rotation and board entry that the
        // release has just changed.
        SquareControl.Instance?.CheckTheState();
    }

    public void MoveToTheOriginPos()
    {
        // Only the tile's own index is cleared here; emptying its board entry is left to the
        // caller.
        _index = -1;
        Node.Position = _dropPosition;
    }

    public void ResetRotation()
    {
        _rotation = 0;
        Turn();
    }

    public void MoveToRightPlace()
    {
        Node.RotateLocal(_rotationAngle * _rightRotation, 1);
        Node.MoveTo(_solutionPos.Position.XY(), 1).Then(() => Renderer.FadeTo(0, 0.5f));
    }

    public void SetInCoordinates(int cell, Vector3 position)
    {
        _index = cell;
        Node.Position = position;
        // Z is set after the world position, which would otherwise overwrite it.
        Node.LocalPosition = Node.LocalPosition.WithZ(-1);
    }

    private void Turn() => Node.LocalEuler = new Vector3(0, 0, _rotationAngle * _rotation);
}

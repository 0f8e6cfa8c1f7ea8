namespace Oddments.Locations.Pub;

/// <summary>The aim over the board: it follows the pointer within its rectangle, and the dart flies on release.</summary>
public sealed class DartsTip : PointerFollower
{
    public required FromTo<Vector2> _boarder;

    private Vector2 _previousMousePos;

    protected override void OnPointerDown() => _previousMousePos = PointerInParent;

    protected override void OnPointerDrag()
    {
        var pointer = PointerInParent;
        var moved = Node.LocalPosition.XY() + pointer - _previousMousePos;
        Node.LocalPosition = Vector2.Clamp(moved, _boarder.From, _boarder.To).WithZ(0);
        _previousMousePos = pointer;
    }

    protected override void OnPointerUp() => DartsBoard.Instance!.DartsTipIsPlaced();
}

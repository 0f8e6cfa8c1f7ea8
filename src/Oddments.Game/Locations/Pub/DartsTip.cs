namespace Oddments.Locations.Pub;

/// <summary>The aim over the board: it follows the pointer within its rectangle, and the dart flies on release.</summary>
public sealed class DartsTip : PointerFollower
{
    public required FromTo<Vector2> _boarder;

    private Vector2 _previousMousePos;

    /// <summary>Puts the aim on a point of the scene, or as near to it as its rectangle allows.</summary>
    public void AimAt(Vector2 world)
    {
        var local = Node.Parent is { } parent ? parent.ToLocal(world) : world;
        Node.LocalPosition = Vector2.Clamp(local, _boarder.From, _boarder.To).WithZ(0);
    }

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

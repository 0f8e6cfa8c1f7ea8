namespace Oddments.Locations.Kitchen;

/// <summary>A magnet on the fridge door. Dragged, its body moves with the pointer and pushes the magnets in its way.</summary>
public sealed class FridgeItemDrag : PointerFollower
{
    public required Body _rb;
    public required Collider _collider;
    public Vector2 _initialPosition;
    public Vector2 _previousMousePosition;

    protected override void Start() => _initialPosition = Node.LocalPosition.XY();

    public void EnableInteraction(bool enable) => _collider.Enabled = enable;

    public void ResetPosition()
    {
        _rb.Velocity = Vector2.Zero;
        Node.LocalPosition = _initialPosition.WithZ(0);
    }

    protected override void OnPointerDown() => _previousMousePosition = PointerInWorld;

    protected override void OnPointerDrag()
    {
        var at = PointerInWorld;
        _rb.MovePosition(Node.Position.XY() + at - _previousMousePosition);
        _previousMousePosition = at;
    }
}

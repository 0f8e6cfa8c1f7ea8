namespace Oddments.Locations.Kitchen;

/// <summary>A magnet on the fridge door. Dragged, its body moves with the pointer and pushes the magnets in its way.</summary>
public sealed class FridgeItemDrag : PointerFollower
{
    public required Body _rb;
    public required Collider _collider;
    public AudioClip? _clack;
    public Vector2 _initialPosition;
    public Vector2 _previousMousePosition;

    // A frame may pass without a physics step, and a second move before the step would drop the first; so a move
    // starts from the place last asked for while the magnet is still on its way there.
    private const float MostLead = 0.6f;
    private Vector2 _destination;

    protected override void Start() => _initialPosition = Node.LocalPosition.XY();

    public void EnableInteraction(bool enable) => _collider.Enabled = enable;

    public void ResetPosition()
    {
        _rb.Velocity = Vector2.Zero;
        Node.LocalPosition = _initialPosition.WithZ(0);
    }

    protected override void OnPointerDown()
    {
        SoundManager.PlaySound(_clack);
        _previousMousePosition = PointerInWorld;
        _destination = Node.Position.XY();
    }

    protected override void OnPointerDrag()
    {
        var at = PointerInWorld;
        var from = Vector2.Distance(_destination, Node.Position.XY()) < MostLead ? _destination : Node.Position.XY();
        _destination = from + at - _previousMousePosition;
        _rb.MovePosition(_destination);
        _previousMousePosition = at;
    }
}

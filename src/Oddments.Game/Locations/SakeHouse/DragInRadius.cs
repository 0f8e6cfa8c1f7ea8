namespace Oddments.Locations.SakeHouse;

/// <summary>
/// A key on a short chain: it can be pulled only so far from where it hangs. Let go over its lock, it opens it; let go
/// elsewhere, it swings back. A tap without a pull is passed on to the item of the thing it hangs on.
/// </summary>
public sealed class DragInRadius : Component, IPressHandler
{
    public const float MoveBackSeconds = 0.2f;

    public float radius = 5;
    public float dragThreshold = 0.2f;
    public required Collider _lockCollider;
    public SceneEvent OnLockOpened = new();
    public required ItemDefClick _slot;
    public required SoundPlayActionUtility _keySound;

    private Vector3 initialPosition;
    private Vector3 offset;
    private Camera mainCamera = null!;
    public bool isDragging { get; private set; }
    private Vector3 startMousePosition;
    public bool _canDrag { get; private set; } = true;

    [Inject]
    public void Construct(CameraProvider cameras) => mainCamera = cameras.MainCamera;

    protected override void Start() => initialPosition = Node.Position;

    private Vector3 PointerPoint() => mainCamera.ScreenToWorld(Pointer.Position).XY().WithZ(Node.Position.Z);

    public void OnPress()
    {
        if (!_canDrag)
            return;
        initialPosition = Node.Position;
        isDragging = false;
        startMousePosition = PointerPoint();
        offset = Node.Position - startMousePosition;
    }

    public void OnHold()
    {
        if (!_canDrag)
            return;
        var p = PointerPoint();
        if (!isDragging && Vector3.Distance(startMousePosition, p) > dragThreshold)
            isDragging = true;
        if (!isDragging)
            return;
        var v = p + offset - initialPosition;
        if (v.Length() > radius)
            v = Vector3.Normalize(v) * radius;
        Node.Position = initialPosition + v;
    }

    public void OnRelease()
    {
        if (!_canDrag)
            return;
        if (!isDragging)
        {
            _slot.actionFinishedEvent.Raise();
            return;
        }
        isDragging = false;
        _keySound.PlayClip();
        if (_lockCollider.Contains(Node.Position.XY()))
        {
            OnLockOpened.Raise();
            Node.Position = initialPosition;
            return;
        }
        _canDrag = false;
        Node.MoveTo(initialPosition, MoveBackSeconds).Eased(Ease.Linear).Then(() => _canDrag = true);
    }
}

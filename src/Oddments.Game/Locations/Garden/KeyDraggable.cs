/*
 * Carries the key through one press: the press notes where it stood, holding moves it with the
 * pointer, and the release asks KeyControl to place it, gliding it back if refused.
 */
namespace Oddments.Locations.Garden;

/// <summary>The little key from under the dagger's hilt, carried by the pointer to a key hole.</summary>
public sealed class KeyDraggable : Component, IPressHandler
{
    public const float MoveBackSeconds = 0.6f;

    public required KeyControl _controller;
    private Vector3 _initialPos;
    private Camera cam = null!;
    public bool _canDrag { get; private set; } = true;
    /// <summary>
    /// Holds the key half a unit above the pointer; the release passes on the pointer's own point,
    /// without this shift.
    /// </summary>
    public Vector3 _upShift = new(0, 0.5f, 0);
    private Vector3 _lastPosition;

    [Inject]
    public void Construct(CameraProvider cameras) => cam = cameras.MainCamera;

    public void Initialize() => _initialPos = Node.Position;

    private SpriteRenderer? Sprite => Node.TryGet<SpriteRenderer>();

    public void OnPress()
    {
        if (!_canDrag)
            return;
        // Taken afresh at each press, so a key lifted from a wrong hole returns to that hole.
        _lastPosition = Node.Position;
        Sprite?.SortingLayer = SortingLayers.VeryTop;
    }

    public void OnHold()
    {
        if (_canDrag)
            Node.Position = GetMouseWorldPosition() + _upShift;
    }

    public void OnRelease()
    {
        if (!_canDrag)
            return;
        Sprite?.SortingLayer = SortingLayers.MiniGame;
        // A wrong hole also gives true, and the key stays in it.
        if (!_controller.TryToPlace(this, GetMouseWorldPosition().XY()))
            MoveBackToPlace();
    }

    public void MoveBackToPlace()
    {
        // Blocks presses during the glide, which would otherwise record a midway point as the
        // place to return to.
        _canDrag = false;
        Node.MoveTo(_lastPosition, MoveBackSeconds)
            .Then(() =>
            {
                Node.Position = _lastPosition;
                _canDrag = true;
            });
    }

    /// <summary>The pointer's world point at the key's depth.</summary>
    public Vector3 GetMouseWorldPosition() => cam.ScreenToWorld(Pointer.Position).XY().WithZ(Node.Position.Z);
}

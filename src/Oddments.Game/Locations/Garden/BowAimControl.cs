namespace Oddments.Locations.Garden;

/// <summary>
/// The aim marker: a body without gravity that the pointer's motion pushes, so that the sight drifts and overshoots a
/// little like a held bow. Pressed it draws the bow; released after a drag it shoots at where it is. Let go of with the
/// ring still about where it was pressed, the bow is let down and the arrow kept, for nothing stands there to hit.
/// </summary>
public sealed class BowAimControl : Component, IPressHandler
{
    public required Body aimRigidbody;
    public float moveForce = 250;
    public float maxSpeed = 12;
    public Action? OnTouchedDown;
    public Action<Vector2>? OnTouchedUp;

    /// <summary>How far the ring must have been carried from where it was pressed for a release to shoot.</summary>
    public const float LeastAim = 0.25f;

    /// <summary>Let go of without the ring carried anywhere: nothing is shot.</summary>
    public Action? OnLetDown;

    /// <summary>Whether an arrow lies on the bow to be drawn; a press while the next comes up is answered, and shoots nothing.</summary>
    public Func<bool> isReady = () => true;

    /// <summary>Pressed while no arrow was ready: that press, its drag and its release do nothing more.</summary>
    public Action? OnPressedTooEarly;
    private bool isRefused;
    private Vector2 pressedAt;
    private Collider myCollider = null!;
    private Camera mainCamera = null!;
    private Vector2 accumulatedDelta;
    private Vector2 previousMousePosition;

    /// <summary>Where the pointer was on the screen: only its own motion drags, not the camera's zoom under it.</summary>
    private Vector2 previousScreenPosition;
    public bool isDragging { get; private set; }
    private Vector3 initialPosition;

    [Inject]
    public void Construct(CameraProvider cameraProvider) => mainCamera = cameraProvider.MainCamera;

    public void Init()
    {
        initialPosition = aimRigidbody.Node.Position;
        myCollider = Node.Get<Collider>();
    }

    public void EnableInteraction(bool enable) => myCollider.Enabled = enable;

    private Vector2 PointerInWorld => mainCamera.ScreenToWorld(Pointer.Position).XY();

    public void OnPress()
    {
        isRefused = false;
        if (OnUITouchChecker.IsPointerOverUIObject())
            return;
        if (!isReady())
        {
            isRefused = true;
            OnPressedTooEarly?.Invoke();
            return;
        }
        previousMousePosition = PointerInWorld;
        previousScreenPosition = Pointer.Position;
        accumulatedDelta = Vector2.Zero;
        pressedAt = aimRigidbody.Node.Position.XY();
        OnTouchedDown?.Invoke();
    }

    public void OnHold()
    {
        if (isRefused || OnUITouchChecker.IsPointerOverUIObject())
            return;
        if (Pointer.Position == previousScreenPosition)
            return;
        previousScreenPosition = Pointer.Position;
        var now = PointerInWorld;
        isDragging = true;
        accumulatedDelta += now - previousMousePosition;
        previousMousePosition = now;
    }

    protected override void FixedUpdate()
    {
        if (isDragging && accumulatedDelta.LengthSquared() >= 1e-10f)
        {
            aimRigidbody.AddForce(accumulatedDelta * moveForce);
            accumulatedDelta = Vector2.Zero;
        }
        var speed = aimRigidbody.Velocity.Length();
        if (speed > maxSpeed)
            aimRigidbody.Velocity *= maxSpeed / speed;
    }

    public void OnRelease()
    {
        if (isRefused)
        {
            isRefused = false;
            return;
        }
        var wasDragging = isDragging;
        isDragging = false;
        aimRigidbody.Velocity = Vector2.Zero;
        var at = aimRigidbody.Node.Position.XY();
        if (wasDragging && Vector2.Distance(at, pressedAt) >= LeastAim)
            OnTouchedUp?.Invoke(at);
        else
        {
            accumulatedDelta = Vector2.Zero;
            ResetToOrigin();
            OnLetDown?.Invoke();
        }
    }

    public void MoveToPosition(Vector3 position) => aimRigidbody.MovePosition(position.XY());

    public void ResetToOrigin() => MoveToPosition(initialPosition);
}

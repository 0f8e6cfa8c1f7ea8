namespace Oddments.Locations.NightRoad;

/// <summary>
/// Scrolls a tall map up and down as the pointer is dragged, anywhere on the screen, between two local heights. The
/// scroll follows the pointer's travel in reference pixels, as if every frame took a sixtieth of a second, so that it
/// feels the same at any frame rate.
/// </summary>
public sealed class LocalYScroller : Component
{
    private const float ReferenceFrame = 1 / 60f;

    public float minY = 4.58f;
    public float maxY = 21;

    /// <summary>Scroll, in local units, per reference pixel of pointer travel per second of a reference frame.</summary>
    public float dragSensitivity = 0.1f;
    public bool invertDragDirection;
    public MapMovemenrControl? _controller;

    public float currentLocalY;
    public bool isDragging;
    public Vector3 lastMousePosition;
    public SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        spriteRenderer = Node.TryGet<SpriteRenderer>();
        if (minY > maxY)
            (minY, maxY) = (maxY, minY);
        currentLocalY = Math.Clamp(Node.LocalPosition.Y, minY, maxY);
        UpdateLocalPosition();
    }

    protected override void Update()
    {
        if (_controller is { GameIsOver: true } or { AnimationIsPlaying: true })
            return;
        if (Pointer.WasPressed)
        {
            isDragging = true;
            lastMousePosition = Pointer.Position.WithZ(0);
        }
        if (Pointer.IsDown && isDragging)
        {
            var delta = (Pointer.Position.Y - lastMousePosition.Y) * dragSensitivity * ReferenceFrame;
            currentLocalY = Math.Clamp(currentLocalY + (invertDragDirection ? -delta : delta), minY, maxY);
            UpdateLocalPosition();
            lastMousePosition = Pointer.Position.WithZ(0);
        }
        if (Pointer.WasReleased)
            isDragging = false;
    }

    public void UpdateLocalPosition() => Node.LocalPosition = Node.LocalPosition with { Y = currentLocalY };

    public void SetScrollPosition(float newY)
    {
        currentLocalY = Math.Clamp(newY, minY, maxY);
        UpdateLocalPosition();
    }

    public float GetNormalizedScrollPosition() => minY >= maxY ? 0 : (currentLocalY - minY) / (maxY - minY);

    public void SetScrollPositionNormalized(float normalizedPosition) =>
        SetScrollPosition(minY + Math.Clamp(normalizedPosition, 0, 1) * (maxY - minY));

    public void ResetPosition() => SetScrollPosition(maxY);
}

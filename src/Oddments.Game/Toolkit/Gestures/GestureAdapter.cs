namespace Oddments.Toolkit.Gestures;

/// <summary>A component that receives its node's gestures. Of several on one node, the last to start gets them.</summary>
public abstract class GestureAdapter : Component, IGestureListener
{
    protected GestureDetector gestureDetector { get; private set; } = null!;

    public virtual void TouchDown() { }

    public virtual void TouchDown(Vector3 mousePos) { }

    public virtual void TouchUp(bool isDragged) { }

    public virtual void clicked() { }

    public virtual void doubleClicked() { }

    public virtual void Dragged(Vector3 mouseWorldPos) { }

    public virtual void Swiped(SwipeDirection dir) { }

    public virtual void Swiped(Vector2 stroke) => Swiped(GestureDetector.DirectionOf(stroke));

    public virtual void StrokedShort() { }

    /// <summary>Brings a detector and a tap area. For a collider of your own, add that first.</summary>
    protected override void OnAdded()
    {
        Node.EnsureCollider();
        gestureDetector = Node.GetOrAdd<GestureDetector>();
    }

    protected override void Start() => gestureDetector.setGestureListener(this);
}

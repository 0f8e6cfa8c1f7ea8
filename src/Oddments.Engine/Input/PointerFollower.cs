namespace Oddments.Engine.Input;

/// <summary>
/// A component that follows the pointer itself while its node's collider is pressed: down, every move, up. The press
/// stays its node's until the release, wherever the pointer goes. Only the frontmost collider is pressed, so whatever
/// covers it (a mini-game's blocker, an open speech cloud) keeps the press away; so does the interface.
/// </summary>
public abstract class PointerFollower : Component, IPressHandler
{
    private bool isHeld;
    private Vector2 lastSeenAt;

    /// <summary>Whether a press of its own is under way.</summary>
    protected bool IsHeld => isHeld;

    /// <summary>The point under the pointer, in the scene.</summary>
    protected static Vector2 PointerInWorld
    {
        get
        {
            Matrix3x2.Invert(Camera.ScreenMatrix(isInterface: false), out var toWorld);
            return Vector2.Transform(Pointer.Position, toWorld);
        }
    }

    /// <summary>The point under the pointer in the terms of the node's local pose: those of its parent.</summary>
    protected Vector2 PointerInParent => Node.Parent is { } parent ? parent.ToLocal(PointerInWorld) : PointerInWorld;

    protected virtual void OnPointerDown() { }

    /// <summary>In each frame of the press in which the pointer has moved, the frame of the release included.</summary>
    protected virtual void OnPointerDrag() { }

    protected virtual void OnPointerUp() { }

    void IPressHandler.OnPress()
    {
        isHeld = !Pointer.IsOverInterface;
        if (!isHeld)
            return;
        lastSeenAt = Pointer.Position;
        OnPointerDown();
    }

    void IPressHandler.OnHold()
    {
        if (!isHeld || Pointer.Position == lastSeenAt)
            return;
        lastSeenAt = Pointer.Position;
        OnPointerDrag();
    }

    void IPressHandler.OnRelease()
    {
        if (!isHeld)
            return;
        isHeld = false;
        OnPointerUp();
    }

    // A press during which the node was switched off never gets its release.
    protected override void OnDisable() => isHeld = false;
}

namespace Oddments.Engine.UI;

/// <summary>A back or close button, or something that stands for one, which Escape presses on the desktop.</summary>
public interface IEscapeTarget
{
    /// <summary>Higher is nearer the player, as a canvas's order; among equals the later in the tree.</summary>
    int EscapeOrder { get; }

    /// <summary>Whether the player could press it now: shown, switched on and not covered.</summary>
    bool CanEscape { get; }

    void Escape();
}

/// <summary>Gives the Escape key to the frontmost <see cref="IEscapeTarget"/> that could be pressed.</summary>
public sealed class EscapeKey : FrameSystem
{
    protected internal override FramePhase Phase => FramePhase.Input;

    /// <summary>What Escape would press in this frame.</summary>
    public static IEscapeTarget? Frontmost()
    {
        IEscapeTarget? front = null;
        var components = World.Current.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IEscapeTarget target && (front is null || target.EscapeOrder >= front.EscapeOrder))
                if (target.CanEscape)
                    front = target;
        return front;
    }

    protected internal override void Tick()
    {
        // A paused world is one without focus, which hears no keys.
        if (Keyboard.WasPressed(Key.Escape) && !World.Current.IsPaused)
            Frontmost()?.Escape();
    }
}

/// <summary>
/// Lets Escape press a back or close button of the scene, such as a close-up's, while a tap on its collider would
/// reach it.
/// </summary>
public sealed class SceneEscape : Component, IEscapeTarget
{
    public required Action Pressed { get; init; }

    /// <summary>Its place for Escape among the canvases' orders.</summary>
    public required int Order { get; init; }

    int IEscapeTarget.EscapeOrder => Order;

    bool IEscapeTarget.CanEscape
    {
        get
        {
            if (Node.TryGet<Collider>() is not { Enabled: true } collider)
                return false;
            var point = Vector2.Transform(collider.Bounds.Center, Camera.ScreenMatrix(isInterface: false));
            return !Pointer.IsInterfaceAt(point) && PressDispatcher.FrontmostAt(point)?.Node == Node;
        }
    }

    void IEscapeTarget.Escape() => Pressed();

    protected override void OnCreated() => World.Current.System<EscapeKey>();
}

namespace Oddments.Engine.UI;

/// <summary>
/// Takes the pointer within its node's <see cref="RectFrame"/>, and so keeps it from the controls and the scene
/// behind. A plain one does nothing more: it is the blocker under a dialog or a panel.
/// </summary>
public class Control : Component
{
    public RectFrame Frame { get; private set; } = null!;

    /// <summary>The pointer is on it and nothing is in front of it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press began on it, and has neither ended nor turned into a drag.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>
    /// Clicked the moment a press comes, which then goes on to what lies behind, controls and scene alike: for the
    /// backdrop that puts a panel away when the player presses something else. It hides nothing from the pointer.
    /// </summary>
    public bool PassesPressOn { get; set; }

    private float restsUntil = float.MinValue;

    /// <summary>Takes no press until <see cref="Rest"/> has run out; it blocks the pointer all the same.</summary>
    public bool IsResting => Time.Now < restsUntil;

    /// <summary>
    /// Takes no press for a while: for the controls of a panel that has just opened where another was, so that the
    /// second click of a double click, meant for what was there before, does nothing.
    /// </summary>
    public void Rest(float seconds) => restsUntil = Time.Now + seconds;

    protected override void OnAdded() => Frame = Node.GetOrAdd<RectFrame>();

    protected internal virtual void OnPress(Vector2 screenPoint) { }

    /// <summary>Pressed and released on it.</summary>
    protected internal virtual void OnClick() { }

    protected internal virtual bool Contains(Vector2 local) => Frame.Bounds.Contains(local);
}

/// <summary>One frame of a drag, in reference pixels.</summary>
/// <param name="Delta">The movement since the frame before; at the drag's end, its last frame's movement.</param>
public readonly record struct PointerDrag(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// Hears the drags that start on a <see cref="Control"/> of its node or below it. All the handlers of the nearest node
/// that has any are called, and the press no longer counts as a click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerDrag drag) { }

    void OnDrag(PointerDrag drag) { }

    void OnEndDrag(PointerDrag drag) { }
}

/// <summary>Hears the wheel while the pointer is on a <see cref="Control"/> of its node or below it.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}

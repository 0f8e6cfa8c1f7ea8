namespace Oddments.Engine.UI;

/// <summary>A track, its own frame, with a handle that can be dragged along it or sent to where the track is pressed.</summary>
public sealed class ScrollBar : Control, IDragHandler
{
    public SceneEvent<float> Changed = new();

    private float grip;

    /// <summary>A child of the bar.</summary>
    public required RectFrame Handle { get; init; }

    public Axis Axis { get; init; }

    /// <summary>From 0 at the left or bottom to 1 at the right or top; values beyond are held there.</summary>
    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            var (first, last) = Travel;
            Handle.Node.LocalPosition = Handle.Node.LocalPosition.WithElement(
                (int)Axis,
                float.Lerp(first, last, field)
            );
            Changed.Raise(field);
        }
    }

    private (float First, float Last) Travel =>
        ((Frame.Bounds.Min - Handle.Bounds.Min)[(int)Axis], (Frame.Bounds.Max - Handle.Bounds.Max)[(int)Axis]);

    public void OnDrag(PointerDrag drag) => MoveHandleTo(drag.Position);

    protected internal override void OnPress(Vector2 screenPoint)
    {
        var along = (int)Axis;
        var onHandle = Handle.FromScreen(screenPoint)[along];
        var isOnHandle = onHandle >= Handle.Bounds.Min[along] && onHandle <= Handle.Bounds.Max[along];
        grip = isOnHandle ? onHandle : Handle.Bounds.Center[along];
        MoveHandleTo(screenPoint);
    }

    private void MoveHandleTo(Vector2 screenPoint) =>
        Value = Maths.InverseLerp(Travel.First, Travel.Last, Frame.FromScreen(screenPoint)[(int)Axis] - grip);
}

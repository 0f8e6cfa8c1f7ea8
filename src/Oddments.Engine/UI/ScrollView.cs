namespace Oddments.Engine.UI;

/// <summary>
/// A window, its own frame, on content that is moved along one axis by dragging, the wheel or a bar. Content that fits
/// rests in the middle, and the bar is then hidden.
/// </summary>
public sealed class ScrollView : Control, IDragHandler, IWheelHandler
{
    /// <summary>The share of a glide's speed that is left after a second.</summary>
    private const float GlideLeft = 0.004f;
    private const float SlowestGlide = 0.05f;
    private const float UnitsPerNotch = 1.4f;

    private static readonly float GlideDecay = -MathF.Log(GlideLeft);

    private float value;
    private float speed;

    public Axis Axis { get; init; }

    /// <summary>Hides what lies outside the view; needless for one as wide as the screen.</summary>
    public bool Clips { get; set; } = true;

    /// <summary>A child or further descendant of the view.</summary>
    public RectFrame? Content { get; set; }

    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Changed.Remove(OnBarMoved);
            field = value;
            field?.Changed.Add(OnBarMoved);
        }
    }

    /// <summary>From 0, which shows the content's left or bottom end, to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            speed = 0;
            ScrollTo(value);
        }
    }

    public bool CanScroll => Slack > 1e-3f;

    private Rect ContentBounds => Content?.Bounds.Transformed(Content.Node.LocalToWorld * Node.WorldToLocal) ?? default;

    /// <summary>How much longer than the view the content is, in scene units.</summary>
    private float Slack => (ContentBounds.Size - Frame.Bounds.Size)[(int)Axis];

    public void OnBeginDrag(PointerDrag drag) => speed = 0;

    public void OnDrag(PointerDrag drag) => Shift(Along(drag));

    public void OnEndDrag(PointerDrag drag) => speed = Along(drag) / Time.FrameLength;

    public void OnWheel(float notches) =>
        speed += notches * UnitsPerNotch * GlideDecay * (Axis == Axis.Horizontal ? 1 : -1);

    protected override void OnAdded()
    {
        base.OnAdded();
        Node.GetOrAdd<DrawGroup>().Clip = Frame.Bounds;
    }

    protected override void OnDisable() => speed = 0;

    protected internal override void LateUpdate()
    {
        if (MathF.Abs(speed) > SlowestGlide)
        {
            Shift(speed * Time.Delta);
            speed = value is 0 or 1 ? 0 : speed * MathF.Pow(GlideLeft, Time.Delta);
        }

        Node.Group!.Clip = Clips ? Frame.Bounds : null;
        Bar?.Node.SetActive(CanScroll);
        PlaceContent();
    }

    private float Along(PointerDrag drag) =>
        (Frame.FromScreen(drag.Position) - Frame.FromScreen(drag.Position - drag.Delta))[(int)Axis];

    private void Shift(float distance)
    {
        if (CanScroll)
            ScrollTo(value - distance / Slack);
    }

    private void ScrollTo(float share)
    {
        value = Maths.Clamp01(share);
        Bar?.Value = value;
        PlaceContent();
    }

    private void OnBarMoved(float share)
    {
        if (share != value)
            Value = share;
    }

    private void PlaceContent()
    {
        if (!Content.Exists() || !Enabled || Node.LocalToWorld.GetDeterminant() == 0)
            return;
        var along = (int)Axis;
        var error = (Frame.Bounds.Min - ContentBounds.Min)[along] - Slack * (CanScroll ? value : 0.5f);
        if (MathF.Abs(error) > 1e-4f)
            Content.Node.Position += Vector2
                .TransformNormal(Vector2.Zero.WithElement(along, error), Node.LocalToWorld)
                .WithZ(0);
    }
}

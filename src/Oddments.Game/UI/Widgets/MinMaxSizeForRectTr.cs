namespace Oddments.UI.Widgets;

/// <summary>Holds a frame's width at a limit while its canvas is beyond that limit; in between, its anchors rule.</summary>
public sealed class MinMaxSizeForRectTr : Component
{
    public required RectFrame canvas;
    public required float minWidth;
    public required float maxWidth;

    private RectFrame tr = null!;
    private float curWidth;

    public void Recalculate()
    {
        Adjust();
        Log.Info($"DD__ curWidth: {curWidth}");
        Log.Info($"DD__ delta: {curWidth - canvas.Width * (tr.AnchorMax.X - tr.AnchorMin.X)}");
    }

    protected override void OnAdded() => tr = Node.GetOrAdd<RectFrame>();

    protected override void Start() => Recalculate();

    protected override void Update()
    {
        if (MathF.Abs(tr.Width - curWidth) > 1)
            Adjust();
    }

    private void Adjust()
    {
        if (canvas.Width > maxWidth || canvas.Width < minWidth)
            tr.Width = Math.Clamp(canvas.Width, minWidth, maxWidth);
        curWidth = tr.Width;
    }
}

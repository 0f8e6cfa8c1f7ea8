namespace Oddments.UI.Widgets;

/// <summary>Stands a background on the bottom of the play area, and scales it to reach the top.</summary>
public sealed class LocationResizer : Component
{
    /// <summary>Changing it makes a new fit.</summary>
    public float visibleAreaY = 0.5f;

    private float prevTex;

    public SpriteRenderer bgSr => Node.Get<SpriteRenderer>();

    /// <summary>The horizontal scale before the first fit.</summary>
    public float OriginScale { get; private set; } = 1;

    /// <summary>How much the nearest resizer above a node has enlarged it; none without one.</summary>
    public static float? ScaleAbove(Node node) =>
        node.Parent?.FindAbove<LocationResizer>() is { } resizer
            ? resizer.Node.LocalScale.X / resizer.OriginScale
            : null;

    public void Resize()
    {
        Log.Info("Resizing");
        var (bottom, top) = (GameManager.shared.bottomPoint.Position.Y, GameManager.shared.topPoint.Position.Y);
        prevTex = visibleAreaY;
        Node.LocalScale = Vector3.One;
        Node.Position = new Vector3(0, bottom, 0);
        var scale = (top - bottom) / bgSr.Bounds.Height;
        Node.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void Start()
    {
        OriginScale = Node.LocalScale.X;
        Resize();
    }

    protected override void Update()
    {
        if (visibleAreaY != prevTex)
            Resize();
    }
}

namespace Oddments.Engine.UI;

/// <summary>
/// The top of a screen of the interface: 3840 x 2160 canvas units that fill the interface camera's view. Its nodes are
/// posed in scene units like any others, so sprites, rigs and labels work on it unchanged; only a
/// <see cref="RectFrame"/> speaks canvas units.
/// </summary>
public sealed class Canvas : Component
{
    public const float UnitsPerPixel = 2;
    public const float Width = View.Width * UnitsPerPixel;
    public const float Height = View.Height * UnitsPerPixel;
    public const float UnitsPerSceneUnit = View.PixelsPerUnit * UnitsPerPixel;

    private DrawGroup? group;

    /// <summary>A canvas of a higher order is drawn over, and takes the pointer before, one of a lower order.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            group?.SortingOrder = value;
        }
    }

    /// <summary>While off, the pointer passes through this canvas and those inside it.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>The point of the interface's world under a point of the screen.</summary>
    public static Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        Matrix3x2.Invert(Camera.ScreenMatrix(isInterface: true), out var toWorld);
        return Vector2.Transform(screenPoint, toWorld);
    }

    public static Vector2 WorldToScreen(Vector2 point) =>
        Vector2.Transform(point, Camera.ScreenMatrix(isInterface: true));

    protected override void OnCreated()
    {
        World.Current.System<InterfaceInput>();
        World.Current.System<EscapeKey>();
    }

    protected override void OnAdded()
    {
        group = Node.GetOrAdd<DrawGroup>();
        group.IsInterface = true;
        group.SortingOrder = Order;
        if (Node.TryGet<RectFrame>() is null)
            Node.Add(new RectFrame { Size = new(Width, Height) });
    }
}

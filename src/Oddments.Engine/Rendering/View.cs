namespace Oddments.Engine.Rendering;

/// <summary>The part of the window that shows the game, in reference pixels.</summary>
public static class View
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float Aspect = (float)Width / Height;

    /// <summary>Half the height that a camera at rest sees, in world units.</summary>
    public const float CameraSize = 5;

    public const float PixelsPerUnit = Height / (2 * CameraSize);

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The size of the view in the window's own pixels; the reference size while there is no window.</summary>
    public static (int Width, int Height) PixelSize =>
        World.Current.Host.PixelScale is > 0 and var scale
            ? ((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale))
            : (Width, Height);

    /// <summary>The largest 16:9 area in the middle of a window, in its pixels.</summary>
    public static Rect Letterbox(int windowWidth, int windowHeight)
    {
        var window = new Vector2(windowWidth, windowHeight);
        var size = Size * MathF.Min(window.X / Width, window.Y / Height);
        var corner = Vector2.Round((window - size) / 2);
        return new Rect(corner, corner + size);
    }

    /// <summary>Turns a point of a window, y down, into a screen point, y up.</summary>
    public static Vector2 FromWindow(Vector2 point, int windowWidth, int windowHeight)
    {
        var area = Letterbox(windowWidth, windowHeight);
        var inView = (point - area.Min) / area.Size * Size;
        return new Vector2(inView.X, Height - inView.Y);
    }
}

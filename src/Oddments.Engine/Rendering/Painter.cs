using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Draws a world onto a canvas, letterboxed: what the scene camera sees, then the interface.</summary>
public sealed class Painter
{
    private static readonly Comparison<Entry> BackToFront = static (a, b) =>
        a.Order.CompareTo(b.Order) is not 0 and var order ? order : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Entry> entries = [];

    public void Paint(World world, SKCanvas canvas, int width, int height)
    {
        var area = View.Letterbox(width, height);
        var pixelScale = area.Width / View.Width;
        var screenToDevice =
            Matrix3x2.CreateScale(pixelScale, -pixelScale) * Matrix3x2.CreateTranslation(area.Min.X, area.Max.Y);
        var sceneToDevice = Camera.ScreenMatrix(isInterface: false) * screenToDevice;
        var interfaceToDevice = Camera.ScreenMatrix(isInterface: true) * screenToDevice;

        canvas.Clear(SKColors.Black);
        var whole = canvas.Save();
        canvas.ClipRect(area.ToSkia());
        if (Camera.Main is { } camera && camera.Background != Color.Black)
            canvas.Clear(camera.Background.ToSkia());

        Gather(world);
        foreach (var entry in entries)
        {
            var worldToDevice = entry.Order.IsInterface ? interfaceToDevice : sceneToDevice;
            var matrix = entry.Renderer.DrawMatrix * worldToDevice;
            if (matrix.GetDeterminant() == 0 || !entry.Renderer.LocalBounds.Transformed(matrix).Overlaps(area))
                continue;

            var before = canvas.Save();
            if (entry.IsClipped)
                Clip(canvas, entry.Renderer.Node, worldToDevice);
            canvas.SetMatrix(matrix.ToSkia());
            Draw(entry.Renderer, new DrawContext(canvas, entry.Color, pixelScale));
            canvas.RestoreToCount(before);
        }
        canvas.RestoreToCount(whole);
        entries.Clear();
    }

    private static void Draw(Renderer renderer, in DrawContext context)
    {
        try
        {
            renderer.Draw(context);
        }
        catch (Exception exception)
        {
            renderer.Enabled = false;
            Log.Exception(exception, renderer.ToString());
        }
    }

    private static void Clip(SKCanvas canvas, Node node, in Matrix3x2 worldToDevice)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Group?.Clip is not { } clip)
                continue;
            canvas.SetMatrix((above.LocalToWorld * worldToDevice).ToSkia());
            canvas.ClipRect(clip.ToSkia());
        }
    }

    private void Gather(World world)
    {
        var components = world.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer renderer)
                continue;
            var inherited = Inherited.At(renderer.Node);
            var color = renderer.Color.WithAlpha(renderer.Color.A * inherited.Alpha);
            if (color.A <= 0)
                continue;
            var order = DrawOrder.Of(renderer.Node, inherited, renderer.OwnLayer, renderer.OwnOrder);
            entries.Add(new Entry(renderer, order, i, color, inherited.IsClipped));
        }
        entries.Sort(BackToFront);
    }

    private readonly record struct Entry(Renderer Renderer, DrawOrder Order, int Sequence, Color Color, bool IsClipped);
}

using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Draws a world onto a canvas, letterboxed: what the scene camera sees, then the interface.</summary>
public sealed class Painter
{
    private static readonly Comparison<Entry> BackToFront = static (a, b) =>
        a.Order.CompareTo(b.Order) is not 0 and var order ? order : a.Sequence.CompareTo(b.Sequence);

    private static readonly SKPaint LayerPaint = new();

    private readonly List<Entry> entries = [];
    private readonly Masking masking = new();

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

        Gather(world, sceneToDevice, interfaceToDevice);
        foreach (var entry in entries)
        {
            var worldToDevice = entry.Order.IsInterface ? interfaceToDevice : sceneToDevice;
            Draw(entry, new DrawContext(canvas, entry.Color, pixelScale), worldToDevice, area);
        }
        canvas.RestoreToCount(whole);
        entries.Clear();
        masking.Clear();
    }

    private void Draw(in Entry entry, in DrawContext context, in Matrix3x2 worldToDevice, Rect area)
    {
        var (renderer, canvas) = (entry.Renderer, context.Canvas);
        var matrix = renderer.DrawMatrix * worldToDevice;
        var bounds = renderer.LocalBounds.Transformed(matrix);
        if (matrix.GetDeterminant() == 0 || !bounds.Overlaps(area))
            return;

        var before = canvas.Save();
        try
        {
            bounds = masking.Begin(canvas, renderer, entry.Order.IsInterface, bounds);
            if (bounds.IsEmpty)
                return;
            if (entry.IsClipped)
                Clip(canvas, renderer.Node, worldToDevice);

            var blend = renderer.Material?.Source.Blend ?? SKBlendMode.SrcOver;
            if (masking.NeedsLayer || blend != SKBlendMode.SrcOver)
            {
                canvas.ResetMatrix();
                LayerPaint.BlendMode = blend;
                canvas.SaveLayer(bounds.ToSkia(), LayerPaint);
            }

            var untouched = canvas.Save();
            canvas.SetMatrix(matrix.ToSkia());
            renderer.DrawThroughMaterial(context);
            canvas.RestoreToCount(untouched);
            masking.Cut(context, renderer.MaskInteraction);
        }
        catch (Exception exception)
        {
            renderer.Enabled = false;
            Log.Exception(exception, renderer.ToString());
        }
        finally
        {
            canvas.RestoreToCount(before);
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

    private void Gather(World world, in Matrix3x2 sceneToDevice, in Matrix3x2 interfaceToDevice)
    {
        var components = world.ActiveComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteMask mask)
            {
                var isInterface = Inherited.At(mask.Node).IsInterface;
                masking.Add(mask, isInterface, isInterface ? interfaceToDevice : sceneToDevice);
            }
            if (components[i] is not Renderer renderer)
                continue;
            var inherited = Inherited.At(renderer.Node);
            var materialAlpha = renderer.Material?.GetFloat(Material.AlphaName) ?? 1;
            var color = renderer.Color.WithAlpha(renderer.Color.A * inherited.Alpha * materialAlpha);
            if (color.A <= 0)
                continue;
            var order = DrawOrder.Of(renderer.Node, inherited, renderer.OwnLayer, renderer.OwnOrder);
            entries.Add(new Entry(renderer, order, i, color, inherited.IsClipped));
        }
        entries.Sort(BackToFront);
    }

    private readonly record struct Entry(Renderer Renderer, DrawOrder Order, int Sequence, Color Color, bool IsClipped);
}

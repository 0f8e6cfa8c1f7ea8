using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// Draws one renderer through its material's shader. A sprite's shader is kept until a value changes; any other
/// renderer that the shader reads is first drawn off screen, and again whenever it would draw something else.
/// </summary>
internal sealed class MaterialPainter(Renderer renderer) : IDisposable
{
    private const int LongestSide = 2048;

    // A renderer whose bounds change a little every frame should keep its texture.
    private const int SizeStep = 64;

    private SKShader? shader;
    private (Material, int Version, Rect, Pixels?, int Frame) shaderKey;
    private RenderTexture? texture;

    // What the picture in the texture was drawn from: a line that stays as it is while its shader plays, as a crayon line
    // crumbling away, is drawn off screen once.
    private (int Look, Rect Area, float Scale, float PixelScale, Matrix3x2 Pose, GRRecordingContext? Device)? drawnFrom;
    private Pixels drawn;

    public void Draw(Material material, in DrawContext context)
    {
        var area = renderer.LocalBounds;
        if (area.IsEmpty)
            return;

        var picture = material.Source.ReadsRenderer ? Picture(area, context) : (Pixels?)null;
        var key = (material, material.Version, area, picture, material.IsLive ? Time.Frame : 0);
        if (key != shaderKey)
        {
            shader?.Dispose();
            (shader, shaderKey) = (material.ToShader(area, area.Size * View.PixelsPerUnit, picture), key);
        }

        var paint = Tint.Paint(context.Color);
        paint.Shader = shader;
        context.Canvas.DrawRect(area.ToSkia(), paint);
        paint.Shader = null;
    }

    public void Dispose()
    {
        shader?.Dispose();
        texture?.Dispose();
    }

    private Pixels Picture(Rect area, in DrawContext context)
    {
        var stretch = context.Canvas.TotalMatrix.Stretch();
        if (renderer is SpriteRenderer { Sprite: { } sprite, PixelsPerUnit: var pixelsPerUnit })
        {
            var pixels = sprite.PixelsAt(stretch / pixelsPerUnit, context.PixelScale, context.Canvas);
            return pixels with { Placement = pixels.Placement * Matrix3x2.CreateScale(1 / pixelsPerUnit) };
        }

        var scale = MathF.Min(stretch, LongestSide / MathF.Max(area.Width, area.Height));
        var from = (renderer.Look, area, scale, context.PixelScale, renderer.Node.LocalToWorld, context.Canvas.Context);
        if (texture is not null && drawnFrom == from)
            return drawn;
        var size = area.Size * scale;
        if (texture is null || texture.Width < size.X || texture.Height < size.Y)
        {
            texture?.Dispose();
            texture = new RenderTexture(RoundedUp(size.X), RoundedUp(size.Y));
        }

        // The shader holds on to the last picture.
        shader?.Dispose();
        var toTexture = Matrix3x2.CreateTranslation(-area.Min.X, -area.Max.Y) * Matrix3x2.CreateScale(scale, -scale);
        var canvas = texture.Begin(context.Canvas);
        var before = canvas.Save();
        canvas.SetMatrix(toTexture.ToSkia());
        renderer.Draw(context with { Canvas = canvas, Color = Color.White });
        canvas.RestoreToCount(before);

        Matrix3x2.Invert(toTexture, out var fromTexture);
        (drawnFrom, drawn) = (from, new Pixels(texture.Image, fromTexture));
        return drawn;
    }

    private static int RoundedUp(float length) => ((int)length / SizeStep + 1) * SizeStep;
}

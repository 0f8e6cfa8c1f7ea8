using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

/// <summary>A black world to draw in, and ways to read what came of it.</summary>
public abstract class PictureTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A white sprite, two units high and so many wide.</summary>
    protected static Sprite Block(int units) =>
        Drawing
            .Parse(
                $"""<svg viewBox="0 0 2000 216"><rect id="it" width="{units * 108}" height="216" fill="#fff"/></svg>"""
            )["it"]
            .Whole;

    /// <summary>A white bar from x = -4 to 4, as a sprite or as another kind of renderer.</summary>
    protected Renderer Bar(bool isSprite) =>
        Host.Add("bar")
            .Add<Renderer>(
                isSprite
                    ? new SpriteRenderer { Sprite = Block(8) }
                    : new RectRenderer { Area = Rect.Around(default, new(8, 2)) }
            );

    /// <summary>A square picture, black but for what is drawn with a point of the canvas in its middle, scaled and turned.</summary>
    protected static SKBitmap DrawnAt(int side, SKPoint middle, float scale, float turn, Action<SKCanvas, SKPaint> draw)
    {
        var bitmap = new SKBitmap(side, side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Translate(side / 2f, side / 2f);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale);
        canvas.Translate(-middle.X, -middle.Y);
        using var paint = new SKPaint();
        draw(canvas, paint);
        return bitmap;
    }

    /// <summary>The colours on the x axis at the given world positions.</summary>
    protected static Color[] ColorsAt(params float[] xs)
    {
        using var picture = Snapshot.Take(480, 270);
        return Array.ConvertAll(xs, x => picture.At(View.Size / 2 + new Vector2(x * View.PixelsPerUnit, 0)));
    }

    /// <summary>A rectangle that counts how often it is drawn.</summary>
    protected sealed class CountedRect : Renderer
    {
        private static readonly SKPaint Paint = new();

        public int Draws { get; private set; }

        public Rect Area { get; set; }

        public override Rect LocalBounds => Area;

        internal override int Look => 0;

        internal override void Draw(in DrawContext context)
        {
            Draws++;
            Paint.Color = context.Color.ToSkia();
            context.Canvas.DrawRect(Area.ToSkia(), Paint);
        }
    }
}

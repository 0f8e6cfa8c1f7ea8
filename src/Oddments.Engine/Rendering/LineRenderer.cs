using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>Draws a line through points, with round ends and corners, shading from one colour to another.</summary>
public sealed class LineRenderer : Renderer
{
    private static readonly SKPaint Pen = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
    };

    private SKShader? shading;
    private (Color, Color, float) shadingKey;

    /// <summary>In the node's units, or the world's with <see cref="IsInWorld"/>.</summary>
    public List<Vector2> Points { get; init; } = [];

    /// <summary>In the same units as the points.</summary>
    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Joins the last point to the first.</summary>
    public bool IsClosed { get; set; }

    public bool IsInWorld { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            if (Points.Count == 0)
                return default;
            var bounds = new Rect(Points[0], Points[0]);
            foreach (var point in Points)
                bounds = bounds.Union(new Rect(point, point));
            return bounds.Grown(Width).Transformed(ToLocal);
        }
    }

    internal override int Look
    {
        get
        {
            var look = HashCode.Combine(Width, StartColor, EndColor, IsClosed, IsInWorld);
            foreach (var point in Points)
                look = HashCode.Combine(look, point);
            return look;
        }
    }

    private Matrix3x2 ToLocal => IsInWorld ? Node.WorldToLocal : Matrix3x2.Identity;

    private int SegmentCount => IsClosed && Points.Count > 2 ? Points.Count : Points.Count - 1;

    internal override void Draw(in DrawContext context)
    {
        if (Points.Count < 2)
            return;
        var canvas = context.Canvas;
        var (start, end) = (StartColor * context.Color, EndColor * context.Color);
        Pen.StrokeWidth = Width;
        if (start == end)
        {
            DrawInOneColour(canvas, start);
            return;
        }

        // Segments overlap at the corners. In a layer of their own they replace one another, and so do not darken
        // there; a single segment has no corner, and a layer the size of its bounds would cost a pass over them.
        var isTranslucent = (start.A < 1 || end.A < 1) && SegmentCount > 1;
        if (isTranslucent)
            canvas.SaveLayer(LocalBounds.ToSkia(), null);
        Pen.BlendMode = isTranslucent ? SKBlendMode.Src : SKBlendMode.SrcOver;
        Pen.Color = SKColors.White;
        Pen.Shader = Shading(start, end);

        canvas.Concat(ToLocal.ToSkia());
        var along = 0f;
        for (var i = 0; i < SegmentCount; i++)
        {
            // Each segment is drawn on an x axis that measures the whole line, which is how the shading runs.
            var segment = Segment(i);
            canvas.Save();
            canvas.Translate(Points[i].X, Points[i].Y);
            canvas.RotateDegrees(segment.Angle());
            canvas.Translate(-along, 0);
            canvas.DrawLine(along, 0, along += segment.Length(), 0, Pen);
            canvas.Restore();
        }
    }

    /// <summary>As one stroked path, which covers each pixel once however the line turns: no layer is needed.</summary>
    private void DrawInOneColour(SKCanvas canvas, Color colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Points[0].X, Points[0].Y);
        for (var i = 1; i < Points.Count; i++)
            builder.LineTo(Points[i].X, Points[i].Y);
        if (IsClosed && Points.Count > 2)
            builder.Close();
        using var path = builder.Detach();
        Pen.BlendMode = SKBlendMode.SrcOver;
        Pen.Color = colour.ToSkia();
        Pen.Shader = null;
        Pen.StrokeJoin = SKStrokeJoin.Round;
        canvas.Concat(ToLocal.ToSkia());
        canvas.DrawPath(path, Pen);
    }

    private Vector2 Segment(int index) => Points[(index + 1) % Points.Count] - Points[index];

    private SKShader Shading(Color start, Color end)
    {
        var length = 0f;
        for (var i = 0; i < SegmentCount; i++)
            length += Segment(i).Length();
        if (shading is not null && shadingKey == (start, end, length))
            return shading;

        shading?.Dispose();
        shadingKey = (start, end, length);
        return shading = SKShader.CreateLinearGradient(
            new(0, 0),
            new(length, 0),
            [start.ToSkia(), end.ToSkia()],
            SKShaderTileMode.Clamp
        );
    }
}

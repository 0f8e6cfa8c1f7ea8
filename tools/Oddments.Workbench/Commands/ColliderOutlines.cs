/*
 * Goes through the active colliders and controls of the current world, turns their corners into
 * screen points and draws each as a named, closed outline straight into the bitmap it is given. A
 * world must therefore be current, in the state that the picture shows.
 */
using SkiaSharp;

namespace Oddments.Workbench.Commands;

/// <summary>Draws over a picture of the world what takes a press (green), mere regions (blue) and controls (orange).</summary>
public static class ColliderOutlines
{
    public static void DrawOn(SKBitmap picture)
    {
        using var canvas = new SKCanvas(picture);
        using var line = new SKPaint { IsAntialias = true, IsStroke = true };
        using var ink = new SKPaint { IsAntialias = true };
        using var font = new SKFont { Size = 18 };
        // The view is fitted whole and centred: a picture as wide as the view and 120 pixels
        // taller gets scale 1 and is shifted down by 60.
        var scale = MathF.Min((float)picture.Width / View.Width, (float)picture.Height / View.Height);
        canvas.Translate((picture.Width - View.Width * scale) / 2, (picture.Height - View.Height * scale) / 2);
        canvas.Scale(scale);

        foreach (var collider in World.Current.ActiveComponents.OfType<Collider>())
            Draw(
                collider.Name,
                collider.Outline.Select(corner => Aim.OnScreen(collider.Node.ToWorld(corner))),
                collider.TakesPress ? SKColors.Lime : SKColors.DeepSkyBlue
            );
        foreach (var control in World.Current.ActiveComponents.OfType<Control>())
        {
            var (min, max) = control.Frame.Bounds;
            // Going round the rectangle in order keeps the outline from crossing itself.
            Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
            Draw(control.Name, corners.Select(control.Frame.ToScreen), SKColors.Orange);
        }

        void Draw(string name, IEnumerable<Vector2> screenPoints, SKColor color)
        {
            // Screen points count up from the bottom and the canvas down from the top, so Y is
            // turned over. At least one point is needed, for Min and for the closing point.
            SKPoint[] points = [.. screenPoints.Select(point => new SKPoint(point.X, View.Height - point.Y))];
            var (x, y) = (points.Min(point => point.X) + 4, points.Min(point => point.Y) + font.Size);
            (line.Color, line.StrokeWidth) = (SKColors.Black, 4);
            // A wide black stroke goes under the coloured letters, to keep them readable on any
            // background.
            canvas.DrawText(name, x, y, SKTextAlign.Left, font, line);
            (ink.Color, line.Color, line.StrokeWidth) = (color, color, 2);
            canvas.DrawText(name, x, y, SKTextAlign.Left, font, ink);
            // Polygon mode joins the points but does not close the line, so the first is repeated
            // at the end.
            canvas.DrawPoints(SKPointMode.Polygon, [.. points, points[0]], line);
        }
    }
}

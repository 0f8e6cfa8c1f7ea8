/*
 * Turns SVG text into a tree of parts with recorded pictures, all measured in the drawing's
 * pixels, y down, until a part's outline is turned y up around its pivot. Cut opens the scene and
 * hands its root to Part, which calls itself for each element with an id and records the plain
 * content between them. Plain content ahead of the first child that is no marker becomes the
 * part's own sprite; what comes later is grouped into nameless layers, placed among the children
 * so that the draw order holds.
 */
using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Oddments.Engine.Rendering;

/// <summary>Cuts an SVG into the parts of a <see cref="Drawing"/>.</summary>
internal sealed class DrawingCutter(string path, SKSvg svg)
{
    /// <summary>
    /// Measured along the curve in the shape's own units, before its transform.
    /// </summary>
    private const float CurveStep = 12;

    // Two small things this close together cost less as one sprite than as two.
    private const float ClusterGap = 24;

    /// <summary>
    /// The clip given when a node is recorded, wide enough to keep what lies outside the view box.
    /// </summary>
    private static readonly SKRect Everywhere = new(-16384, -16384, 16384, 16384);

    public static (DrawingPart Root, Vector2 Size) Cut(string path, string text)
    {
        // It has to stay open until Part returns, since recording and the conversion of paths go
        // through it.
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text);
        if (picture is null || !svg.TryEnsureRetainedSceneGraph(out var scene) || scene is null)
            throw new ContentException(path, "expected an SVG drawing");

        var size = picture.CullRect.ToRect().Size;
        // A drawing as wide as the view takes the view's centre as its origin even if its height
        // differs; any other takes its own centre.
        var origin = (size.X == View.Width ? View.Size : size) / 2;
        var name = Path.GetFileNameWithoutExtension(path);
        return (new DrawingCutter(path, svg).Part(scene.Root, name, origin), size);
    }

    /// <summary>
    /// Lifted means that it becomes a part of its own instead of being painted into a picture with
    /// its neighbours.
    /// </summary>
    private static bool IsLifted(SvgSceneNode node) => !string.IsNullOrEmpty(node.ElementId);

    // What a <use> shows belongs to its definition, ids and all.
    private static IReadOnlyList<SvgSceneNode> Inside(SvgSceneNode node) =>
        node.Element is Svg.SvgUse ? [] : node.Children;

    /// <summary>
    /// Pieces opens a node only when this is true, so a &lt;use&gt; is never opened and stays one
    /// plain piece.
    /// </summary>
    private static bool HoldsLifted(SvgSceneNode node) =>
        Inside(node).Any(child => IsLifted(child) || HoldsLifted(child));

    /// <summary>The lifted elements and the largest plain ones inside a node, in draw order.</summary>
    private static IEnumerable<SvgSceneNode> Pieces(SvgSceneNode node) =>
        node.Children.SelectMany(child => IsLifted(child) || !HoldsLifted(child) ? [child] : Pieces(child));

    private static string? Attribute(SvgSceneNode node, string name) =>
        node.Element?.TryGetAttribute(name, out var value) == true ? value : null;

    /// <summary>
    /// Matches whole words only: "hit" is found in "big hit" but not in "hitbox".
    /// </summary>
    private static bool HasClass(SvgSceneNode node, string name) =>
        Attribute(node, "class")?.Split(' ').Contains(name) == true;

    /// <summary>
    /// Maps a point from the node's own coordinates, with the transforms of all the groups around
    /// it.
    /// </summary>
    private static Vector2 InDrawing(SvgSceneNode node, float x, float y)
    {
        var point = node.TotalTransform.MapPoint(new ShimSkiaSharp.SKPoint(x, y));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// The default stands in for an empty sequence, on which Aggregate would throw.
    /// </summary>
    private static Rect Around(IEnumerable<Rect> areas) => areas.DefaultIfEmpty().Aggregate((a, b) => a.Union(b));

    /// <summary>
    /// Clusters left apart do not overlap, so their order among themselves cannot show. Within a
    /// cluster, older pieces stay beneath the newer one that joined them.
    /// </summary>
    private static List<List<Piece>> Clusters(List<Piece> run)
    {
        List<(Rect Area, List<Piece> Pieces)> clusters = [];
        foreach (var piece in run)
        {
            (Rect Area, List<Piece> Pieces) grown = (piece.Area, [piece]);
            // Searched again after each merge, because the grown area may now reach another
            // cluster: with pieces at x 0 to 10 and 60 to 70, one at 20 to 50 joins both.
            while (clusters.FindIndex(other => other.Area.Grown(ClusterGap).Overlaps(grown.Area)) is >= 0 and var index)
            {
                grown = (grown.Area.Union(clusters[index].Area), [.. clusters[index].Pieces, .. grown.Pieces]);
                clusters.RemoveAt(index);
            }
            clusters.Add(grown);
        }
        return clusters.ConvertAll(cluster => cluster.Pieces);
    }

    /// <summary>
    /// Each piece has its transforms recorded in it already, so they are drawn one over the other
    /// with no further placing.
    /// </summary>
    private static Sprite Join(string name, List<Piece> pieces, Vector2 pivot)
    {
        var area = Around(pieces.Select(piece => piece.Area));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(area.ToSkia());
        pieces.ForEach(piece => canvas.DrawPicture(piece.Picture));
        return new Sprite(name, recorder.EndRecording(), area, pivot);
    }

    /// <summary>
    /// Without an id, it is left out of the drawing's lookup of parts.
    /// </summary>
    private static DrawingPart Layer(string name, List<Piece> pieces)
    {
        var area = Around(pieces.Select(piece => piece.Area));
        return new DrawingPart
        {
            Id = null,
            Name = name,
            Pivot = area.Center,
            Area = area,
            Sprite = Join(name, pieces, area.Center),
        };
    }

    /// <summary>
    /// Only the root is given an origin, which is also what leaves its id null; its name comes from
    /// the file.
    /// </summary>
    private DrawingPart Part(SvgSceneNode node, string name, Vector2? origin = null)
    {
        var isMarker = HasClass(node, "marker");
        // A marker is its own shape; for anything else only a direct child with the class "hit"
        // counts.
        var shape = isMarker ? node : Inside(node).FirstOrDefault(child => HasClass(child, "hit"));
        var outline = shape is null ? [] : Outline(shape);

        List<Piece> beneath = [];
        List<Piece> run = [];
        List<DrawingPart> children = [];
        var runStart = 0;
        foreach (var piece in HoldsLifted(node) ? Pieces(node) : [node])
        {
            // The node itself is the sole piece when nothing in it is lifted. Without the first
            // test, one with an id would call Part on itself forever.
            if (piece != node && IsLifted(piece))
            {
                var child = Part(piece, piece.ElementId!);
                // The run is closed before the child is added, so that its layers end up beneath
                // the child. A marker covers nothing and lets the run go on: child A, stroke,
                // marker M, stroke, child B gives A, layer, M, B.
                if (!child.IsMarker)
                    EndRun();
                children.Add(child);
                if (!child.IsMarker)
                    runStart = children.Count;
            }
            else if (Record(piece) is { } drawn)
                (children.TrueForAll(child => child.IsMarker) ? beneath : run).Add(drawn);
        }
        // Plain content after the last child still waits in the run.
        EndRun();

        // Hidden children and markers do not widen the area while anything else shows. Failing
        // that, the outline gives it, and then the children of whatever kind.
        var shown = children.Where(child => !child.IsMarker && !child.IsHidden).Select(child => child.Area);
        var areas = beneath.Select(piece => piece.Area).Concat(shown).ToList();
        var area = Around(
            areas.Count > 0 ? areas
            : outline.Count > 0 ? outline.Select(point => new Rect(point, point))
            : children.Select(child => child.Area)
        );
        // A data-pivot wins, even over the root's origin.
        var pivot = Pivot(node) ?? origin ?? area.Center;
        // The outline's y is turned over here: around a pivot at 100, 50 the point 110, 40 becomes
        // 10, 10.
        return new DrawingPart
        {
            Id = origin is null ? name : null,
            Name = name,
            Pivot = pivot,
            Area = area,
            Sprite = beneath.Count > 0 ? Join(name, beneath, pivot) : null,
            Children = children,
            Outline = outline.ConvertAll(point => new Vector2(point.X - pivot.X, pivot.Y - point.Y)),
            IsMarker = isMarker,
            IsHidden = HasClass(node, "hidden"),
            On = isMarker ? Attribute(node, "data-on") : null,
        };

        void EndRun()
        {
            // Beneath the markers met on the way: what is put on a marker, such as a label, must not be covered.
            children.InsertRange(runStart, Clusters(run).Select(cluster => Layer($"{name} layer", cluster)));
            run.Clear();
        }
    }

    /// <summary>
    /// Gives null for a node that paints nothing, so that no empty sprite or layer is made of it.
    /// </summary>
    private Piece? Record(SvgSceneNode node)
    {
        var areas = PaintedAreas(node).Where(area => !area.IsEmpty).ToList();
        var clip = new ShimSkiaSharp.SKRect(Everywhere.Left, Everywhere.Top, Everywhere.Right, Everywhere.Bottom);
        using var picture = areas.Count > 0 ? svg.CreateRetainedSceneNodePicture(node, clip) : null;
        if (picture is null)
            return null;

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Around(areas).ToSkia());
        // The groups around a piece may have been split up by Pieces, so their transforms, clips
        // and opacities are applied to each piece anew. They must be in force before the playback.
        Enter(canvas, node.Parent);
        picture.Playback(canvas);
        return new Piece(recorder.EndRecording(), Around(areas));
    }

    /// <summary>The bounds of each shape at or below a node, with its stroke and within its clips.</summary>
    private IEnumerable<Rect> PaintedAreas(SvgSceneNode node)
    {
        if (node.Children.Count > 0)
            return node.Children.SelectMany(PaintedAreas);
        // A shape with neither fill nor stroke has no area, so an invisible hit shape neither
        // widens a sprite nor makes one.
        if (node.HitTestPath is null || (node.Fill is null && node.Stroke is null))
            return [];

        using var shape = svg.SkiaModel.ToSKPath(node.HitTestPath);
        var area = Bounds(shape, node);
        if (node.Stroke is { } stroke)
        {
            // Half of a stroke lies outside its path, but mitred joins and square caps reach
            // further, so the whole width is taken. A width of 4 at scale 2 adds 8 with them and 4
            // without.
            var hasCorners =
                stroke.StrokeJoin == ShimSkiaSharp.SKStrokeJoin.Miter
                || stroke.StrokeCap == ShimSkiaSharp.SKStrokeCap.Square;
            var origin = InDrawing(node, 0, 0);
            // The longer of the two transformed axes, so that an uneven scale does not make the
            // area too small.
            var scale = MathF.Max((InDrawing(node, 1, 0) - origin).Length(), (InDrawing(node, 0, 1) - origin).Length());
            area = area.Grown(stroke.StrokeWidth * scale * (hasCorners ? 1 : 0.5f));
        }
        // Starts at the node itself, and places each clip by the transform of the node that owns
        // it.
        for (var around = node; around is not null; around = around.Parent)
            if (around.ClipPath is { } clipPath && svg.SkiaModel.ToSKPath(clipPath) is { } clip)
                area = area.Intersection(Bounds(clip, around));
        return [area];
    }

    private Rect Bounds(SKPath shape, SvgSceneNode owner)
    {
        // Transform changes a path in place, so it works on a copy.
        using var placed = new SKPath(shape);
        placed.Transform(svg.SkiaModel.ToSKMatrix(owner.TotalTransform));
        return placed.TightBounds.ToRect();
    }

    /// <summary>Applies the transforms, clips and opacities of a group and of those around it.</summary>
    private void Enter(SKCanvas canvas, SvgSceneNode? group)
    {
        if (group is null)
            return;
        // The outermost group comes first, since each transform builds on those before it. A
        // group's clip is in its own coordinates and therefore follows its transform.
        Enter(canvas, group.Parent);
        canvas.Concat(svg.SkiaModel.ToSKMatrix(group.Transform));
        if (group.ClipPath is { } clipPath && svg.SkiaModel.ToSKPath(clipPath) is { } clip)
            canvas.ClipPath(clip, antialias: true);
        if (group.Opacity is not null)
        {
            // What is drawn next gathers in a layer, which fades as a whole when the recording
            // ends and closes it.
            using var fade = new SKPaint { ColorF = new SKColorF(1, 1, 1, group.OpacityValue) };
            canvas.SaveLayer(fade);
        }
    }

    /// <summary>
    /// Read in the element's own coordinates, as "10 20" or "10,20", with a point for decimals
    /// whatever the machine's culture. Null without the attribute.
    /// </summary>
    private Vector2? Pivot(SvgSceneNode node)
    {
        if (Attribute(node, "data-pivot") is not { } text)
            return null;
        return
            text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [var first, var second]
            && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(second, CultureInfo.InvariantCulture, out var y)
            ? InDrawing(node, x, y)
            : throw new ContentException(path, $"expected two numbers as the data-pivot of '{node.ElementId}'");
    }

    private List<Vector2> Outline(SvgSceneNode node)
    {
        if (node.HitTestPath is not { } geometry)
            throw new ContentException(
                path,
                $"expected a rect, circle, ellipse or path as the invisible shape '{node.ElementId ?? node.Parent?.ElementId}'"
            );

        List<Vector2> points = [];
        using var shape = svg.SkiaModel.ToSKPath(geometry);
        using var segments = shape.CreateRawIterator();
        var p = new SKPoint[4];
        for (SKPathVerb verb; (verb = segments.Next(p)) != SKPathVerb.Done; )
        {
            using var curve = new SKPathBuilder();
            curve.MoveTo(p[0]);
            switch (verb)
            {
                // A line's first point is the end of the segment before, so only its second is
                // added. Closing a contour adds nothing: a move, three lines and a close give four
                // points.
                case SKPathVerb.Move or SKPathVerb.Line:
                    Add(p[verb == SKPathVerb.Move ? 0 : 1]);
                    continue;
                case SKPathVerb.Quad:
                    curve.QuadTo(p[1], p[2]);
                    break;
                case SKPathVerb.Conic:
                    curve.ConicTo(p[1], p[2], segments.ConicWeight());
                    break;
                case SKPathVerb.Cubic:
                    curve.CubicTo(p[1], p[2], p[3]);
                    break;
                default:
                    continue;
            }
            using var line = curve.Detach();
            using var measure = new SKPathMeasure(line);
            // A curve 60 long gets 5 points, one of 20 still gets 3. Steps count from 1 because
            // the curve's start is already in the list, and the last lands on its end.
            var steps = Math.Max(3, (int)(measure.Length / CurveStep));
            for (var step = 1; step <= steps; step++)
                Add(measure.GetPosition(measure.Length * step / steps));
        }
        return points;

        void Add(SKPoint point) => points.Add(InDrawing(node, point.X, point.Y));
    }

    /// <summary>
    /// Both are in the drawing's pixels, so pieces from different groups can be compared and joined
    /// directly.
    /// </summary>
    private sealed record Piece(SKPicture Picture, Rect Area);
}

namespace Oddments.Workbench.Playing;

/// <summary>A picture that a player can see: something drawn, with where it has paint in the world.</summary>
public sealed record Picture(string Name, Rect Bounds, Func<Vector2, bool> Covers)
{
    /// <summary>
    /// For a marker that names nothing, the whole of the thing under its middle, of which the marker means the part
    /// within its own shape: this picture.
    /// </summary>
    public Picture? Under { get; init; }

    /// <summary>Around the marker's shape, in the world, where it stands for a part of what lies under it.</summary>
    public Rect Shape { get; init; }
}

/// <summary>
/// What a player sees of a thing: the points of a grid on the screen where its picture has paint. A node's picture is
/// what it and the nodes within it draw. A marker's is what its <c>data-on</c> names (a thing of the scene, or a part of
/// the person that it rides on), or else the part within its shape of the smallest thing with an id of its own drawn under
/// its middle.
/// </summary>
public sealed class Sight
{
    /// <summary>Grid points along the longer side of what is looked at.</summary>
    public const int Across = 24;

    /// <summary>The finest grid, in screen pixels.</summary>
    public const float Finest = 3;

    private Sight(Picture picture, Rect area, float spacing, List<Vector2> points)
    {
        (Picture, Area, Spacing, Points) = (picture, area, spacing, points);
        Middle = points.Count == 0 ? area.Center : points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Count;
        Bounds =
            points.Count == 0
                ? default
                : points
                    .Aggregate(new Rect(points[0], points[0]), (all, p) => all.Union(new Rect(p, p)))
                    .Grown(spacing / 2);
    }

    public Picture Picture { get; }

    /// <summary>The screen rectangle that was looked at.</summary>
    public Rect Area { get; }

    /// <summary>Between two points, in screen pixels.</summary>
    public float Spacing { get; }

    /// <summary>In screen pixels, the middles of the cells where it has paint.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The middle of what is drawn, on the screen.</summary>
    public Vector2 Middle { get; }

    /// <summary>Around what is drawn, on the screen.</summary>
    public Rect Bounds { get; }

    /// <summary>In square screen pixels.</summary>
    public float PaintedArea => Points.Count * Spacing * Spacing;

    /// <summary>
    /// What a player sees of a node now, on the screen, overlooking what they hold; none when nothing that stands for
    /// it is known.
    /// </summary>
    public static Sight? Of(Node node, Node? held = null) => PictureOf(node, held) is { } picture ? Of(picture) : null;

    public static Sight Of(Picture picture, Rect? within = null)
    {
        var area =
            within ?? picture.Bounds.Transformed(Camera.ScreenMatrix(isInterface: false)).Intersection(View.Bounds);
        var spacing = Grid(area);
        var points = Cells(area, spacing).Where(point => picture.Covers(ToWorld(point))).ToList();
        return new Sight(picture, area, spacing, points);
    }

    /// <summary>The spacing of the grid that looks at a screen rectangle.</summary>
    public static float Grid(Rect area) => MathF.Max(Finest, MathF.Max(area.Width, area.Height) / Across);

    /// <summary>The middles of the cells of a grid over a screen rectangle.</summary>
    public static IEnumerable<Vector2> Cells(Rect area, float spacing)
    {
        for (var x = area.Min.X + spacing / 2; x < area.Max.X; x += spacing)
        for (var y = area.Min.Y + spacing / 2; y < area.Max.Y; y += spacing)
            yield return new Vector2(x, y);
    }

    public static Vector2 ToWorld(Vector2 screenPoint) =>
        Matrix3x2.Invert(Camera.ScreenMatrix(isInterface: false), out var toWorld)
            ? Vector2.Transform(screenPoint, toWorld)
            : screenPoint;

    /// <summary>The picture that stands for a node; none for a marker over nothing with an id of its own.</summary>
    public static Picture? PictureOf(Node node, Node? held = null)
    {
        if (!node.IsActiveInHierarchy)
            return null;
        var renderers = node.FindAll<Renderer>(includeInactive: false);
        var shown = renderers.FindAll(renderer => renderer is { Enabled: true, Alpha: > 0 });
        if (renderers.Exists(renderer => renderer.Enabled))
            return Of(node.Name, shown);

        // A thing held by a rig whose own picture is off at rest is drawn there by the rig. A button whose picture is
        // off while it is pressed in is seen where its socket, drawn beneath it, shows; a place on a board that is
        // not marked, where the board shows.
        if (renderers.Count > 0)
            return node.FindAbove<Rig>() is { Enabled: true } rig
                ? Of(node.Name, [rig])
                : Beneath(
                    node,
                    renderers.Select(renderer => renderer.Bounds).Aggregate((all, each) => all.Union(each)),
                    held
                ) ?? Of(node.Name, []);

        if (node.TryGet<Drawn>()?.Part is not { IsMarker: true } marker)
            return null;
        var shape = (node.TryGet<Drawn>()?.Bounds ?? default).Transformed(node.LocalToWorld);
        return marker.On is { } on ? Named(node, on) : Beneath(node, shape, held);
    }

    private static Picture? Named(Node node, string on) =>
        node.FindAbove<Rig>() is { } rig && HasPart(rig, on)
            ? new Picture($"{rig.Node.Name} {on}", rig.Bounds, point => rig.Covers(on, point))
        : Root(node).Descendants().FirstOrDefault(each => each.Name == on && each != node) is { } named
            ? PictureOf(named)
        : throw new PlayException($"The marker '{node.Name}' is on '{on}', which is nothing drawn.");

    // The part within a shape of the smallest thing drawn under its middle, not a layer of the backdrop.
    private static Picture? Beneath(Node node, Rect shape, Node? held)
    {
        var under = Root(node)
            .FindAll<Renderer>(includeInactive: false)
            .Where(renderer =>
                renderer is { Enabled: true, Alpha: > 0 }
                && renderer.Node.TryGet<Drawn>()?.Part is null or { Id: not null, IsMarker: false }
                && !renderer.Node.IsWithin(node)
                && (held is null || !renderer.Node.IsWithin(held))
                && renderer.Covers(shape.Center)
            )
            .MinBy(renderer => renderer.Bounds.Width * renderer.Bounds.Height);
        if (under is null || PictureOf(under.Node) is not { } whole)
            return null;
        return new Picture(
            whole.Name,
            whole.Bounds.Intersection(shape),
            point => shape.Contains(point) && whole.Covers(point)
        )
        {
            Under = whole,
            Shape = shape,
        };
    }

    private static Picture Of(string name, List<Renderer> renderers) =>
        new(
            name,
            renderers.Count == 0
                ? default
                : renderers.Select(renderer => renderer.Bounds).Aggregate((all, each) => all.Union(each)),
            point => renderers.Exists(renderer => renderer.Covers(point))
        );

    private static bool HasPart(Rig rig, string part)
    {
        try
        {
            _ = rig.Shows(part);
            return true;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    // The location, or the scene where the node is not in one.
    private static Node Root(Node node)
    {
        var root = node;
        while (root.Parent is { } parent && root.TryGet<Location>() is null)
            root = parent;
        return root;
    }
}

namespace Oddments.Workbench.Playing;

/// <summary>A picture that a player can see: something drawn, with where it has paint in the world.</summary>
public sealed record Picture(string Name, Rect Bounds, Func<Vector2, bool> Covers)
{
    /// <summary>The node that draws it.</summary>
    public Node? Node { get; init; }

    /// <summary>For a thing whose own picture is switched off, the whole of what is drawn under it.</summary>
    public Picture? Under { get; init; }
}

/// <summary>
/// What a player sees of a thing: the points of a grid on the screen where its picture has paint. A node's picture is
/// what it and the nodes within it draw; where all of that is switched off, the part within its bounds of what is drawn
/// under it. A marker's is what its <c>data-on</c> names, a thing of the scene or a part of the person that it rides on;
/// one that names nothing lies over what it means, which may be a part of the backdrop, and has no picture.
/// </summary>
public sealed class Sight
{
    /// <summary>Grid points along each side of what is looked at, so that a thin line across much of it is seen.</summary>
    public const int Across = 32;

    /// <summary>The finest grid, in screen pixels.</summary>
    public const float Finest = 3;

    private Sight(Picture picture, Rect area, Vector2 spacing, List<Vector2> points)
    {
        (Picture, Area, Spacing, Points) = (picture, area, spacing, points);
        if (points.Count == 0)
            return;
        var around = points.Aggregate(new Rect(points[0], points[0]), (all, p) => all.Union(new Rect(p, p)));
        Bounds = new Rect(around.Min - spacing / 2, around.Max + spacing / 2);
    }

    public Picture Picture { get; }

    /// <summary>The screen rectangle that was looked at.</summary>
    public Rect Area { get; }

    /// <summary>Between two points, in screen pixels.</summary>
    public Vector2 Spacing { get; }

    /// <summary>In screen pixels, the middles of the cells where it has paint.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The middle of what is drawn, on the screen, as a player judges it: that of its outline.</summary>
    public Vector2 Middle => Bounds.Center;

    /// <summary>Around what is drawn, on the screen; empty when nothing is.</summary>
    public Rect Bounds { get; }

    /// <summary>In square screen pixels.</summary>
    public float PaintedArea => Points.Count * Spacing.X * Spacing.Y;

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
    public static Vector2 Grid(Rect area) => Vector2.Max(new Vector2(Finest), area.Size / Across);

    /// <summary>The middles of the cells of a grid over a screen rectangle.</summary>
    public static IEnumerable<Vector2> Cells(Rect area, Vector2 spacing)
    {
        for (var x = area.Min.X + spacing.X / 2; x < area.Max.X; x += spacing.X)
        for (var y = area.Min.Y + spacing.Y / 2; y < area.Max.Y; y += spacing.Y)
            yield return new Vector2(x, y);
    }

    /// <summary>
    /// Where on the screen a player aims to put something on a node: the middle of what they see of it, or, where
    /// nothing of it shows, of what its drawing would show there, or its pivot.
    /// </summary>
    public static Vector2 MiddleOf(Node node, Node? held = null) =>
        Of(node, held) is { Points.Count: > 0 } sight ? sight.Middle
        : node.TryGet<Drawn>() is { Bounds.IsEmpty: false } drawn
            ? Aim.OnScreen(Vector2.Transform(drawn.Bounds.Center, node.LocalToWorld))
        : Aim.OnScreen(node.Position.XY());

    /// <summary>
    /// The point of a held thing that a player puts on a target: the one that its drawing names with a pivot of its
    /// own, as a crowbar's claw, or else the middle of its own picture, or of what shows of it and what it carries.
    /// </summary>
    public static Vector2 HeldPointOf(Node node) =>
        HasOwnPivot(node) ? Aim.OnScreen(node.Position.XY())
        : node.TryGet<SpriteRenderer>() is { Enabled: true, Sprite: not null } own
        && Of(Of(node, [own])) is { Points.Count: > 0 } sight
            ? sight.Middle
        : MiddleOf(node);

    /// <summary>
    /// Where a player puts a held thing on a target: on the point that the target's drawing names with a pivot of its
    /// own, as the place of a tool in its box, or else on the middle of the target.
    /// </summary>
    public static Vector2 DropPointOf(Node node, Node held) =>
        HasOwnPivot(node) && HasOwnPivot(held) ? Aim.OnScreen(node.Position.XY()) : MiddleOf(node, held);

    private static bool HasOwnPivot(Node node) =>
        node.TryGet<Drawn>()?.Part is { } part && Vector2.Distance(part.Pivot, part.Area.Center) > 1;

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
            return Of(node, shown.Exists(IsPainted) ? shown.FindAll(IsPainted) : shown);

        // A thing held by a rig whose own picture is off at rest is drawn there by the rig, in the part that holds it.
        // A button whose picture is off while it is pressed in is seen where its socket, drawn beneath it, shows; a
        // place on a board that is not marked, where the board shows.
        if (renderers.Count > 0)
            return node.FindAbove<Rig>() is { Enabled: true } rig
                ? HeldBy(rig, node)
                : Beneath(
                    node,
                    renderers.Select(renderer => renderer.Bounds).Aggregate((all, each) => all.Union(each)),
                    held
                ) ?? Of(node, []);

        if (node.TryGet<Drawn>()?.Part is not { IsMarker: true } marker)
            return null;
        return marker.On is { } on ? Named(node, on) : null;
    }

    // A picture or a person is known by its paint; a label or a glow only by the box that it is drawn in, which
    // reaches past its letters and its light, and counts only where nothing else is drawn.
    private static bool IsPainted(Renderer renderer) => renderer is SpriteRenderer or Rig;

    private static Picture? Named(Node node, string on) =>
        node.FindAbove<Rig>() is { } rig && HasPart(rig, on)
            ? new Picture($"{rig.Node.Name} {on}", rig.Bounds, point => rig.Covers(on, point)) { Node = rig.Node }
        : Root(node).Descendants().FirstOrDefault(each => each.Name == on && each != node) is { } named
            ? PictureOf(named)
        : throw new PlayException($"The marker '{node.Name}' is on '{on}', which is nothing drawn.");

    private static Picture HeldBy(Rig rig, Node node) =>
        rig.PartCarrying(node) is { } part
            ? new Picture(node.Name, rig.Bounds, point => rig.CoversWithin(part, point)) { Node = node }
            : Of(node, [rig]);

    // The part within a shape of the smallest thing drawn under its middle.
    private static Picture? Beneath(Node node, Rect shape, Node? held)
    {
        var under = Root(node)
            .FindAll<Renderer>(includeInactive: false)
            .Where(renderer =>
                renderer is { Enabled: true, Alpha: > 0 }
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
        };
    }

    private static Picture Of(Node node, List<Renderer> renderers) =>
        new(
            node.Name,
            renderers.Count == 0
                ? default
                : renderers.Select(renderer => renderer.Bounds).Aggregate((all, each) => all.Union(each)),
            point =>
                renderers.Exists(renderer =>
                    renderer.Covers(point) || (renderer.Node == node && IsFaintlyPaintedAt(renderer, point))
                )
        )
        {
            Node = node,
        };

    // A shape left all but clear over what the backdrop draws, a doorway or a window, is how a drawing says that
    // the thing is there: it counts as drawn.
    private static bool IsFaintlyPaintedAt(Renderer renderer, Vector2 point) =>
        renderer is SpriteRenderer { Sprite: { Bounds.IsEmpty: false } sprite } sprites
        && Matrix3x2.Invert(
            Matrix3x2.CreateScale(sprites.Size.X / sprite.Bounds.Width, sprites.Size.Y / sprite.Bounds.Height)
                * Matrix3x2.CreateScale(sprites.FlipX ? -1 : 1, sprites.FlipY ? -1 : 1)
                * sprites.Node.LocalToWorld,
            out var toPixels
        )
        && sprite.ColorAt(Vector2.Transform(point, toPixels)).A > 0;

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

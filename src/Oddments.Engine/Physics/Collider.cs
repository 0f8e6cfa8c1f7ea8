namespace Oddments.Engine.Physics;

/// <summary>
/// An area that follows its node. It takes presses unless told not to, and it answers questions about the node's pose
/// as it is now: nothing waits for a physics step.
/// </summary>
public abstract class Collider : Component
{
    private Vector2[]? outline;
    private Vector2[] worldOutline = [];
    private Matrix3x2? worldOutlinePose;

    /// <summary>Without it the collider is a mere region: presses pass through to what lies behind.</summary>
    public bool TakesPress { get; set; } = true;

    /// <summary>With this it takes only the presses that would go to these nodes, wherever it lies in depth.</summary>
    public Predicate<Node>? Guards { get; set; }

    /// <summary>Bodies pass through it, and <see cref="ITriggerHandler"/>s hear of what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Bodies cannot cross its outline, from within or without. A <see cref="Body"/>'s own colliders are solid anyway.
    /// </summary>
    public bool IsWall { get; set; }

    /// <summary>The share of a body's speed that a bounce keeps; the greater of two colliders' counts.</summary>
    public float Bounciness { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>The corners in the node's own units.</summary>
    public IReadOnlyList<Vector2> Outline => outline ??= Trace();

    /// <summary>The upright rectangle around it, in the world.</summary>
    public Rect Bounds => Polygons.Bounds(WorldOutline);

    private ReadOnlySpan<Vector2> WorldOutline
    {
        get
        {
            if (worldOutlinePose == Node.LocalToWorld)
                return worldOutline;
            worldOutlinePose = Node.LocalToWorld;
            Array.Resize(ref worldOutline, Outline.Count);
            for (var i = 0; i < worldOutline.Length; i++)
                worldOutline[i] = Node.ToWorld(Outline[i]);
            return worldOutline;
        }
    }

    private bool IsPresent => IsActiveAndEnabled && MathF.Abs(Node.LocalToWorld.GetDeterminant()) > 1e-10f;

    /// <summary>Whether a world point lies in it. A disabled or inactive collider contains nothing.</summary>
    public bool Contains(Vector2 point) => IsPresent && ContainsLocal(Node.ToLocal(point));

    /// <inheritdoc cref="Contains(Vector2)"/>
    public bool Contains(Vector3 point) => Contains(point.XY());

    /// <summary>Whether the two share a point. A disabled or inactive collider overlaps nothing.</summary>
    public bool Overlaps(Collider other) =>
        other != this && IsPresent && other.IsPresent && Polygons.Overlap(WorldOutline, other.WorldOutline);

    /// <summary>The colliders of other nodes that overlap this one, in tree order.</summary>
    /// <param name="layer">Only those whose <see cref="Node.Layer"/> this is.</param>
    public List<Collider> FindOverlaps(string? layer = null, bool includeTriggers = true) =>
        [
            .. All()
                .Where(other => other.Node != Node && (layer is null || other.Node.Layer == layer))
                .Where(other => (includeTriggers || !other.IsTrigger) && Overlaps(other)),
        ];

    /// <summary>
    /// The colliders under a node, other than this one, whose upright boxes meet this one's, edges touching included
    /// and depth left aside. Colliders that are switched off count, on nodes that are active.
    /// </summary>
    public List<Collider> FindBoxOverlaps(Node within)
    {
        var box = Bounds;
        return
        [
            .. within
                .Descendants()
                .Where(node => node.IsActiveInHierarchy)
                .SelectMany(node => node.Components.OfType<Collider>())
                .Where(other =>
                    other != this
                    && other.Bounds is var them
                    && them.Min.X <= box.Max.X
                    && box.Min.X <= them.Max.X
                    && them.Min.Y <= box.Max.Y
                    && box.Min.Y <= them.Max.Y
                ),
        ];
    }

    /// <summary>The enabled colliders that contain a world point, in tree order.</summary>
    public static List<Collider> AllAt(Vector2 point) => [.. All().Where(collider => collider.Contains(point))];

    protected override void OnCreated()
    {
        World.Current.System<PressDispatcher>();
        World.Current.System<PhysicsSystem>();
    }

    private protected abstract Vector2[] Trace();

    private protected virtual bool ContainsLocal(Vector2 point) => Polygons.Contains(outline ??= Trace(), point);

    private protected void Reshape<T>(ref T measure, T value) =>
        (measure, outline, worldOutlinePose) = (value, null, null);

    private static IEnumerable<Collider> All() => World.Current.ActiveComponents.OfType<Collider>();
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    /// <summary>The centre, in the node's own units.</summary>
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    public static BoxCollider Over(Rect area) => new() { Size = area.Size, Offset = area.Center };

    private protected override Vector2[] Trace()
    {
        var (min, max) = Rect.Around(Offset, Size);
        return [min, new(max.X, min.Y), max, new(min.X, max.Y)];
    }

    private protected override bool ContainsLocal(Vector2 point) => Rect.Around(Offset, Size).Contains(point);
}

public sealed class CircleCollider : Collider
{
    private const int Corners = 32;

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>The centre, in the node's own units.</summary>
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override Vector2[] Trace() =>
        [.. Enumerable.Range(0, Corners).Select(i => Offset + Maths.Direction(360f * i / Corners) * Radius)];

    private protected override bool ContainsLocal(Vector2 point) => Vector2.Distance(point, Offset) <= Radius;
}

/// <summary>Any outline that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>In the node's own units.</summary>
    public required IReadOnlyList<Vector2> Points
    {
        get;
        set => Reshape(ref field, value);
    } = [];

    private protected override Vector2[] Trace() => [.. Points];
}

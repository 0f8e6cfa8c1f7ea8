namespace Oddments.Engine.Tweens;

/// <summary>Moves, scalings and turns. A 2D destination leaves z alone, and a one-axis tween the other axes.</summary>
public static class NodeTweens
{
    private const float HalfTurnTolerance = 1e-3f;

    public static Tween MoveTo(this Node node, Vector3 to, float duration) =>
        Tween.Property(node, () => node.Position, p => node.Position = p, to, duration);

    public static Tween MoveTo(this Node node, Vector2 to, float duration) =>
        Tween.Property(node, () => node.Position.XY(), p => node.Position = p.WithZ(node.Position.Z), to, duration);

    public static Tween MoveX(this Node node, float to, float duration) =>
        Tween.Property(node, () => node.Position.X, x => node.Position = node.Position.WithX(x), to, duration);

    public static Tween MoveY(this Node node, float to, float duration) =>
        Tween.Property(node, () => node.Position.Y, y => node.Position = node.Position.WithY(y), to, duration);

    public static Tween MoveLocal(this Node node, Vector3 to, float duration) =>
        Tween.Property(node, () => node.LocalPosition, p => node.LocalPosition = p, to, duration);

    public static Tween MoveLocal(this Node node, Vector2 to, float duration) =>
        Tween.Property(
            node,
            () => node.LocalPosition.XY(),
            p => node.LocalPosition = p.WithZ(node.LocalPosition.Z),
            to,
            duration
        );

    public static Tween MoveLocalX(this Node node, float to, float duration) =>
        Tween.Property(
            node,
            () => node.LocalPosition.X,
            x => node.LocalPosition = node.LocalPosition.WithX(x),
            to,
            duration
        );

    public static Tween MoveLocalY(this Node node, float to, float duration) =>
        Tween.Property(
            node,
            () => node.LocalPosition.Y,
            y => node.LocalPosition = node.LocalPosition.WithY(y),
            to,
            duration
        );

    public static Tween ScaleTo(this Node node, Vector3 to, float duration) =>
        Tween.Property(node, () => node.LocalScale, s => node.LocalScale = s, to, duration);

    public static Tween ScaleTo(this Node node, Vector2 to, float duration) =>
        node.ScaleTo(to.WithZ(node.LocalScale.Z), duration);

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector3(to), duration);

    public static Tween ScaleX(this Node node, float to, float duration) =>
        Tween.Property(node, () => node.LocalScale.X, x => node.LocalScale = node.LocalScale.WithX(x), to, duration);

    public static Tween ScaleY(this Node node, float to, float duration) =>
        Tween.Property(node, () => node.LocalScale.Y, y => node.LocalScale = node.LocalScale.WithY(y), to, duration);

    /// <summary>Turns the shortest way to world angles.</summary>
    public static Tween RotateTo(this Node node, Vector3 angles, float duration) =>
        Turn(node, () => node.Euler, e => node.Euler = e, _ => angles, duration);

    /// <summary>Turns the shortest way to a world angle about z.</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Turn(node, () => node.Euler, e => node.Euler = e, from => from.WithZ(degrees), duration);

    /// <summary>Turns the shortest way to local angles.</summary>
    public static Tween RotateLocal(this Node node, Vector3 angles, float duration) =>
        Turn(node, () => node.LocalEuler, e => node.LocalEuler = e, _ => angles, duration);

    /// <summary>Turns the shortest way to a local angle about z.</summary>
    public static Tween RotateLocal(this Node node, float degrees, float duration) =>
        Turn(node, () => node.LocalEuler, e => node.LocalEuler = e, from => from.WithZ(degrees), duration);

    /// <summary>Turns on by the whole of the given angles, be they more than a full circle.</summary>
    public static Tween RotateLocalBy(this Node node, Vector3 angles, float duration) =>
        new CourseTween(
            node,
            duration,
            () =>
            {
                var from = node.LocalEuler;
                return new Course(t => node.LocalEuler = from + angles * t, angles.Length());
            }
        );

    public static Tween RotateLocalBy(this Node node, float degrees, float duration) =>
        node.RotateLocalBy(new Vector3(0, 0, degrees), duration);

    /// <summary>
    /// Adds a turn about z to the node's local rotation a little at a time, so that whatever else turns the node
    /// meanwhile, another such tween or a script, is added to rather than overwritten.
    /// </summary>
    public static Tween TurnLocalBy(this Node node, float degrees, float duration) =>
        new CourseTween(
            node,
            duration,
            () =>
            {
                var added = 0f;
                return new Course(
                    t =>
                    {
                        node.LocalRotation += degrees * t - added;
                        added = degrees * t;
                    },
                    MathF.Abs(degrees)
                );
            }
        );

    /// <summary>Hops to a world position in arcs that rise <paramref name="height"/> above the straight way.</summary>
    public static Tween JumpTo(this Node node, Vector3 to, float height, float duration, int jumps = 1) =>
        Jump(node, () => node.Position, p => node.Position = p, to, height, duration, jumps);

    public static Tween JumpLocal(this Node node, Vector3 to, float height, float duration, int jumps = 1) =>
        Jump(node, () => node.LocalPosition, p => node.LocalPosition = p, to, height, duration, jumps);

    /// <summary>Travels from where the node is through world waypoints, at an even pace before easing.</summary>
    /// <param name="onWaypoint">Gets the number of each point that is reached; the start is number 0.</param>
    public static Tween FollowPath(
        this Node node,
        IEnumerable<Vector3> waypoints,
        float duration,
        PathShape shape = PathShape.Linear,
        Action<int>? onWaypoint = null
    ) => Follow(node, () => node.Position, p => node.Position = p, [.. waypoints], duration, shape, onWaypoint);

    /// <inheritdoc cref="FollowPath"/>
    public static Tween FollowLocalPath(
        this Node node,
        IEnumerable<Vector3> waypoints,
        float duration,
        PathShape shape = PathShape.Linear,
        Action<int>? onWaypoint = null
    ) =>
        Follow(
            node,
            () => node.LocalPosition,
            p => node.LocalPosition = p,
            [.. waypoints],
            duration,
            shape,
            onWaypoint
        );

    private static CourseTween Turn(
        Node node,
        Func<Vector3> get,
        Action<Vector3> set,
        Func<Vector3, Vector3> aim,
        float duration
    ) =>
        new(
            node,
            duration,
            () =>
            {
                var from = get();
                var to = aim(from);
                var turn = new Vector3(Way(from.X, to.X), Way(from.Y, to.Y), Way(from.Z, to.Z));
                return new Course(t => set(t == 1 ? to : from + turn * t), turn.Length());
            }
        );

    // Both ways are as short for a half turn, so it goes the way that it was written: "the angle less 180" turns
    // clockwise, as a disk turned back by half a turn is meant to.
    private static float Way(float from, float to)
    {
        var turn = Maths.DeltaAngle(from, to);
        return MathF.Abs(MathF.Abs(turn) - 180) < HalfTurnTolerance && to < from ? -180 : turn;
    }

    private static CourseTween Jump(
        Node node,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float height,
        float duration,
        int jumps
    ) =>
        new(
            node,
            duration,
            () =>
            {
                var from = get();
                return new Course(Show, Vector3.Distance(from, to));

                void Show(float t)
                {
                    var hop = Maths.Repeat(Maths.Clamp01(t) * jumps, 1);
                    set(t == 1 ? to : Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop)));
                }
            }
        );

    private static CourseTween Follow(
        Node node,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3[] waypoints,
        float duration,
        PathShape shape,
        Action<int>? onWaypoint
    ) =>
        new(
            node,
            duration,
            () =>
            {
                var path = new TweenPath(get(), waypoints, shape);
                var reported = -1;
                return new Course(Show, path.Length);

                void Show(float t)
                {
                    var (point, reached) = path.At(t);
                    set(point);
                    while (reported < reached)
                    {
                        reported++;
                        onWaypoint?.Invoke(reported);
                    }
                    reported = reached;
                }
            }
        );
}

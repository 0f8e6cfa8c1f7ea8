namespace Oddments.Engine.Tweens;

/// <summary>
/// Punches and shakes: local offsets that die down and leave the node exactly as it was. <c>vibrato</c> is the swings
/// a second; <c>elasticity</c>, from 0 to 1, how far a punch swings back past the rest pose.
/// </summary>
public static class WobbleTweens
{
    private const int Vibrato = 10;

    public static Tween PunchPosition(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = Vibrato,
        float elasticity = 1
    ) =>
        Wobble(
            node,
            () => node.LocalPosition,
            p => node.LocalPosition = p,
            duration,
            vibrato,
            Punch(punch, elasticity)
        );

    public static Tween PunchScale(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = Vibrato,
        float elasticity = 1
    ) => Wobble(node, () => node.LocalScale, s => node.LocalScale = s, duration, vibrato, Punch(punch, elasticity));

    public static Tween PunchRotation(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = Vibrato,
        float elasticity = 1
    ) => Wobble(node, () => node.LocalEuler, e => node.LocalEuler = e, duration, vibrato, Punch(punch, elasticity));

    /// <summary>
    /// Shakes it by whole pixels of the window: a picture on the pixel grid is copied, at a fraction of what it costs
    /// between pixels, and a shake is too quick for its steps to show.
    /// </summary>
    /// <param name="strength">The reach along each axis.</param>
    /// <param name="randomness">By how many degrees a swing may miss the direction opposite to the last one.</param>
    public static Tween ShakePosition(
        this Node node,
        Vector3 strength,
        float duration,
        int vibrato = Vibrato,
        float randomness = 90
    ) =>
        Wobble(
            node,
            () => node.LocalPosition,
            p => node.LocalPosition = p,
            duration,
            vibrato,
            Shake(strength, randomness),
            offset => OnPixelGrid(node, offset)
        );

    /// <summary>An offset of the node's own, rounded to whole pixels of the window, as the scene camera sees it.</summary>
    private static Vector3 OnPixelGrid(Node node, Vector3 offset)
    {
        var toWorld = node.Parent?.LocalToWorld ?? Matrix3x2.Identity;
        var windowScale = World.Current.Host.PixelScale is > 0 and var scale ? scale : 1;
        var zoom = View.CameraSize / MathF.Max(Camera.Main?.Size ?? View.CameraSize, 1e-3f);
        var pixel = 1 / (View.PixelsPerUnit * windowScale * zoom * new Vector2(toWorld.M11, toWorld.M12).Length());
        return float.IsFinite(pixel) && pixel > 0
            ? new Vector3(MathF.Round(offset.X / pixel) * pixel, MathF.Round(offset.Y / pixel) * pixel, offset.Z)
            : offset;
    }

    /// <inheritdoc cref="ShakePosition"/>
    public static Tween ShakeRotation(
        this Node node,
        Vector3 strength,
        float duration,
        int vibrato = Vibrato,
        float randomness = 90
    ) => Wobble(node, () => node.LocalEuler, e => node.LocalEuler = e, duration, vibrato, Shake(strength, randomness));

    private static Func<int, Vector3> Punch(Vector3 punch, float elasticity) =>
        swing => swing % 2 == 0 ? punch : -punch * Maths.Clamp01(elasticity);

    private static Func<int, Vector3> Shake(Vector3 strength, float randomness)
    {
        // Setting out along the strength itself keeps a shake on one axis from missing that axis.
        var angle = strength.XY().Angle();
        return swing =>
        {
            angle += 180 + Rng.Range(-randomness, randomness);
            return strength * new Vector3(Maths.Direction(angle), swing % 2 == 0 ? 1 : -1);
        };
    }

    private static CourseTween Wobble(
        Node node,
        Func<Vector3> get,
        Action<Vector3> set,
        float duration,
        int vibrato,
        Func<int, Vector3> swingAt,
        Func<Vector3, Vector3>? settle = null
    ) =>
        new(
            node,
            duration,
            () =>
            {
                var rest = get();
                var swings = Math.Max(2, (int)(vibrato * duration));
                var turningPoints = new Vector3[swings + 1];
                for (var i = 0; i < swings - 1; i++)
                    turningPoints[i + 1] = swingAt(i) * (1 - (float)i / swings);

                return new Course(t =>
                {
                    // The root makes the first swings the quickest, as after a blow.
                    var along = MathF.Sqrt(Maths.Clamp01(t)) * swings;
                    var swing = Math.Min((int)along, swings - 1);
                    var share = Ease.InOutSine.Evaluate(along - swing);
                    var offset = Vector3.Lerp(turningPoints[swing], turningPoints[swing + 1], share);
                    set(t >= 1 ? rest : rest + (settle?.Invoke(offset) ?? offset));
                });
            },
            Ease.Linear
        );
}

namespace Oddments.Engine.Tweens;

// The general ways to make a tween. Each takes its owner first: the node or component it dies with, or null.
public abstract partial class Tween
{
    /// <summary>Tweens whatever <paramref name="get"/> reads and <paramref name="set"/> writes.</summary>
    public static Tween Property(object? owner, Func<float> get, Action<float> set, float to, float duration) =>
        Property(owner, () => new Vector4(get(), 0, 0, 0), value => set(value.X), new Vector4(to, 0, 0, 0), duration);

    public static Tween Property(object? owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Property(owner, () => get().AsVector4(), value => set(value.AsVector2()), to.AsVector4(), duration);

    public static Tween Property(object? owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Property(owner, () => get().AsVector4(), value => set(value.AsVector3()), to.AsVector4(), duration);

    public static Tween Property(object? owner, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Property(owner, () => Channels(get()), c => set(new Color(c.X, c.Y, c.Z, c.W)), Channels(to), duration);

    public static Tween Property(object? owner, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration) =>
        new CourseTween(
            owner,
            duration,
            () =>
            {
                var from = get();
                return new Course(t => set(t == 1 ? to : from + (to - from) * t), Vector4.Distance(from, to));
            }
        );

    /// <summary>Hands <paramref name="set"/> a value that runs from one number to another.</summary>
    public static Tween Value(object? owner, float from, float to, float duration, Action<float> set) =>
        Property(owner, () => from, set, to, duration);

    public static Tween Value(object? owner, Vector2 from, Vector2 to, float duration, Action<Vector2> set) =>
        Property(owner, () => from, set, to, duration);

    public static Tween Value(object? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        Property(owner, () => from, set, to, duration);

    public static Tween Value(object? owner, Color from, Color to, float duration, Action<Color> set) =>
        Property(owner, () => from, set, to, duration);

    /// <summary>A timer: unlike a routine's wait, it runs on while its node is inactive.</summary>
    public static Tween Delay(object? owner, float seconds) => Value(owner, 0, 1, seconds, static _ => { });

    public static Sequence Sequence(object? owner) => new(owner);

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}

namespace Oddments.Engine.Animation;

/// <summary>How a value travels to a key from the one before it.</summary>
internal enum Approach
{
    Smooth,
    Linear,
    In,
    Out,
    Step,
}

internal readonly record struct Keyframe(float Time, float Value, Approach Approach);

/// <summary>A value over time. It holds its first key before the start and its last one after the end.</summary>
internal sealed class Curve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public Curve(Keyframe[] keys)
    {
        this.keys = keys;
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
            slopes[i] = SlopeBetween(Rate(i - 1), Rate(i));

        // A curve that ends where it began is a cycle: it passes through the seam without pausing.
        if (keys.Length > 2 && keys[0].Value == keys[^1].Value)
            slopes[0] = slopes[^1] = SlopeBetween(Rate(keys.Length - 2), Rate(0));
    }

    public float At(float time)
    {
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (time <= keys[0].Time)
            return keys[0].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        return from.Value
            + to.Approach switch
            {
                Approach.Linear => rise * t,
                Approach.In => rise * t * t,
                Approach.Out => rise * t * (2 - t),
                Approach.Step => 0,
                _ => rise * t * t * (3 - 2 * t) + span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t),
            };
    }

    private float Rate(int segment) =>
        (keys[segment + 1].Value - keys[segment].Value) / (keys[segment + 1].Time - keys[segment].Time);

    // The harmonic mean, and rest at a turning point: the curve never overshoots its keys.
    private static float SlopeBetween(float before, float after) =>
        before * after <= 0 ? 0 : 2 * before * after / (before + after);
}

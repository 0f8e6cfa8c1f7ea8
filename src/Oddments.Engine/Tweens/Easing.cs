namespace Oddments.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float TenPercentOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const int FormsInAFamily = 3;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    /// <param name="strength">The overshoot of a back ease, the amplitude of an elastic one, the count of flashes.</param>
    /// <param name="period">The length of one swing of an elastic ease, as a share of the whole.</param>
    public static float Evaluate(this Ease ease, float t, float? strength = null, float? period = null)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        var form = (ease - Ease.InSine) % FormsInAFamily;
        var family = ease - form;
        if (family == Ease.InFlash)
            t = Flashing(t, strength ?? 1);

        return form switch
        {
            0 => In(t),
            1 => 1 - In(1 - t),
            _ => t < 0.5f ? In(2 * t) / 2 : 1 - In(2 - 2 * t) / 2,
        };

        float In(float x) =>
            family switch
            {
                Ease.InSine => 1 - MathF.Cos(x * MathF.PI / 2),
                Ease.InCubic => x * x * x,
                Ease.InQuart => MathF.Pow(x, 4),
                Ease.InQuint => MathF.Pow(x, 5),
                Ease.InExpo => MathF.Pow(2, 10 * (x - 1)),
                Ease.InCirc => 1 - MathF.Sqrt(1 - x * x),
                Ease.InElastic => Elastic(x, Math.Max(1, strength ?? 1), period ?? ElasticPeriod),
                Ease.InBack => x * x * (x + (strength ?? TenPercentOvershoot) * (x - 1)),
                Ease.InBounce => 1 - Bounce(1 - x),
                _ => x * x,
            };
    }

    /// <summary>An authored curve: a smooth line through keys of (time, progress), given in order of time.</summary>
    public static Func<float, float> Through(params (float Time, float Progress)[] keys) =>
        t =>
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time <= t)
                next++;
            if (next == 0 || next == keys.Length)
                return keys[Math.Max(0, next - 1)].Progress;

            var (from, to) = (keys[next - 1], keys[next]);
            var span = to.Time - from.Time;
            var x = (t - from.Time) / span;
            var bend = (1 - x) * Slope(keys, next - 1) - x * Slope(keys, next);
            return float.Lerp(from.Progress, to.Progress, x * x * (3 - 2 * x)) + span * x * (1 - x) * bend;
        };

    private static float Slope((float Time, float Progress)[] keys, int at)
    {
        var (before, after) = (keys[Math.Max(0, at - 1)], keys[Math.Min(keys.Length - 1, at + 1)]);
        return (after.Progress - before.Progress) / (after.Time - before.Time);
    }

    /// <summary>Rises <paramref name="flashes"/> times, falling back in between, and ends at the top.</summary>
    private static float Flashing(float t, float flashes) =>
        1 - MathF.Abs(t * (2 * Math.Max(1, MathF.Round(flashes)) - 1) % 2 - 1);

    private static float Elastic(float t, float amplitude, float period) =>
        -amplitude * MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1) * MathF.Tau / period - MathF.Asin(1 / amplitude));

    /// <summary>A fall and three bounces, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - peak) * (x - peak);
    }
}

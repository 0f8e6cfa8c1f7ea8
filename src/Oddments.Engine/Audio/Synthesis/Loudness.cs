namespace Oddments.Engine.Audio.Synthesis;

/// <summary>The levels that clips are brought to, and the measure of them.</summary>
internal static class Loudness
{
    public const float Effect = 0.12f;
    public const float Voice = 0.07f;
    public const float Music = 0.06f;

    /// <summary>No sample of a clip goes above this, however quiet that leaves it.</summary>
    public const float Ceiling = 0.85f;

    /// <summary>The root mean square of the loudest stretch of <paramref name="window"/> seconds.</summary>
    public static float Of(ReadOnlySpan<float> samples, int channels, float window = 0.1f)
    {
        var span = (int)(window * Mixer.SampleRate) * channels;
        double sum = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - (i < span ? 0 : samples[i - span] * samples[i - span]);
            most = Math.Max(most, sum);
        }

        return (float)Math.Sqrt(most / span);
    }

    /// <summary>The loudness of stereo samples to the ear, which makes little of bass and much of treble.</summary>
    public static float Heard(ReadOnlySpan<float> stereo)
    {
        Filter bass = new(),
            treble = new();
        bass.Tune(70, focus: 0.5f);
        treble.Tune(1800, focus: 0.5f);
        var weighted = new float[stereo.Length / 2];
        for (var i = 0; i < weighted.Length; i++)
        {
            var sample = bass.Pass((stereo[2 * i] + stereo[2 * i + 1]) / 2).High;
            weighted[i] = sample + 0.9f * (sample - treble.Pass(sample).Low);
        }

        return Of(weighted, channels: 1);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static void Scale(Span<float> samples, float factor)
    {
        foreach (ref var sample in samples)
            sample *= factor;
    }
}

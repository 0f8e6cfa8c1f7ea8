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
        // Measured as it is weighted, rather than weighted whole first: a piece of music would hold its length again.
        var loudest = new LoudestStretch((int)(0.1f * Mixer.SampleRate));
        for (var i = 0; i < stereo.Length / 2; i++)
        {
            var sample = bass.Pass((stereo[2 * i] + stereo[2 * i + 1]) / 2).High;
            loudest.Add(sample + 0.9f * (sample - treble.Pass(sample).Low));
        }

        return loudest.Level;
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

    /// <summary>What <see cref="Of"/> measures, of samples taken one at a time: only the stretch is kept.</summary>
    private sealed class LoudestStretch(int span)
    {
        private readonly float[] stretch = new float[span];
        private int at;
        private bool isFull;
        private double sum;
        private double most;

        public float Level => (float)Math.Sqrt(most / span);

        public void Add(float sample)
        {
            ref var leaving = ref stretch[at];
            sum += sample * sample - (isFull ? leaving * leaving : 0);
            leaving = sample;
            most = Math.Max(most, sum);
            if (++at == span)
                (at, isFull) = (0, true);
        }
    }
}

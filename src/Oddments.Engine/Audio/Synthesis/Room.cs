namespace Oddments.Engine.Audio.Synthesis;

/// <summary>Reverberation: damped echoes side by side, smeared by all-pass delays.</summary>
internal static class Room
{
    private static readonly int[] Echoes = [1051, 1201, 1327, 1459, 1583, 1709];
    private static readonly int[] Smears = [541, 379, 211];

    /// <summary>Seconds that the room rings on. More reverb is also a larger room.</summary>
    public static float Tail(float amount) => amount > 0 ? 0.15f + 2 * amount : 0;

    public static void Add(Span<float> stereo, float amount)
    {
        if (amount <= 0)
            return;

        var frames = stereo.Length / 2;
        using Scratch left = new(frames),
            right = new(frames);
        Scratch[] wet = [left, right];
        for (var channel = 0; channel < 2; channel++)
        {
            // Slightly longer delays on the right are what makes the room wide.
            var spread = channel * 29;
            foreach (var delay in Echoes)
                AddEcho(stereo, channel, wet[channel].Samples, delay + spread, Tail(amount));
            foreach (var delay in Smears)
                Smear(wet[channel].Samples, delay + spread);
        }

        var scales = Balance(stereo, wet, amount * 0.38f);
        for (var channel = 0; channel < 2; channel++)
        {
            var echoes = wet[channel].Samples;
            for (var i = 0; i < frames; i++)
                stereo[2 * i + channel] += echoes[i] * scales[channel];
        }
    }

    /// <summary>
    /// How much of each side's echoes to add so that the room makes both sides louder by the same share. The two
    /// sides' delays differ, and which notes a set of delays rings with most is chance: left as they come, the echoes
    /// of a centred tune would lean one way by a decibel or two.
    /// </summary>
    private static float[] Balance(ReadOnlySpan<float> stereo, Scratch[] wet, float share)
    {
        var (dry, echo, both) = (new double[2], new double[2], new double[2]);
        for (var channel = 0; channel < 2; channel++)
        {
            var echoes = wet[channel].Samples;
            for (var i = 0; i < echoes.Length; i++)
            {
                double sample = stereo[2 * i + channel],
                    echoed = echoes[i] * share;
                (dry[channel], echo[channel], both[channel]) = (
                    dry[channel] + sample * sample,
                    echo[channel] + echoed * echoed,
                    both[channel] + sample * echoed
                );
            }
        }

        // A side with nothing in it, or nothing echoed, is left as it comes.
        if (dry.Any(energy => energy < 1e-9) || echo.Any(energy => energy < 1e-12))
            return [share, share];

        // The gain in energy that the room gives each side, and the one that both should get.
        var gain = Enumerable.Range(0, 2).Select(c => (dry[c] + echo[c] + 2 * both[c]) / dry[c]).Average();
        return
        [
            .. Enumerable
                .Range(0, 2)
                .Select(c =>
                {
                    // Scaled by s, the side gains (echo s² + 2 both s) / dry: solve for the shared gain.
                    var lacking = echo[c] * dry[c] * (gain - 1);
                    var root = both[c] * both[c] + lacking;
                    var scale = root < 0 ? 0 : (Math.Sqrt(root) - both[c]) / echo[c];
                    return scale > 0 ? (float)(share * scale) : share;
                }),
        ];
    }

    private static void AddEcho(ReadOnlySpan<float> stereo, int channel, Span<float> wet, int delay, float tail)
    {
        var feedback = MathF.Pow(0.003f, delay / (tail * Mixer.SampleRate));
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled += 0.6f * (line[at] - dulled);
            wet[i] += dulled;
            line[at] = stereo[2 * i + channel] + dulled * feedback;
        }
    }

    private static void Smear(Span<float> wet, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var held = line[at];
            line[at] = wet[i] + 0.5f * held;
            wet[i] = held - 0.5f * line[at];
        }
    }
}

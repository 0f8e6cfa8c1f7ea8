namespace Oddments.Engine.Audio.Synthesis;

/// <summary>Reverberation: damped echoes side by side, smeared by all-pass delays.</summary>
internal static class Room
{
    private static readonly int[] Echoes = [1051, 1201, 1327, 1459, 1583, 1709];
    private static readonly int[] Smears = [541, 379, 211];

    /// <summary>Seconds that the room rings on. More reverb is also a larger room.</summary>
    public static float Tail(float amount) => amount > 0 ? 0.15f + 2 * amount : 0;

    public static void Add(float[] stereo, float amount)
    {
        if (amount <= 0)
            return;

        var frames = stereo.Length / 2;
        var wet = new float[frames];
        for (var channel = 0; channel < 2; channel++)
        {
            // Slightly longer delays on the right are what makes the room wide.
            var spread = channel * 29;
            Array.Clear(wet);
            foreach (var delay in Echoes)
                AddEcho(stereo, channel, wet, delay + spread, Tail(amount));
            foreach (var delay in Smears)
                Smear(wet, delay + spread);
            for (var i = 0; i < frames; i++)
                stereo[2 * i + channel] += wet[i] * amount * 0.38f;
        }
    }

    private static void AddEcho(float[] stereo, int channel, float[] wet, int delay, float tail)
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

    private static void Smear(float[] wet, int delay)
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

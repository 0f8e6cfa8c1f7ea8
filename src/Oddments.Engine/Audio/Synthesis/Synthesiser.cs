/*
 * Turns an arrangement into samples by rendering each distinct tone once and mixing it in wherever
 * a note uses it. Reverb comes next, then a loop's overhang is folded back, and only then is the
 * level measured, since both steps change it.
 */
namespace Oddments.Engine.Audio.Synthesis;

/// <summary>Renders an arrangement to interleaved stereo samples at its loudness.</summary>
internal static class Synthesiser
{
    /// <summary>The highest frequency that is sounded, in hertz.</summary>
    public const float Highest = 15000;

    public static short[] Render(Arrangement arrangement, CancellationToken stop = default)
    {
        using var mix = new Scratch(2 * Frames(Math.Max(arrangement.RingsUntil, arrangement.Length)));
        var stereo = mix.Samples;
        foreach (var notes in arrangement.Notes.GroupBy(note => note.Tone))
        {
            stop.ThrowIfCancellationRequested();
            using var tone = ToneRenderer.Render(notes.Key);
            foreach (var note in notes)
                Place(tone.Samples, note, stereo);
        }

        stop.ThrowIfCancellationRequested();
        Room.Add(stereo, arrangement.Reverb);

        var clip = stereo[..(2 * Frames(arrangement.Length))];
        // A loop of 10 seconds that rings until 12 gets its last 2 added to its first 2; without a
        // loop nothing is left over.
        for (var i = clip.Length; i < stereo.Length; i++)
            clip[i % clip.Length] += stereo[i];

        // The ceiling can win: a clip heard at 0.06 with a target of 0.12 asks for 2, but a peak
        // of 0.5 allows only 1.7.
        var gain = Math.Min(arrangement.Loudness / Loudness.Heard(clip), Loudness.Ceiling / Loudness.Peak(clip));
        var samples = new short[clip.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(clip[i] * gain * short.MaxValue);
        return samples;
    }

    private static int Frames(float seconds) => (int)Math.Round((double)seconds * Mixer.SampleRate);

    private static void Place(ReadOnlySpan<float> tone, Note note, Span<float> stereo)
    {
        // The squares of both gains sum to 1, so panning keeps the power: at 0 each is about 0.71.
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var at = 2 * Frames(note.Start);
        for (var i = 0; i < tone.Length && at < stereo.Length; i++, at += 2)
        {
            stereo[at] += tone[i] * note.Gain * left;
            stereo[at + 1] += tone[i] * note.Gain * right;
        }
    }
}

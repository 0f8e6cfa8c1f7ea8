using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Audio;

/// <summary>A sound, a piece of music or a spoken line. It is rendered only when a device is going to play it.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, Arrangement arrangement)
    {
        Name = name;
        Arrangement = arrangement;
        Length = arrangement.Length;
    }

    public string Name { get; }

    /// <summary>In seconds, with the last of its reverberation.</summary>
    public float Length { get; }

    /// <summary>Whether its end was made to run into its beginning.</summary>
    public bool IsSeamless => Arrangement.LoopLength is not null;

    internal Arrangement Arrangement { get; }

    private readonly Dictionary<int, AudioClip> transposed = [];

    /// <summary>
    /// The same sound that many semitones higher, or lower when negative, at the same length: one clip for each key
    /// of an instrument from a single recipe. Asked for again, it is the same clip, so it is rendered only once.
    /// </summary>
    public AudioClip Transposed(int semitones)
    {
        if (semitones == 0)
            return this;
        lock (transposed)
        {
            if (!transposed.TryGetValue(semitones, out var clip))
            {
                var factor = MathF.Pow(2, semitones / 12f);
                var notes = Arrangement.Notes.Select(note => note with { Tone = note.Tone.Changed(factor, 1) });
                transposed[semitones] = clip = new AudioClip(
                    $"{Name}{semitones:+0;-0}",
                    Arrangement with
                    {
                        Notes = [.. notes],
                    }
                );
            }

            return Sounds.Prepared(clip);
        }
    }

    /// <summary>Interleaved stereo at <see cref="Mixer.SampleRate"/>. Too slow for a frame, and not cached.</summary>
    public short[] Render() => Synthesiser.Render(Arrangement);

    /// <summary>The same, given up between its notes once <paramref name="stop"/> is cancelled.</summary>
    internal short[] RenderUntil(CancellationToken stop) => Synthesiser.Render(Arrangement, stop);

    public override string ToString() => Name;
}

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

    /// <summary>Interleaved stereo at <see cref="Mixer.SampleRate"/>. Too slow for a frame, and not cached.</summary>
    public short[] Render() => Synthesiser.Render(Arrangement);

    public override string ToString() => Name;
}

namespace Oddments.Engine.Audio.Synthesis;

/// <summary>How a tone's loudness runs over its length.</summary>
internal enum Shape
{
    /// <summary>Starts at once and dies away.</summary>
    Hit,

    /// <summary>Stays level between a short attack and release.</summary>
    Hold,

    /// <summary>Grows to its middle and shrinks again.</summary>
    Swell,

    /// <summary>Grows until it is cut off.</summary>
    Rise,

    /// <summary>Level, with ends that cross-fade where a loop lays one over the other.</summary>
    Drone,
}

/// <summary>A regular swing of pitch or loudness: times a second, and how far as a fraction.</summary>
internal readonly record struct Swing(float Rate, float Depth)
{
    public float At(float seconds) => Depth * MathF.Sin(MathF.Tau * Rate * seconds);
}

/// <summary>One sounding of an instrument. Equal tones give equal samples, so a tune renders each only once.</summary>
internal sealed record Tone(Instrument Instrument, Contour Pitch, float Length)
{
    public Shape Shape { get; init; } = Instrument.Shape;
    public Swing Wobble { get; init; } = Instrument.Wobble;
    public Swing Flutter { get; init; }
    public Contour? Low { get; init; }
    public Contour? Formant { get; init; }

    /// <summary>How narrowly noise or a formant is tuned.</summary>
    public float Focus { get; init; } = Instrument.Focus;

    /// <summary>Tells apart noises that are otherwise equal.</summary>
    public int Seed { get; init; }

    public Tone Changed(float pitch, float speed) =>
        this with
        {
            Pitch = Pitch * pitch,
            Low = Low * pitch,
            Formant = Formant * pitch,
            Length = Length / speed,
            Wobble = Wobble with { Rate = Wobble.Rate * speed },
            Flutter = Flutter with { Rate = Flutter.Rate * speed },
        };
}

/// <summary>A tone at its place in a clip. <paramref name="Pan"/> runs from -1, left, to 1.</summary>
internal readonly record struct Note(Tone Tone, float Start, float Gain = 1, float Pan = 0)
{
    /// <summary>When it has died away in a room. The late part of a hit is too faint to leave an echo.</summary>
    public float EndWith(float tail) =>
        Start + Math.Max(Tone.Length, tail + Tone.Length * (Tone.Shape == Shape.Hit ? 0.5f : 1));
}

/// <summary>All that the synthesiser needs to render a clip. Recipes, scores and murmurs each come down to one.</summary>
internal sealed record Arrangement(IReadOnlyList<Note> Notes, float Loudness)
{
    /// <summary>The share of reverberation, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>Set for a loop: whatever rings past this many seconds is laid over the beginning.</summary>
    public float? LoopLength { get; init; }

    public float RingsUntil => Notes.Max(note => note.EndWith(Room.Tail(Reverb)));

    public float Length => LoopLength ?? RingsUntil;
}

/*
 * Turns a run of chords and the parts over it into timed notes. The constructor settles tempo,
 * beats, swing and chords, on which the rest relies; Part then repeats its phrase over its bars,
 * finding each mark's pitches with Pitches, against the chord of that moment, and its times with
 * Seconds. Positions stay in bars until Seconds converts them. The parts draw on one random
 * generator in turn, so a change to one part alters the stresses of those after it.
 */
using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Audio.Notation;

/// <summary>Reads a piece of music: a run of chords, and parts that play notes or patterns over it. See docs/sounds.md.</summary>
internal sealed class Score
{
    /// <summary>
    /// Positions are sums of fractions such as 1/3 of a bar, so they are compared with this
    /// tolerance.
    /// </summary>
    private const double Rounding = 1e-6;

    // The share of its written time that a blown note sounds for; the rest is the player's breath.
    private const float Legato = 0.92f;

    private readonly Entry head;
    private readonly List<Mark> chords;
    private readonly int barCount;
    private readonly float beatsPerBar;
    private readonly float beatLength;
    private readonly float swing;
    /// <summary>
    /// The fixed seed gives a piece the same stresses each time it is read.
    /// </summary>
    private readonly Random random = new(1);

    private Score(Entry head)
    {
        this.head = head;
        // Seconds to a beat: a tempo of 120 gives 0.5.
        beatLength = 60 / (head.Number("tempo", 20, 400) ?? throw head.Missing("tempo"));
        beatsPerBar = head.Number("beats", 1, 12) ?? 4;
        swing = head.Number("swing", 0, 0.5f) ?? 0;
        (chords, barCount) = Bars.Read(head.Text("chords") ?? throw head.Missing("chords"));
    }

    public static Arrangement Read(Entry head)
    {
        var score = new Score(head);
        var arrangement = new Arrangement([.. head.List("parts").SelectMany(score.Part)], Loudness.Music)
        {
            Reverb = head.Number("reverb", 0, 1) ?? 0.4f,
            LoopLength = head.Text("once") == "true" ? null : score.Seconds(score.barCount),
        };
        head.RejectUnreadKeys();
        return arrangement;
    }

    private List<Note> Part(Entry part)
    {
        var tone = part.Tone();
        var length = part.Number("length", 0.005f, 60);
        var gain = part.Number("gain") ?? 1;
        var pan = part.Number("pan", -1, 1) ?? 0;
        var lowest = Bars.NoteNumber(part.Text("lowest") ?? "C3") ?? throw part.Error("'lowest' expects a note");
        var (marks, phrase) = Bars.Read(part.Text("notes") ?? throw part.Missing("notes"));
        var (first, last) = BarsOf(part);
        part.RejectUnreadKeys();
        // Zero bars are tested first, as the remainder would divide by them. A phrase of 2 bars
        // fills bars 1-8 four times, but is refused for 1-7.
        if (phrase == 0 || (last - first) % phrase != 0)
            throw part.Error($"{phrase} bars of notes do not go evenly into {last - first} bars");

        var notes = new List<Note>();
        for (var bar = first; bar < last; bar += phrase)
            foreach (var mark in marks)
            {
                var start = bar + mark.Start;
                // The difference of two converted times, because swing makes equal fractions of a
                // bar last differently. Rounding to a millisecond evens out the float error
                // between repeats.
                var written = MathF.Round(Seconds(start + mark.Length) - Seconds(start), 3);
                var held = length ?? written * Legato + tone.Instrument.Ring;
                var pitches = mark
                    .Text.Split('+')
                    .SelectMany(name => Pitches(part, name, tone, start, lowest))
                    .ToList();
                // Notes that sound together share one stress, and are lowered by the root of their
                // number: each of four plays at half.
                var level = gain * Stress(mark) / MathF.Sqrt(pitches.Count);
                foreach (var pitch in pitches)
                    notes.Add(new Note(tone with { Pitch = pitch, Length = held }, Seconds(start), level, pan));
            }

        return notes;
    }

    /// <summary>A player leans on the start of a bar, and never plays two notes quite alike.</summary>
    private float Stress(Mark mark) => (mark.Start % 1 < Rounding ? 1 : 0.88f) - 0.14f * random.NextSingle();

    /// <summary>
    /// Written bars count from 1 and include the last; the result counts from 0 and excludes it, so
    /// "5-8" gives (4, 8).
    /// </summary>
    private (int First, int End) BarsOf(Entry part) =>
        part.Text("bars")?.Split('-') switch
        {
            null => (0, barCount),
            [var from, var to]
                when int.TryParse(from, out var first)
                    && int.TryParse(to, out var last)
                    && first >= 1
                    && first <= last
                    && last <= barCount => (first - 1, last),
            _ => throw part.Error($"'bars' expects a range within 1-{barCount}"),
        };

    private IEnumerable<Contour> Pitches(Entry part, string name, Tone tone, double bar, int lowest)
    {
        if (name == "x")
            return [tone.Pitch];
        if (Bars.NoteNumber(name) is { } written)
            return [Bars.Hertz(written)];

        // The first such note at or above lowest: with lowest 48, G (7) gives 48 + 79 % 12 = 55.
        // The 120 is ten whole octaves, there to keep the remainder from going negative.
        int Above(int semitone) => lowest + (semitone - lowest + 120) % 12;

        var chord = ChordAt(bar);
        // Only the root is folded into the octave above lowest, and the others keep their distance
        // from it. For Am over 48, "3" is 57 + 3 = 60, whereas "c" folds each note by itself and
        // gives 57, 48 and 52.
        int Degree(int index, int octaves = 0) => Above(chord[0]) + chord[index] - chord[0] + 12 * octaves;

        // A chord of three notes has no seventh, so "7" plays its root an octave up instead.
        int[] notes = name switch
        {
            "c" => [.. chord.Select(Above)],
            "1" => [Degree(0)],
            "3" => [Degree(1)],
            "5" => [Degree(2)],
            "7" => [chord.Length > 3 ? Degree(3) : Degree(0, 1)],
            "8" => [Degree(0, 1)],
            "10" => [Degree(1, 1)],
            "12" => [Degree(2, 1)],
            _ => throw part.Error($"'{name}' is no note; expected such as F#4, or 1 3 5 7 8 10 12, c or x"),
        };
        return notes.Select(note => (Contour)Bars.Hertz(note));
    }

    private int[] ChordAt(double bar)
    {
        // Rests were dropped by Bars.Read, so a chord stays in force through a "." after it.
        // Before the first chord the name is empty, which is reported as no chord.
        var name = chords.LastOrDefault(chord => chord.Start <= bar + Rounding).Text ?? "";
        return Bars.Chord(name) ?? throw head.Error($"'{name}' is no chord, such as C, F#m, Bb7 or Gsus");
    }

    private float Seconds(double bars)
    {
        // Swing lengthens the first half of every beat and shortens the second.
        var beats = bars * beatsPerBar;
        // The added part is 0 on a beat and greatest halfway: at swing 0.3, beat 0.5 moves to 0.65
        // while beats 0 and 1 stay. Time still runs forwards at the largest swing, 0.5.
        return (float)((beats + swing * Math.Abs(beats - Math.Round(beats))) * beatLength);
    }
}

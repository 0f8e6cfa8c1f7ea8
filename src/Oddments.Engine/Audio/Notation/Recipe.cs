/*
 * Turns the layers of an effect into one arrangement. Read resolves what each layer borrows and
 * settles loop, reverb and loudness for the whole sound; then each layer gives a figure of notes,
 * from Borrowed or Played, which Repeated copies along in time with changes of pitch and gain. The
 * loop has to be settled before the figures, because a layer with neither notes nor length becomes
 * a drone that fills it. A layer's unknown keys are rejected after Repeated, which asks for the
 * last of them.
 */
using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Audio.Notation;

/// <summary>Reads a sound effect: layers that each play a voice or borrow another sound. See docs/sounds.md.</summary>
internal static class Recipe
{
    private const float DefaultLength = 0.25f;
    private const float DefaultInterval = 0.12f;
    private const float DefaultReverb = 0.06f;

    public static Arrangement Read(List<Entry> layers, Func<Entry, string, Arrangement> borrow)
    {
        // Any layer may set these, and the largest value wins; Max skips the nulls and gives null
        // if no layer has the key. Asking all layers also marks the key as read in each.
        float? WholeSound(string key, float least, float most) =>
            layers.Select(layer => layer.Number(key, least, most)).Max();

        var bases = layers.Select(layer => layer.Text("from") is { } name ? borrow(layer, name) : null).ToList();

        // A sound that starts from another is a variant of it, and keeps whatever it does not set.
        var original = bases[0];
        // Used only to scale an inherited loop: 4 seconds at speed 2 become 2. Borrowed reads the
        // same key again and holds it to its narrower range.
        var speed = original is null ? 1 : layers[0].Number("speed") ?? 1;
        var loop = WholeSound("loop", 0.5f, 60) ?? original?.LoopLength / speed;
        var reverb = WholeSound("reverb", 0, 1) ?? original?.Reverb ?? DefaultReverb;
        // The product is null without a level, which lets the original's loudness through. A level
        // is relative to the usual loudness of effects, not to that of the original.
        var loudness = WholeSound("level", 0.2f, 1.5f) * Loudness.Effect ?? original?.Loudness ?? Loudness.Effect;

        var notes = new List<Note>();
        foreach (var (index, layer) in layers.Index())
        {
            var figure = bases[index] is { } other ? Borrowed(layer, other) : Played(layer, loop);
            // Seeding by index gives a layer the same variations at each reading, and different
            // ones from its neighbours.
            notes.AddRange(Repeated(layer, figure, new Random(index)));
            layer.RejectUnreadKeys();
        }

        return notes.Count > 0
            ? new Arrangement(notes, loudness) { Reverb = reverb, LoopLength = loop }
            : throw layers[0].Error("expected at least one note");
    }

    private static List<Note> Borrowed(Entry layer, Arrangement other)
    {
        var pitch = layer.Number("pitch", 0.1f, 10) ?? 1;
        var speed = layer.Number("speed", 0.1f, 10) ?? 1;
        var low = layer.Contour("low");
        return
        [
            .. other.Notes.Select(note =>
            {
                var tone = note.Tone.Changed(pitch, speed);
                // The changed pitch and speed may no longer fit whole cycles into the new length,
                // so a drone is fitted again.
                if (tone.Shape == Shape.Drone)
                    tone = Drone(tone, other.Length / speed);
                return note with { Tone = tone with { Low = low ?? tone.Low }, Start = note.Start / speed };
            }),
        ];
    }

    private static List<Note> Played(Entry layer, float? loop)
    {
        var tone = layer.Tone();
        var length = layer.Number("length", 0.005f, 60);
        if (layer.Text("notes") is { } written)
            return Melody(layer, tone, written, length);
        // Only a layer without notes or a length of its own drones through the loop; with a length
        // it sounds once, even in a looping sound.
        if (length is null && loop is { } seconds)
            return [new Note(Drone(tone, seconds), 0)];
        return [new Note(tone with { Length = length ?? DefaultLength }, 0)];
    }

    private static List<Note> Melody(Entry layer, Tone tone, string written, float? length)
    {
        var step = layer.Number("step") ?? DefaultInterval;
        // Each word is made a bar of its own, so that marks count in steps: "C4 - E4" holds C4 for
        // 2 steps and starts E4 at 2, which is 0.24 seconds at the default interval.
        var (marks, _) = Bars.Read(string.Join('|', Bars.Words(written)));
        return
        [
            .. from mark in marks
            from name in mark.Text.Split('+')
            let pitch = Bars.Hertz(Bars.NoteNumber(name) ?? throw layer.Error($"'{name}' is no note, such as F#4"))
            let held = length ?? (float)mark.Length * step + tone.Instrument.Ring
            select new Note(tone with { Pitch = pitch, Length = held }, (float)mark.Start * step),
        ];
    }

    /// <summary>A tone that fills a loop, with a whole number of each of its cycles so that its ends meet in step.</summary>
    private static Tone Drone(Tone tone, float loop)
    {
        // A rate of 5.3 over 2 seconds is 10.6 cycles, rounded to 11, so it becomes 5.5. At least
        // one cycle is kept, so even a rate of 0 turns into 1 / loop.
        float Whole(float rate) => Math.Max(1, MathF.Round(rate * loop)) / loop;

        return tone with
        {
            Shape = Shape.Drone,
            Length = loop + ToneRenderer.DroneOverlap,
            Pitch = tone.Pitch.IsSteady ? Whole(tone.Pitch.At(0)) : tone.Pitch,
            Wobble = tone.Wobble with { Rate = Whole(tone.Wobble.Rate) },
            Flutter = tone.Flutter with { Rate = Whole(tone.Flutter.Rate) },
        };
    }

    private static List<Note> Repeated(Entry layer, List<Note> figure, Random random)
    {
        var count = (int)(layer.Number("repeat", 1, 500) ?? 1);
        var interval = layer.Contour("every") ?? DefaultInterval;
        var gain = layer.Contour("gain") ?? 1;
        var climb = layer.Number("climb", 0.05f, 20) ?? 1;
        var scatter = layer.Number("scatter", 0, 1) ?? 0;
        var start = layer.Number("at", 0, 60) ?? 0;

        // Between -scatter and scatter. It draws from the generator that also seeds the notes, so
        // adding, dropping or reordering calls changes what follows, even at a scatter of 0.
        float Chance() => scatter * (2 * random.NextSingle() - 1);

        var notes = new List<Note>();
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at the first copy to 1 at the last: five copies give 0, 0.25, 0.5, 0.75
            // and 1. Max avoids dividing by zero for a single copy.
            var progress = i / Math.Max(1f, count - 1);
            var pitch = MathF.Pow(climb, progress) * MathF.Pow(2, Chance());
            var level = gain.At(progress) * (1 - Math.Abs(Chance()));
            // The first copy stays where it was written. The offset is not added to start, so
            // scattered copies do not drift away from the beat.
            var offset = i == 0 ? 0 : Chance() * interval.At(progress);
            foreach (var note in figure)
            {
                var tone = note.Tone.Changed(pitch, 1) with { Seed = random.Next() };
                notes.Add(new Note(tone, start + offset + note.Start, note.Gain * level, Chance() / 2));
            }

            start += interval.At(progress);
        }

        return notes;
    }
}

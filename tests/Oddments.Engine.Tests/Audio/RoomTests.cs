/*
 * Renders a row of notes with reverb and checks that the echoes do not pull the sound to one side.
 */
using Oddments.Engine.Audio.Synthesis;

namespace Oddments.Engine.Tests.Audio;

public sealed class RoomTests
{
    [Theory]
    [InlineData("pluck", 0.3f)]
    [InlineData("piano", 0.7f)]
    [InlineData("noise", 0.5f)]
    [InlineData("strings", 1f)]
    public void A_room_keeps_a_centred_sound_in_the_middle(string voice, float reverb)
    {
        var tone = new Tone(Instrument.All[voice], 220, 0.4f);
        // Twelve pitches from 180 to 620 Hz are judged together, so that the echo of a single
        // pitch does not decide the result.
        var notes = Enumerable
            .Range(0, 12)
            .Select(i => new Note(tone with { Pitch = 180 + 40 * i }, 0.5f * i))
            .ToList();
        var samples = new AudioClip("centred", new Arrangement(notes, Loudness.Music) { Reverb = reverb }).Render();

        Assert.Equal(0, Lean(samples), tolerance: 0.2);
    }

    /// <summary>How much louder the left is than the right, in decibels.</summary>
    internal static double Lean(short[] stereo)
    {
        double left = 0,
            right = 0;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
            (left, right) = (left + (double)stereo[i] * stereo[i], right + (double)stereo[i + 1] * stereo[i + 1]);
        return 10 * Math.Log10(left / right);
    }
}

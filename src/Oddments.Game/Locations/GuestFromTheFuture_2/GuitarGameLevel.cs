/*
 * Holds the song as data, a list of timed notes, which GuitarControl walks from first to last to
 * spawn the falling notes. The first note's time is the origin: that note spawns at once, and each
 * later one when the clock has advanced by the difference, so 0.08 followed by 1 puts 0.92 s
 * between them. A note then needs durationToTarget to fall, and the music is delayed to match, so
 * a time is a position in the tune and not a spawn moment.
 */
namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// The chart's value only picks the template to spawn, where anything but Long gives a tap note.
/// GuitarButton reads the NoteType set on the spawned note itself, so the two must agree.
/// </summary>
public enum GuitarNoteType
{
    /// <summary>Tapped as it crosses the string.</summary>
    Default = 0,

    /// <summary>Held until its top end reaches the string.</summary>
    Long = 1,
}

/// <summary>One note of the chart: when it reaches its string, which string, and how it is played.</summary>
public sealed record GuitarGameLevelNote(float time, int stringNumber, GuitarNoteType noteType);

/// <summary>The song's notes in time order.</summary>
public sealed class GuitarGameLevel
{
    /// <summary>
    /// Needs at least one entry when a song starts, since the first sets the clock and the last
    /// decides how long to wait before the win. Keep times ascending: a note listed after a later
    /// one waits for it, then appears already part of the way down.
    /// </summary>
    public GuitarGameLevelNote[] levelNotes = [];

    /// <summary>Yumi's tune, note by note: the times fall on its beats of 0.906 s and their halves.</summary>
    public static GuitarGameLevel Song()
    {
        const GuitarNoteType T = GuitarNoteType.Default;
        // A row carries no hold length; that comes from the distance of the spawned note's top end
        // to the zone, divided by its speed.
        const GuitarNoteType H = GuitarNoteType.Long;
        // The second value of a row indexes notesSpawnPositions and must equal the lineNumber of
        // the button meant to play it, so strings count from 0.
        return new GuitarGameLevel
        {
            levelNotes =
            [
                new(0.08f, 0, T),
                new(1f, 0, T),
                new(1.14f, 1, T),
                new(1.9f, 2, T),
                new(2.81f, 3, T),
                new(3.7f, 0, H),
                new(5f, 3, T),
                new(5.4f, 1, T),
                new(6.44f, 2, T),
                new(7.34f, 0, T),
                new(8.25f, 0, T),
                new(8.72f, 1, T),
                new(9f, 2, T),
                new(9.96f, 1, T),
                new(10.88f, 0, H),
                new(12.68f, 1, T),
                new(13.5f, 3, T),
                new(14.5f, 2, T),
                new(15.4f, 0, T),
                new(15.8f, 1, T),
                new(16.32f, 2, T),
                new(17.2f, 3, T),
                new(18.2f, 0, H),
                new(19.5f, 1, T),
                new(19.95f, 2, T),
                new(20.86f, 3, T),
                new(21.78f, 2, T),
                new(22.76f, 2, T),
                new(23.12f, 1, T),
                new(23.6f, 0, T),
                new(24.5f, 2, T),
                new(25.4f, 1, H),
                new(27.2f, 0, H),
                new(29.05f, 3, T),
                new(29.503f, 2, T),
                new(29.956f, 1, T),
                new(30.409f, 0, T),
                new(30.862f, 3, T),
                new(31.767f, 1, T),
                new(32.684f, 0, H),
                new(34.272f, 1, T),
                new(35.178f, 0, T),
                new(35.642f, 1, T),
                new(36.095f, 3, T),
                new(36.989f, 2, T),
                new(37.906f, 1, T),
                new(38.8f, 0, T),
                new(39.717f, 1, H),
                new(41.54f, 2, H),
                new(43.363f, 3, T),
                new(43.815f, 2, T),
                new(44.268f, 1, T),
                new(44.721f, 3, T),
                new(45.185f, 2, T),
                new(46.079f, 3, T),
                new(47.008f, 0, H),
                new(48.819f, 0, T),
                new(49.725f, 2, T),
                new(50.178f, 1, T),
                new(50.631f, 3, T),
                new(51.083f, 2, T),
                new(51.536f, 3, T),
                new(52.465f, 0, T),
                new(53.359f, 3, T),
                new(53.812f, 2, T),
                new(54.264f, 1, H),
                new(56.087f, 0, H),
            ],
        };
    }
}

/*
 * Compares incremental painting with full repaints while a walkthrough plays a location to its
 * end. On every fifth frame the repainter updates one bitmap kept for the whole run, so a missed
 * change stays visible. On every sixtieth, a fresh snapshot is compared with it.
 */
using SkiaSharp;

namespace Oddments.Game.Tests.Locations;

public sealed class RepaintTests
{
    private const int Width = 480;
    private const int Height = 270;

    [Theory]
    [InlineData(LocName.FamilyHouse)]
    [InlineData(LocName.BookStore)] // close-ups and mini-games fading in and out over the room
    public void Painting_only_what_changed_gives_the_same_picture_all_through_a_location(LocName location)
    {
        using var session = Playthrough.SessionAt(location);
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);
        session.Start(location);
        session.Stepped += () =>
        {
            if (Time.Frame % 5 != 0)
                return;
            repainter.Paint(session.World, canvas, Width, Height);
            if (Time.Frame % 60 != 0)
                return;
            using var whole = Snapshot.Take(Width, Height);
            Assert.InRange(DifferingChannels(whole.Bitmap, patched), 0, 40);
        };
        new Playthrough(session, Walkthrough.Of(location)).Finish();
    }

    /// <summary>
    /// Counts colour bytes, not pixels, that differ by more than 40; up to 40 such bytes are
    /// tolerated.
    /// </summary>
    private static int DifferingChannels(SKBitmap a, SKBitmap b) =>
        a.Bytes.Zip(b.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 40);
}

using SkiaSharp;

namespace Oddments.Game.Tests.Locations;

public sealed class RepaintTests
{
    private const int Width = 480;
    private const int Height = 270;

    [Fact]
    public void Painting_only_what_changed_gives_the_same_picture_all_through_a_location()
    {
        using var session = Playthrough.SessionAt(LocName.FamilyHouse);
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);
        session.Start(LocName.FamilyHouse);
        session.Stepped += () =>
        {
            if (Time.Frame % 15 != 0)
                return;
            repainter.Paint(session.World, canvas, Width, Height);
            if (Time.Frame % 60 != 0)
                return;
            using var whole = Snapshot.Take(Width, Height);
            Assert.InRange(DifferingChannels(whole.Bitmap, patched), 0, 40);
        };
        new Playthrough(session, Walkthrough.Of(LocName.FamilyHouse)).Finish();
    }

    private static int DifferingChannels(SKBitmap a, SKBitmap b) =>
        a.Bytes.Zip(b.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 40);
}

using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class StillBehindTests : PictureTest
{
    private const int Width = 480;
    private const int Height = 270;

    // The window is cleared, and the kept picture drawn with the dimming on it.
    private const int Passes = 2;

    [Fact]
    public void A_room_under_a_fading_close_up_is_drawn_once_and_again_only_where_it_changes_until_the_fade_ends()
    {
        // A room, something in it that moves now and then, a dimming over all of it and a close-up on that.
        var room = Host.Add("room").Add(new CountedRect { Area = Rect.Around(default, new(12, 8)) });
        var lamp = Host.Add("lamp").Add(new RectRenderer { Area = Rect.Around(default, new(1, 1)), SortingOrder = 1 });
        var dimming = Host.Add("dimming")
            .Add(new RectRenderer { Area = Rect.Around(default, new(40, 20)), SortingOrder = 2 });
        var closeUp = Host.Add("close-up")
            .Add(new RectRenderer { Area = Rect.Around(new(2, 1), new(6, 4)), SortingOrder = 3 });
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);

        // the fade's alpha, where the lamp stands, whether the room is drawn in the frame, and whether it is kept; a
        // fade that stands still for a frame keeps it, and one that stands still for longer gives it up
        (float Alpha, float Lamp, bool Drawn, bool Kept)[] frames =
        [
            (0, 0, true, false),
            (0.2f, 0, true, true),
            (0.4f, 0, false, true),
            (0.6f, 3, true, true),
            (0.6f, 3, false, true),
            (0.8f, 3, false, true),
            .. Enumerable.Repeat((0.8f, 3f, false, true), StillBehind.KeptStill),
            (0.8f, 3, false, false),
            (0.8f, -3, true, false),
            (0.6f, -3, true, true),
            (0.6f, 0, true, true),
            (0.4f, 0, false, true),
        ];
        foreach (var (frame, (alpha, at, drawn, kept)) in frames.Index())
        {
            dimming.Color = new Color(0.1f, 0, 0.2f, 0.7f * alpha);
            closeUp.Color = new Color(1, 0.8f, 0.3f, alpha);
            lamp.Node.LocalPosition = new(at, 0, 0);
            lamp.Color = new Color(1, 1, 0.5f);
            room.Color = new Color(0.2f, 0.5f, 0.9f);
            var before = room.Draws;
            repainter.Paint(Host.World, canvas, Width, Height);

            Assert.Equal((frame, drawn, kept), (frame, room.Draws > before, repainter.KeepsStillBehind));
            using var whole = Snapshot.Take(Width, Height);
            // Laid on the kept picture as it is drawn, the dimming is blended at a finer precision than a rectangle
            // of it over the window: a step of a channel apart at most.
            var apart = MostApart(whole.Bitmap, patched);
            Assert.True(apart <= (kept ? 1 : 0), $"frame {frame}: {apart} apart");
        }
    }

    private static int MostApart(SKBitmap a, SKBitmap b) => a.Bytes.Zip(b.Bytes, (x, y) => Math.Abs(x - y)).Max();

    [Fact]
    public void A_plain_dimming_over_the_kept_room_is_laid_on_as_the_picture_is_drawn_in_place_of_a_pass_of_its_own()
    {
        Host.Add("room")
            .Add(new RectRenderer { Area = Rect.Around(default, new(12, 8)), Color = new(0.2f, 0.5f, 0.9f) });
        var dimming = Host.Add("dimming")
            .Add(new RectRenderer { Area = Rect.Around(default, new(40, 20)), SortingOrder = 2 });
        var repainter = new Repainter();

        // How often each pixel of the window is painted in a frame of the fade.
        using var painted = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8));
        using var counter = new SKCanvas(painted);
        using var window = new SKOverdrawCanvas(counter);
        foreach (var alpha in new[] { 0.2f, 0.4f, 0.6f })
        {
            counter.Clear(SKColors.Transparent);
            dimming.Color = new Color(0.1f, 0, 0.2f, alpha);
            repainter.Paint(Host.World, window, Width, Height);
        }

        Assert.True(repainter.KeepsStillBehind);
        Assert.Equal(Passes, painted.GetPixel(Width / 2, Height / 2).Alpha);
    }

    [Fact]
    public void A_room_held_under_a_darkening_cover_is_drawn_once_while_the_camera_zooms_and_is_seen_where_it_would_be()
    {
        var camera = Camera.Create("camera");
        Host.World.Scene.Add(camera.Node);
        var room = Host.Add("room").Add(new CountedRect { Area = Rect.Around(default, new(30, 16)) });
        var door = Host.Add("door")
            .Add(new RectRenderer { Area = Rect.Around(new(2, 0.5f), new(1, 2)), SortingOrder = 1 });
        var cover = Host.Add("cover")
            .Add(new RectRenderer { Area = Rect.Around(default, new(60, 30)), SortingOrder = 2 });
        room.Color = new Color(0.2f, 0.5f, 0.9f);
        door.Color = new Color(1, 0.8f, 0.3f);
        camera.HeldView = (camera.Node.Position.XY(), camera.Size);
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);

        var draws = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            cover.Color = new Color(0, 0, 0, 0.12f * (frame + 1));
            camera.Size = View.CameraSize * (1 - 0.1f * frame);
            camera.Node.Position = new(0.3f * frame, 0.1f * frame, Camera.RestingDepth);
            var before = room.Draws;
            repainter.Paint(Host.World, canvas, Width, Height);
            draws.Add(room.Draws - before);

            // As the camera sees it now: the picture is moved and scaled with it, up to the smoothing of its edges.
            using var whole = Snapshot.Take(Width, Height);
            var off = 0;
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (MathF.Abs(whole.Bitmap.GetPixel(x, y).ToColor().R - patched.GetPixel(x, y).ToColor().R) > 0.1f)
                    off++;
            // A pixel and a half along the door's outline, where the picture's smoothing meets the sharp drawing.
            var (corner, opposite) = (
                camera.WorldToScreen(new(1.5f, -0.5f, 0)),
                camera.WorldToScreen(new(2.5f, 1.5f, 0))
            );
            var outline =
                2 * (MathF.Abs(opposite.X - corner.X) + MathF.Abs(opposite.Y - corner.Y)) * Width / View.Width;
            Assert.True(off <= 1.5f * outline, $"frame {frame}: {off} pixels off, the outline {outline:0}");
        }
        Assert.Equal([1, 0, 0, 0, 0, 0], draws);

        // Let go, the room is drawn again as it stands.
        camera.HeldView = null;
        cover.Color = new Color(0, 0, 0, 0.5f);
        var drawsBefore = room.Draws;
        repainter.Paint(Host.World, canvas, Width, Height);
        Assert.True(room.Draws > drawsBefore);
    }
}

using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class RepainterTests : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_prop_swinging_past_a_panel_is_repainted_true_and_without_allocating()
    {
        // A backdrop with a moon on it, a solid panel that hides much of it, and a sign that swings across its corner.
        var stage = host.World.Scene.Add(
            Drawing
                .Parse(
                    """
                    <svg viewBox="0 0 1920 1080">
                      <g id="backdrop"><rect width="1920" height="1080" fill="#28c"/><circle cx="200" cy="200" r="100" fill="#fff"/></g>
                      <rect id="panel" x="500" y="200" width="1000" height="700" fill="#c82"/>
                      <rect id="sign" x="1100" y="150" width="500" height="500" fill="#2c8" data-pivot="1350 150"/>
                    </svg>
                    """
                )
                .Build()
        );
        var sign = stage.Find("sign")!;

        AssertRepaintedTrueWithoutAllocating(() => sign.LocalRotation = 10 * MathF.Sin(Time.Frame / 10f));
    }

    [Fact]
    public void Rails_humming_over_a_backdrop_cut_no_hole_in_it_and_allocate_nothing()
    {
        // Large, but opaque only along thin diagonals: no rectangle inside them is worth drawing round.
        var stage = host.World.Scene.Add(
            Drawing
                .Parse(
                    """
                    <svg viewBox="0 0 1920 1080">
                      <g id="backdrop"><rect width="1920" height="1080" fill="#28c"/><circle cx="200" cy="200" r="100" fill="#fff"/></g>
                      <path id="rails" d="M0 1080L1920 0M0 0L1920 1080" stroke="#333" stroke-width="14"/>
                    </svg>
                    """
                )
                .Build()
        );
        var rails = stage.Find("rails")!;
        var rest = rails.LocalPosition;

        AssertRepaintedTrueWithoutAllocating(() =>
            rails.LocalPosition = rest + new Vector3(0.05f * MathF.Sin(Time.Frame), 0.03f * MathF.Cos(Time.Frame), 0)
        );
    }

    [Theory]
    // where the board stands, in the drawing's pixels: all of the rain's width over its top, or a column down its left
    [InlineData(0, 0, 1920, 800)]
    [InlineData(0, 0, 700, 1080)]
    public void Rain_behind_a_solid_board_repaints_only_what_the_board_leaves_in_view(
        int x,
        int y,
        int width,
        int height
    )
    {
        var stage = host.World.Scene.Add(
            Drawing
                .Parse(
                    $"""
                    <svg viewBox="0 0 1920 1080">
                      <g id="backdrop"><rect width="1920" height="1080" fill="#28c"/><circle cx="900" cy="950" r="80" fill="#fff"/></g>
                      <rect id="rain" class="marker" x="0" y="-40" width="1920" height="80"/>
                      <g id="board"><rect x="{x}" y="{y}" width="{width}" height="{height}" fill="#c82"/><circle cx="{x
                        + 100}" cy="{y + 100}" r="50" fill="#fff"/></g>
                    </svg>
                    """
                )
                .Build()
        );
        stage
            .Find("rain")!
            .Add(
                new ParticleEmitter(
                    new()
                    {
                        Shape = ParticleShape.Streak,
                        Rate = 60,
                        Lifetime = (1.2f, 1.4f),
                        Speed = (9, 10),
                        Direction = 260,
                        Size = (0.03f, 0.04f),
                        Area = new(17.8f, 0.4f),
                    }
                )
            );
        var board = new SKRectI(x, y, x + width, y + height);
        board.Inflate(-4, -4);
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);
        using var mark = new SKPaint { Color = SKColors.Magenta };

        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            repainter.Paint(host.World, canvas, Width, Height);
            // Marked after the first frames: a repaint under the board would paint over the mark.
            if (frame == 20)
                canvas.DrawRect(board, mark);
        }

        using var whole = Snapshot.Take(Width, Height);
        Assert.Equal(SKColors.Magenta, patched.GetPixel(board.MidX, board.MidY));
        Assert.Equal(SKColors.Magenta, patched.GetPixel(board.Left, board.Bottom - 1));
        // Outside the mark the picture is the whole one, rain and all. A streak that a patch's edge cuts is smoothed a
        // level or two otherwise where it is cut; a drop left behind would differ by a hundred.
        var most = 0;
        for (var row = 0; row < Height; row++)
        for (var column = 0; column < Width; column++)
        {
            if (board.Contains(column, row))
                continue;
            var (a, b) = (whole.Bitmap.GetPixel(column, row), patched.GetPixel(column, row));
            most = Math.Max(
                most,
                Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))
            );
        }
        Assert.InRange(most, 0, 12);
    }

    /// <summary>Once what moves has settled, each repaint matches a whole picture and allocates nothing.</summary>
    private void AssertRepaintedTrueWithoutAllocating(Action move)
    {
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                move();
                host.Step();
                repainter.Paint(host.World, canvas, Width, Height);
            }
        }

        Play(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(40);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        using var whole = Snapshot.Take(Width, Height);
        Assert.Equal(whole.Bitmap.Bytes, patched.Bytes);
        Assert.Equal(0, allocated);
    }
}

/*
 * Checks that a Repainter, which paints only what changed onto a canvas that keeps the rest, ends
 * with the same picture as a full snapshot, and that it leaves alone what an opaque thing hides.
 * Some tests draw a magenta mark on the canvas behind the repainter's back: where the mark
 * survives, nothing was repainted. The last ones drive Damage directly, which gathers changed
 * rectangles into patches after Begin has set the screen's bounds.
 */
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

        // Swings the sign by up to 10 degrees either way about the pivot in the middle of its top
        // edge, so it keeps passing over the panel's top right corner.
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
        // The movement is added to the place of rest, not to the last place, so the rails shake
        // without drifting away.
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
        // Four pixels in from the board's edges, so that a patch along an edge may touch the board
        // without touching the mark.
        var board = new SKRectI(x, y, x + width, y + height);
        board.Inflate(-4, -4);
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);
        using var mark = new SKPaint { Color = SKColors.Magenta };

        // Frame 20 is marked after its paint, which leaves 39 more repaints that could spoil the
        // mark.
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
        // The corner of the mark as well as its middle, for a patch that reaches in from the side.
        // The bottom of the rectangle is exclusive, so its last row is one above.
        Assert.Equal(SKColors.Magenta, patched.GetPixel(board.Left, board.Bottom - 1));
        // Outside the mark the picture is the whole one, rain and all. A streak that a patch's edge cuts is smoothed a
        // level or two otherwise where it is cut; a drop left behind would differ by a hundred.
        var most = 0;
        // The mark itself is skipped, since the snapshot shows the board there. The worst
        // difference in any channel decides.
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

    [Theory]
    // the board's material, and whether the board still hides the rain moving behind it
    [InlineData("", true)]
    [InlineData("// keeps: opacity\n", true)]
    [InlineData("", false)]
    public void Rain_behind_a_board_under_a_material_is_repainted_unless_the_material_keeps_its_opacity(
        string directive,
        bool hides
    )
    {
        var stage = host.World.Scene.Add(
            Drawing
                .Parse(
                    """
                    <svg viewBox="0 0 1920 1080">
                      <rect id="backdrop" width="1920" height="1080" fill="#28c"/>
                      <rect id="drop" x="900" y="400" width="40" height="40" fill="#fff"/>
                      <rect id="board" x="500" y="200" width="1000" height="700" fill="#c82"/>
                    </svg>
                    """
                )
                .Build()
        );
        var (drop, board) = (stage.Find("drop")!, stage.Find("board")!.Get<SpriteRenderer>());
        // Only the first row leaves the board without a material.
        if (directive.Length > 0 || !hides)
            board.Material = Material.Parse(
                $"{directive}uniform shader source;\nhalf4 main(float2 uv) {{ return source.eval(uv).bgra; }}"
            );
        var repainter = new Repainter();
        using var patched = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(patched);
        using var mark = new SKPaint { Color = SKColors.Magenta };
        repainter.Paint(host.World, canvas, Width, Height);
        // Lies wholly on the board, over the place where the drop moves behind it.
        canvas.DrawRect(SKRect.Create(800, 300, 300, 300), mark);

        drop.LocalPosition += new Vector3(0.5f, 0, 0);
        repainter.Paint(host.World, canvas, Width, Height);

        // Half a unit is 54 pixels, so the drop goes from 900–940 to 954–994. The probe at 950
        // lies between the two places and relies on the repaint reaching across the gap.
        Assert.Equal(hides, patched.GetPixel(950, 420) == SKColors.Magenta);
    }

    /// <summary>
    /// One rectangle round the first pair would be 1920 by 980, over 1.8 million pixels for changes
    /// of 909,200, so they stay apart. Round the third pair it is 420 by 310, or 130,200 pixels,
    /// less than the 240,000 of the two changes counted singly, so they are joined.
    /// </summary>
    [Theory]
    // two changes, each x, y, width, height on the screen, and the patches that repaint them
    [InlineData(0, 920, 1920, 160, 600, 100, 700, 860, 2)] // a figure over a strip of rain under the HUD
    [InlineData(0, 0, 700, 1080, 600, 100, 700, 400, 2)] // a board beside a column
    [InlineData(100, 100, 400, 300, 120, 110, 400, 300, 1)] // one thing, moved a little
    [InlineData(100, 100, 50, 50, 1700, 900, 50, 50, 2)] // far apart
    public void Changes_that_overlap_are_repainted_together_only_where_that_wastes_little(
        int x1,
        int y1,
        int width1,
        int height1,
        int x2,
        int y2,
        int width2,
        int height2,
        int patches
    )
    {
        var damage = new Damage();
        damage.Begin(new Rect(Vector2.Zero, new Vector2(Width, Height)));
        Rect[] changes =
        [
            new(new(x1, y1), new(x1 + width1, y1 + height1)),
            new(new(x2, y2), new(x2 + width2, y2 + height2)),
        ];
        foreach (var change in changes)
            damage.Add(change);

        Assert.Equal(patches, damage.Patches.Count);
        var painted = damage.Patches.Sum(patch => patch.Width * patch.Height);
        // Room for patches that are a little larger than their changes: 4 · 3,000 = 12,000 pixels,
        // beside the 22,500 allowed for joining.
        var fringe = 4 * (Width + Height);
        Assert.InRange(painted, 0, changes.Sum(change => change.Width * change.Height) + 150 * 150 + fringe);
        foreach (var (a, i) in damage.Patches.Select((patch, i) => (patch, i)))
            Assert.DoesNotContain(damage.Patches.Skip(i + 1), b => a.Overlaps(b));
        // Probes the changes every ten pixels; a point outside the patches would keep its old
        // picture on the screen.
        foreach (var change in changes)
            for (var y = change.Min.Y; y < change.Max.Y; y += 10)
            for (var x = change.Min.X; x < change.Max.X; x += 10)
                Assert.Contains(damage.Patches, patch => patch.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void A_storm_of_changes_is_repainted_in_a_few_patches_that_overlap_nowhere_and_miss_none()
    {
        // A fixed seed, so that a failure comes back on the next run.
        var random = new Random(3);
        var damage = new Damage();
        damage.Begin(new Rect(Vector2.Zero, new Vector2(Width, Height)));
        var changes = Enumerable
            .Range(0, 300)
            .Select(_ =>
            {
                // Some changes start up to 100 pixels outside the screen or end beyond it, so
                // clipping is tested too.
                var corner = new Vector2(random.Next(-100, Width), random.Next(-100, Height));
                return new Rect(corner, corner + new Vector2(random.Next(1, 400), random.Next(1, 400)));
            })
            .ToList();
        changes.ForEach(damage.Add);

        Assert.InRange(damage.Patches.Count, 1, 10);
        foreach (var (a, i) in damage.Patches.Select((patch, i) => (patch, i)))
            Assert.DoesNotContain(damage.Patches.Skip(i + 1), b => a.Overlaps(b));
        foreach (var change in changes)
            Assert.Contains(
                damage.Patches,
                patch => patch.Contains(Vector2.Clamp(change.Center, Vector2.Zero, new(Width, Height)))
            );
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
                // The move comes before the step and the paint, so each paint has a new change to
                // deal with.
                move();
                host.Step();
                repainter.Paint(host.World, canvas, Width, Height);
            }
        }

        // Twenty frames let whatever is made once or grows to its size settle before the count.
        Play(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(40);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Taken only after the count has been read, since a snapshot allocates. One comparison at
        // the end is enough to show leftovers, because the canvas is not cleared between frames.
        using var whole = Snapshot.Take(Width, Height);
        Assert.Equal(whole.Bitmap.Bytes, patched.Bytes);
        Assert.Equal(0, allocated);
    }
}

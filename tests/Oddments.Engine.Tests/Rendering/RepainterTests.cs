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

/*
 * Proves in rendered pixels how masks cut renderers, and that an idle frame with masks, materials,
 * lines and particles allocates nothing. The tests put a bar or a label and some masks into the
 * host's world, then read a snapshot back. Shown probes four points and also holds the painted
 * result against Covers, so it needs exactly one active renderer in the world. Lit counts bright
 * points instead, for text whose exact shape does not matter.
 */
using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class MaskTests : PictureTest
{
    /// <summary>
    /// A mask is one unit wide, so those at 1 and 1.2 reach from 0.5 to 1.5 and from 0.7 to 1.7.
    /// Both hold the probe at 1, which must still count as inside once, not cancel out.
    /// </summary>
    [Theory]
    [InlineData(false, new float[0], "....")]
    [InlineData(false, new[] { -3f }, "#...")]
    [InlineData(true, new[] { -3f }, "#...")]
    [InlineData(false, new[] { -3f, 1 }, "#.#.")]
    [InlineData(true, new[] { -3f, 1, 1.2f }, "#.#.")]
    public void A_renderer_shows_inside_or_outside_the_union_of_the_masks(bool bySprite, float[] masks, string inside)
    {
        var bar = Bar(isSprite: true);
        Array.ForEach(masks, x => Mask(x, bySprite));
        // Masks without a scope leave a bar alone until its MaskInteraction is set.
        Assert.Equal("####", Shown());

        bar.MaskInteraction = MaskInteraction.Inside;
        Assert.Equal(inside, Shown());
        bar.MaskInteraction = MaskInteraction.Outside;
        Assert.Equal(string.Concat(inside.Select(place => place == '#' ? '.' : '#')), Shown());
    }

    [Fact]
    public void A_mask_counts_only_while_active_and_within_its_scope()
    {
        // Over ties a mask to a node, which cuts the bar there without its MaskInteraction being
        // set. The second mask belongs to another node and the third is inactive, so only the
        // probe at -3 stays lit.
        Mask(-3).Over(Bar(isSprite: false).Node);
        Mask(-1).Over(Host.Add("elsewhere"));
        Mask(1).Node.SetActive(false);
        Assert.Equal("#...", Shown());
    }

    [Fact]
    public void A_label_is_cut_by_a_mask_and_can_be_let_out_of_it_at_run_time()
    {
        // A rolling digit that leaves its window: only the part within the window shows.
        var label = Host.Add("digit")
            .Add(
                new Label
                {
                    Text = "8888888",
                    FontSize = 2,
                    Bold = true,
                    Color = Color.White,
                    Size = new(12, 3),
                }
            );
        Mask(-3).Over(label.Node);
        Assert.True(Lit(-3.2f, -2.8f) > 0);
        Assert.Equal(0, Lit(-2, 3));

        label.MaskInteraction = MaskInteraction.None;
        Assert.True(Lit(-2, 3) > 0);
    }

    [Fact]
    public void Masks_materials_lines_and_particles_allocate_nothing_in_an_idle_frame()
    {
        var bar = Bar(isSprite: true);
        bar.Material = Material.Load("Materials/Shine");
        Mask(-3).Over(bar.Node);
        Mask(1, bySprite: true);
        Host.Add("line").Add(new LineRenderer { Points = [new(0, 0), new(1, 1)], EndColor = Color.Clear });
        Host.Add("smoke").Add(new ParticleEmitter(ParticleStyle.Smoke)).Material = Material.Load(
            "Materials/AdditiveLine"
        );
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        var (painter, canvas) = (new Painter(), surface.Canvas);
        Host.Stepped += () => painter.Paint(Host.World, canvas, 160, 90);
        // A first run lets whatever is made once be made before the count starts.
        Host.Run(4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The bright pixels of the snapshot between two world x, across the middle two units.</summary>
    private static int Lit(float fromX, float toX)
    {
        using var picture = Snapshot.Take(480, 270);
        var count = 0;
        // The y range is the same up and down, so it does not matter which way the picture's y
        // axis runs.
        for (var x = fromX; x <= toX; x += 0.05f)
        for (var y = -1f; y <= 1; y += 0.05f)
            if (picture.At(View.Size / 2 + new Vector2(x, y) * View.PixelsPerUnit).R > 0.5f)
                count++;
        return count;
    }

    /// <summary>Where the bar is painted, which must also be where it says that it covers.</summary>
    private string Shown()
    {
        var painted = ColorsAt(-3, -1, 1, 3).Select(color => color.R > 0.5f).ToList();
        var bar = Host.World.ActiveComponents.OfType<Renderer>().Single();
        Assert.Equal(painted, new[] { -3f, -1, 1, 3 }.Select(x => bar.Covers(new Vector2(x, 0))));
        return string.Concat(painted.Select(isPainted => isPainted ? '#' : '.'));
    }

    private SpriteMask Mask(float x, bool bySprite = false)
    {
        var node = Host.Add("mask");
        node.LocalPosition = new(x, 0, 0);
        // Block(1) is one unit by two, the size of the box, so a row expects the same of either
        // kind.
        return node.Add(
            bySprite ? new SpriteMask { Sprite = Block(1) } : SpriteMask.Box(Rect.Around(default, new(1, 2)))
        );
    }
}

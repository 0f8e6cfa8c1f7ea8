/*
 * Checks that an interface over a moving scene looks the same painted frame by frame as drawn
 * whole. A Repainter paints each frame into a bitmap that is kept, and a Snapshot of the same
 * moment is compared with it. The card is translucent, so the moving bar shows through and stale
 * pixels would be seen.
 */
using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

public sealed class InterfaceCopyTests : PictureTest
{
    [Fact]
    public void Over_a_changing_scene_the_interface_looks_as_drawn_whole_however_it_changes()
    {
        const int width = 480;
        const int height = 270;
        var behind = Bar(isSprite: true);
        var card = Host.Add("interface")
            .Add<Canvas>()
            .Node.AddChild("card")
            .Add(new SpriteRenderer { Sprite = Block(3), Color = new Color(1, 0.5f, 0.2f, 0.6f) });
        var repainter = new Repainter();
        using var patched = new SKBitmap(width, height);
        using var canvas = new SKCanvas(patched);

        // The scene moves in every frame; now and then the interface changes, and stands still again.
        var changes = new Action?[] { null, null, null, () => card.Color = new Color(0.2f, 0.5f, 1, 0.6f), null, null };
        changes =
        [
            .. changes,
            () => card.Node.LocalPosition = new(-2, 1, 0),
            null,
            null,
            () => card.Enabled = false,
            null,
        ];
        // The bar stands at 0, 1 and 2 in turn, so it moves in frames where the interface rests
        // too.
        foreach (var (step, change) in changes.Index())
        {
            behind.Node.LocalPosition = new(step % 3, 0, 0);
            change?.Invoke();
            repainter.Paint(Host.World, canvas, width, height);
            using var whole = Snapshot.Take(width, height);
            var (one, other) = (whole.Bitmap.Bytes, patched.Bytes);
            // One step of 255 is allowed for each byte, which leaves room for rounding when
            // translucent layers are blended.
            Assert.InRange(Enumerable.Range(0, one.Length).Max(i => Math.Abs(one[i] - other[i])), 0, 1);
        }
    }
}

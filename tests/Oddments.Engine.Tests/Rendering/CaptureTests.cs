/*
 * Checks what a camera draws into a RenderTexture and what comes out when its pixels are read into
 * an RgbImage. Three tests take the same path: build a scene in Host, set camera.Target, call
 * Render, then ReadPixels, and compare pixels. A change to the scene needs both calls again, since
 * the image holds only what was last read. Another test fills an image from bytes and checks
 * CountNear against a sum of its own.
 */
namespace Oddments.Engine.Tests.Rendering;

public sealed class CaptureTests : PictureTest
{
    private static readonly Color Yellow = new(1, 1, 0);

    /// <summary>
    /// Only pixels equal to the colour count. An edge pixel blended with the background drops out,
    /// so a total such as 50 * 50 also proves that the block's edges fall between pixels.
    /// </summary>
    private static int Count(RgbImage image, Color color)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            count += image.GetPixel(x, y) == color ? 1 : 0;
        return count;
    }

    [Fact]
    public void A_camera_renders_into_its_target_at_once_in_its_own_shape_and_reads_back_from_the_bottom_left()
    {
        // A block two units square, a unit left of the camera and a unit up: 25 pixels to a unit in a 200 x 100 target,
        // so it fills the pixels from (50, 50) to (99, 99).
        var block = Host.Add("block");
        block.Add(new SpriteRenderer { Sprite = Block(2), Color = Yellow });
        block.LocalPosition = new(-1, 1, 0);
        var camera = Host.Add("capture").Add(new Camera { Size = 2, Background = new(0, 0, 1) });
        camera.Node.LocalPosition = new(0, 0, Camera.RestingDepth);
        using var target = new RenderTexture(200, 100);
        camera.Target = target;

        // No frame is stepped before the read, so the picture has to be in the target when Render
        // returns.
        camera.Render();
        var image = new RgbImage(200, 100);
        target.ReadPixels(image);

        Assert.Equal(50 * 50, Count(image, Yellow));
        // Row 97 is near the top only if rows count up from the bottom. Counted down from the top,
        // the block would fill rows 0 to 49 and this pixel would be background.
        Assert.Equal(Yellow, image.GetPixel(52, 97));
        Assert.Equal(new Color(0, 0, 1), image.GetPixel(140, 40));

        // Moved a pixel's width, the block leaves a column of the target.
        block.LocalPosition = new(-1 + 0.04f, 1, 0);
        camera.Render();
        target.ReadPixels(image);
        // A pixel is 1 / 25 = 0.04 units, so the block now fills columns 51 to 100. The total
        // stays the same, and column 50 is blue only if the second Render cleared the first
        // picture.
        Assert.Equal(50 * 50, Count(image, Yellow));
        Assert.Equal(new Color(0, 0, 1), image.GetPixel(50, 60));
    }

    [Fact]
    public void A_capture_at_twice_the_windows_scale_draws_its_sprites_exactly()
    {
        // Twice the window's pixels to a unit: 432 to the camera's four units.
        Host.PixelScale = 1;
        var sprite = Block(2);
        Host.Add("block").Add(new SpriteRenderer { Sprite = sprite, Color = Yellow });
        var camera = Host.Add("capture").Add(new Camera { Size = 2, Background = new(0, 0, 1) });
        camera.Node.LocalPosition = new(0, 0, Camera.RestingDepth);
        using var target = new RenderTexture(432, 432);
        camera.Target = target;

        camera.Render();
        var image = new RgbImage(432, 432);
        target.ReadPixels(image);

        // 432 pixels over four units make 108 to a unit, so the centred block of two units fills
        // columns 108 to 323. The two pixels below lie on either side of its left edge.
        Assert.Equal(216 * 216, Count(image, Yellow));
        Assert.Equal(new Color(0, 0, 1), image.GetPixel(107, 216));
        Assert.Equal(Yellow, image.GetPixel(108, 216));
    }

    [Fact]
    public void What_a_clear_background_lets_through_reads_back_unpremultiplied()
    {
        Host.Add("block").Add(new SpriteRenderer { Sprite = Block(2), Color = Yellow.WithAlpha(0.5f) });
        var camera = Host.Add("capture").Add(new Camera { Size = 2, Background = new(0, 0, 0, 0) });
        camera.Node.LocalPosition = new(0, 0, Camera.RestingDepth);
        using var target = new RenderTexture(100, 100);
        camera.Target = target;

        camera.Render();
        var image = new RgbImage(100, 100);
        target.ReadPixels(image);

        // Yellow at alpha 0.5 is (0.5, 0.5, 0) when multiplied by its alpha, and reading back
        // divides that out again. Where nothing was drawn the alpha is 0, and the pixel reads
        // black.
        Assert.Equal(50 * 50, Count(image, Yellow));
        Assert.Equal(new Color(0, 0, 0), image.GetPixel(10, 10));
    }

    [Fact]
    public void Counting_pixels_near_a_colour_measures_each_as_its_colour_would()
    {
        // Yellow twice, a yellow a step off, blue; and the same yellow half transparent, which no opaque pixel is.
        var image = new RgbImage(2, 2);
        image.Take([255, 255, 0, 255, 255, 254, 0, 255, 255, 255, 0, 255, 0, 0, 255, 255], 2, 2);
        // A bound on the squared distance. One step of green is 1/255, about 0.000015 when
        // squared: too far for this bound, but within the 0.0001 of the third case.
        var near = 9.99999944e-11f;
        var cases = new[]
        {
            (Yellow, near),
            (new Color(1, 1, 0, 0.5f), near),
            (Yellow, 0.0001f),
            (new Color(0, 0, 1), near),
        };
        foreach (var (color, within) in cases)
        {
            var measured = 0;
            for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++)
            {
                // Image pixels count as opaque, so a colour of alpha 0.5 is 0.25 away by alpha
                // alone and matches none of them.
                var (r, g, b, a) = (
                    image.GetPixel(x, y).R - color.R,
                    image.GetPixel(x, y).G - color.G,
                    image.GetPixel(x, y).B - color.B,
                    1 - color.A
                );
                measured += r * r + g * g + b * b + a * a < within ? 1 : 0;
            }
            Assert.Equal(measured, image.CountNear(color, within));
        }
        // The counts are also given outright, so that the loop and CountNear cannot agree on a
        // wrong number.
        Assert.Equal([2, 0, 3, 1], cases.Select(c => image.CountNear(c.Item1, c.Item2)));
    }

    [Fact]
    public void Reading_a_target_that_was_never_drawn_gives_black()
    {
        using var target = new RenderTexture(8, 8);
        var image = new RgbImage(8, 8);
        target.ReadPixels(image);
        Assert.Equal(64, Count(image, new Color(0, 0, 0)));
    }
}

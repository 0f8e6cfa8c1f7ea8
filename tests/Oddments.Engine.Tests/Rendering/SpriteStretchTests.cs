/*
 * Sets a sprite's size, then compares three accounts of it: the pixels of a snapshot, the answers
 * of Covers, and the reported Size and LocalBounds. Each test row goes through Shown, which turns
 * four sample points into a string.
 */
namespace Oddments.Engine.Tests.Rendering;

/// <summary>A sprite drawn at a size set for it: what is painted, what it covers and what it says it spans agree.</summary>
public sealed class SpriteStretchTests : PictureTest
{
    [Theory]
    [InlineData(8, 2, "####")]
    [InlineData(4, 2, ".##.")]
    [InlineData(8, 0, "....")]
    public void A_set_size_stretches_the_sprite_about_its_pivot(float width, float height, string shown)
    {
        var bar = (SpriteRenderer)Bar(isSprite: true);
        bar.Size = new(width, height);

        Assert.Equal(shown, Shown(bar));
        Assert.Equal(new Vector2(width, height), bar.Size);
        Assert.Equal(width, bar.LocalBounds.Width, 1e-4f);

        bar.ResetSize();
        Assert.Equal("####", Shown(bar));
        Assert.Equal(new Vector2(8, 2), bar.Size);
    }

    private static string Shown(Renderer bar)
    {
        using var picture = Snapshot.Take(480, 270);
        // Samples lie on the line y = 0, so a width of 4 reaches from -2 to 2 and takes in only -1
        // and 1.
        var xs = new[] { -3f, -1, 1, 3 };
        var painted = xs.Select(x => picture.At(View.Size / 2 + new Vector2(x, 0) * View.PixelsPerUnit).R > 0.5f);
        Assert.Equal(painted, xs.Select(x => bar.Covers(new Vector2(x, 0))));
        return string.Concat(painted.Select(isPainted => isPainted ? '#' : '.'));
    }
}

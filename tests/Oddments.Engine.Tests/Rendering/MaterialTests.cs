/*
 * Checks materials by the colours they leave on the x axis of a snapshot. Most tests use Wipe,
 * which shows its source left of the fraction _P of the renderer's width and nothing to the right,
 * so a value of the shader can be read off as the place of an edge. Others cover additive light,
 * the loading of the material files, and the errors that name their source.
 */
namespace Oddments.Engine.Tests.Rendering;

public sealed class MaterialTests : PictureTest
{
    private const string Wipe = """
        uniform shader source;
        uniform float _P; // = 0.25
        half4 main(float2 uv) { return uv.x < _P ? source.eval(uv) : half4(0); }
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shader_spans_its_renderer_and_follows_its_own_values(bool isSprite)
    {
        var (red, original) = (new Color(1, 0, 0), Material.Parse(Wipe));
        // The bar runs from -4 to 4, so 0.25 of its width ends at x = -2, between the first two
        // probes, and 0.75 ends at x = 2.
        var bar = Bar(isSprite);
        (bar.Material, bar.Color) = (original.Copy(), red);
        Assert.Equal([red, Color.Black, Color.Black], ColorsAt(-2.2f, -1.8f, 2.2f));

        bar.TweenMaterial("_P", 0.75f, 1).Complete();
        Assert.Equal([red, red, Color.Black], ColorsAt(-2.2f, 1.8f, 2.2f));
        // The tween ran on a copy, so the material it was copied from must keep the 0.25 given in
        // the comment beside its uniform.
        Assert.Equal(0.25f, original.GetFloat("_P"));
    }

    [Fact]
    public void A_renderer_that_a_shader_reads_is_drawn_off_screen_again_only_once_it_would_draw_something_else()
    {
        var (rect, wipe) = (new CountedRect { Area = Rect.Around(default, new(8, 2)) }, Material.Parse(Wipe));
        Host.Add("rect").Add(rect).Material = wipe.SetFloat("_P", 0.5f);
        Assert.Equal([Color.White, Color.Black], ColorsAt(-1, 1));

        // A value of the shader changes what is shown, but not the picture that the shader is given.
        wipe.SetFloat("_P", 0.75f);
        Assert.Equal([Color.White, Color.White, Color.Black], ColorsAt(-1, 1, 2.5f));
        Assert.Equal(1, rect.Draws);

        // Now the rectangle spans -2 to 2 and three quarters of it ends at x = 1. A new size
        // changes the picture the shader reads, hence the second draw.
        rect.Area = Rect.Around(default, new(4, 2));
        Assert.Equal([Color.Black, Color.White, Color.Black], ColorsAt(-2.2f, 0.8f, 1.2f));
        Assert.Equal(2, rect.Draws);
    }

    [Fact]
    public void An_additive_material_adds_its_light_by_its_alpha()
    {
        Bar(isSprite: false).Color = new Color(0.4f, 0, 1);
        var light = Bar(isSprite: true);
        // White light at alpha 0.4 adds 0.4 to each channel: 0.4 becomes 0.8, 0 becomes 0.4, and 1
        // stays at its limit.
        light.Material = Material.Load("Materials/AdditiveLine").SetFloat(Material.AlphaName, 0.4f);
        Assert.Equal([new Color(0.8f, 0.4f, 1)], ColorsAt(0));
    }

    [Fact]
    public void Every_material_file_compiles_and_draws()
    {
        var bar = Bar(isSprite: true);
        var files = Content.List("", "*.sksl");
        // Without this, an empty list would let the loop pass with nothing tested.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            bar.Material = Material.Load(file);
            // The colours are not looked at: the material only has to draw without throwing.
            ColorsAt(0);
            Host.Step();
        }
    }

    [Fact]
    public void Mistakes_name_the_file()
    {
        Assert.StartsWith(
            "a.sksl",
            Assert.Throws<ContentException>(() => Material.Parse("half4 main(", "a.sksl")).Message
        );
        var unknown = Assert.Throws<ContentException>(() => Material.Parse(Wipe, "b.sksl").SetFloat("_Q", 1));
        Assert.Matches("b.sksl.*_Q", unknown.Message);
    }
}

/*
 * Draws a rig, then reads single pixels back as a string of '#' for red and '.' for anything else,
 * to check how masks clip it and which camera it follows.
 */
namespace Oddments.Engine.Tests.Animation;

public sealed class RigPictureTests : RigStage
{
    private const string Still = "idle: { length: 1 }";

    /// <summary>
    /// The masks begin at x 0 and reach to the right, so the sample at 80 is on their side and the
    /// one at -30 is not.
    /// </summary>
    [Theory]
    [InlineData(MaskInteraction.Inside, 1, 1f, ".#")]
    [InlineData(MaskInteraction.Outside, 1, 1f, "#.")]
    [InlineData(MaskInteraction.Inside, 2, 0.8f, ".#")]
    [InlineData(MaskInteraction.Outside, 2, 0.8f, "#.")]
    public void Masks_clip_a_rig_even_while_it_fades(MaskInteraction interaction, int masks, float alpha, string shown)
    {
        var rig = Load(Still);
        rig.Color = Color.White.WithAlpha(alpha);
        for (var i = 0; i < masks; i++)
            Host.Add("mask").Add(SpriteMask.Box(new Rect(new(0, i - 1), new(2, i + 1)))).Over(rig.Node, interaction);
        Assert.Equal(shown, ShownAt(-30, 80));
    }

    [Fact]
    public void A_rig_on_the_canvas_stays_put_when_the_scene_camera_moves()
    {
        var rig = Load(Still);
        // Moving the camera 5 units right shifts the scene 540 px left, at 108 px a unit. The
        // canvas ignores that camera, so there the rig is back at 0.
        Host.World.Scene.Add(Camera.Create("camera").Node).LocalPosition += new Vector3(5, 0, 0);
        Assert.Equal("#.", ShownAt(-540, 0));

        Host.Add("canvas").Add<Canvas>().Node.AddChild(rig.Node);
        Assert.Equal(".#", ShownAt(-540, 0));
    }

    /// <summary>Whether the red coat shows so many pixels right of the middle of the view.</summary>
    private string ShownAt(params float[] xs)
    {
        Host.Step();
        using var picture = Snapshot.Take(960, 540);
        // A coat faded to 0.8 still passes the threshold of 0.5.
        return string.Concat(xs.Select(x => picture.At(View.Size / 2 + new Vector2(x, 0)).R > 0.5f ? '#' : '.'));
    }
}

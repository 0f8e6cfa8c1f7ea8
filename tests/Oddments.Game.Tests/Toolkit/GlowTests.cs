/*
 * Renders a white box with an outline and checks the result by reading pixels. The constructor
 * sets up a main camera with an effect stack and a volume holding the compose settings. Outlined
 * adds a box and an outline camera for one layer, but the outline is drawn only once that layer is
 * also in compose.Layers, which the tests set themselves. Seen then steps the host and samples the
 * picture.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Game.Tests.Toolkit;

public sealed class GlowTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    private readonly HeadlessHost host = new() { PixelScale = 0.2f };
    private readonly Node camera;
    private readonly GlowOutlineComposeSettings compose = new();

    public GlowTests()
    {
        camera = host.Add("camera");
        camera.Add<Camera>();
        camera.Add(new EffectStack(new EffectResources()));
        camera.Add(new EffectVolume { SharedProfile = new EffectProfile(compose) });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With no layers composed the rim stays black. With 5 and 3 together the green of layer 5
    /// covers the red of layer 3, though layer 3 was added later.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 3 }, 1, 0)]
    [InlineData(new[] { 5, 3 }, 0, 1)]
    public void The_composed_layers_are_outlined_with_the_highest_on_top(int[] layers, float red, float green)
    {
        Outlined(5, Green);
        Outlined(3, Red);
        compose.Layers = LayerMask.Of(layers);
        Assert.Equal((Color.White, new Color(red, green, 0), Color.Black), Seen());
    }

    [Fact]
    public void A_script_changes_the_outline_through_the_volumes_own_profile_and_by_its_weight()
    {
        var shared = Outlined(3, Red);
        compose.Layers = LayerMask.Of(3);
        host.Step();
        Assert.False(GlowOutlineSettingsRegistry.TryGetSettings<GlowOutlineSettings>(4, out _, shared: false));
        // With shared: false this gives the settings the volume itself uses, so a change to them
        // shows on screen and leaves the shared profile red.
        Assert.True(GlowOutlineSettingsRegistry.TryGetSettings<GlowOutlineSettings>(3, out var own, shared: false));
        own.OutlineColor = Green;
        Assert.Equal((Green, Red), (Seen().Rim, shared.OutlineColor));

        var wash = camera.AddChild("wash");
        wash.Layer = LayerMask.NameOf(3);
        wash.Add(
            new EffectVolume
            {
                SharedProfile = new(new GlowOutlineSettings { OutlineColor = Red }),
                Weight = 0.2f,
                Priority = 1,
            }
        );
        // The second volume has the higher priority and a weight of 0.2, so it mixes 0.2 of its
        // red into 0.8 of the green beneath.
        Assert.Equal(new Color(0.2f, 0.8f, 0), Seen().Rim);
    }

    [Fact]
    public void The_outline_follows_a_resized_window()
    {
        Outlined(3, Red);
        compose.Layers = LayerMask.Of(3);
        Seen();
        // Kept from before the resize, to check that the old render target is disposed of and not
        // merely replaced.
        var old = camera.Find("Outline camera - 3")!.Get<Camera>().Target!;

        host.PixelScale = 0.25f;
        Assert.Equal(Red, Seen().Rim);
        Assert.True(old.IsDisposed);
    }

    [Fact]
    public void Without_outline_settings_it_warns_and_makes_no_camera()
    {
        camera.Add(new OutlineCamera { _resources = new(), _profile = new() });
        host.Step(2);
        Assert.Contains("doesn't contain outline settings", Assert.Single(host.LogLines).Message);
        // An outline camera would be a child of this node, as the resize test finds it.
        Assert.Empty(camera.Children);
    }

    /// <summary>Adds a white box whose top edge is at y = 2, and an outline for its layer.</summary>
    private GlowOutlineSettings Outlined(int layer, Color color)
    {
        var box = host.Add("box");
        box.Layer = LayerMask.NameOf(layer);
        box.Add(new RectRenderer { Area = new(new(-1, 1), new(1, 2)) });
        var settings = new GlowOutlineSettings
        {
            Layer = layer,
            OutlineColor = color,
            OutlineThickness = 1.5f,
            Quality = OutlineQuality.Low,
        };
        camera.Add(new OutlineCamera { _resources = new(), _profile = new(settings) });
        return settings;
    }

    /// <summary>
    /// Samples up the middle of the box: y = 1.5 lies inside it, 2.08 just above its top edge
    /// within the outline, and 2.27 past the outline. A change to the thickness or the pixel scale
    /// can move the rim off these points.
    /// </summary>
    private (Color Inside, Color Rim, Color Beyond) Seen()
    {
        host.Step();
        using var picture = Snapshot.Take(View.PixelSize.Width, View.PixelSize.Height);
        return (At(1.5f), At(2.08f), At(2.27f));

        Color At(float y) => picture.At(Camera.Main!.WorldToScreen(new(0, y, 0)));
    }
}

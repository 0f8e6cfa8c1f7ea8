/*
 * Checks when sprites get their pixels: on being shown, on being prepared ahead, and again after
 * being freed. Build makes a menu that shows, a panel whose node is inactive and a badge on the
 * panel whose renderer is off, and Rasterised reports which of them have pixels. Tests change what
 * is active or enabled and look again, mostly without drawing a frame. One test puts a HeldLoader
 * in the host, so that it decides itself when a texture is loaded.
 */
using SkiaSharp;

namespace Oddments.Engine.Tests.Rendering;

/// <summary>What a scene keeps hidden takes no pixels until it is first shown, and is rasterised once.</summary>
public sealed class HiddenPanelTests : IDisposable
{
    private readonly HeadlessHost host = new() { PixelScale = 0.25f };

    private readonly Drawing drawing = Drawing.Parse(
        """
        <svg viewBox="0 0 1920 1080">
          <rect id="menu" x="100" y="100" width="800" height="600" fill="#28c"/>
          <rect id="panel" x="300" y="200" width="900" height="500" fill="#c82"/>
          <rect id="badge" x="400" y="300" width="100" height="100" fill="#2c8"/>
        </svg>
        """
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_hidden_panel_is_rasterised_when_first_opened_and_kept_when_closed()
    {
        var (root, menu, panel, badge) = Build();
        // Runs before the root joins the scene and passes over what would not show: the panel's
        // node is inactive and the badge's renderer is off.
        Sprite.PrepareAll(root);
        host.World.Scene.Add(root);
        Assert.Equal([true, false, false], Rasterised(menu, panel, badge));

        // Opened: the panel is made before its first draw, but the badge it shows only later is not.
        panel.Node.SetActive(true);
        // No frame has run since SetActive, so the panel was made within that call.
        Assert.Equal([true, true, false], Rasterised(menu, panel, badge));
        var made = panel.Sprite!.PixelsAt(1, host.PixelScale).Image;

        // Closed and opened again: the same pixels, not made anew.
        panel.Node.SetActive(false);
        host.Step(2);
        panel.Node.SetActive(true);
        // Compares the image by reference, since IsRasterised alone would also be true of pixels
        // made a second time.
        Assert.Same(made, panel.Sprite.PixelsAt(1, host.PixelScale).Image);

        // A renderer switched on rather than a node shown is made too.
        badge.Enabled = true;
        Assert.Equal([true, true, true], Rasterised(menu, panel, badge));
    }

    [Fact]
    public void A_menu_can_have_the_panel_it_opens_made_before_it_is_shown()
    {
        var (root, _, panel, badge) = Build();
        host.World.Scene.Add(root);

        var ready = Sprite.PrepareHidden(panel.Node);

        // Checked straight after the call, so here the work is done before PrepareHidden returns.
        // The node stays inactive, and the badge is passed over because its renderer is off.
        Assert.True(ready.IsCompletedSuccessfully);
        Assert.False(panel.Node.IsActive);
        Assert.Equal([true, false], Rasterised(panel, badge));
    }

    [Fact]
    public void What_is_made_ahead_is_ready_once_the_graphics_card_has_its_pixels()
    {
        // Swapped in before anything is rasterised, so that the wall's pixels go through this
        // loader.
        var loader = new HeldLoader();
        (host.PixelScale, host.TextureLoader) = (1, loader);
        var wall = Drawing.Parse(
            """
            <svg viewBox="0 0 1920 1080">
              <g id="wall"><rect x="50" y="50" width="1800" height="900" fill="#c82"/><circle cx="900" cy="500" r="200" fill="#28c"/></g>
            </svg>
            """
        )["wall"];
        var closeUp = new Node("close-up").SetActive(false);
        closeUp.Add(new SpriteRenderer { Sprite = wall.Whole });
        host.World.Scene.Add(closeUp);

        var ready = Sprite.PrepareHidden(closeUp);
        // The two states are apart here: the sprite already has its raster, but the task waits for
        // a texture that the loader has not handed over.
        Assert.False(ready.IsCompleted);
        Assert.True(wall.Whole.IsRasterised);

        using var canvas = new SKCanvas(new SKBitmap(1, 1));
        // Single also proves that one load was asked for. The size is that of the 1800 x 900
        // rectangle with two pixels more each way.
        loader.Loads.Single().SetResult(new GRBackendTexture(1802, 902, false, new GRGlTextureInfo(0x0DE1, 1, 0x8058)));
        // The loader's continuations run on another thread, so the texture may arrive a little
        // after SetResult. Each try takes in what has arrived, and five seconds bound the wait.
        Assert.True(SpinWait.SpinUntil(() => Taken(canvas, ready), TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void A_release_frees_a_hidden_menu_so_marked_and_keeps_a_hidden_panel_and_what_is_shown()
    {
        var (root, menu, panel, _) = Build();
        host.World.Scene.Add(root);
        // Shown and hidden again, so that the panel has pixels to keep when the release comes.
        panel.Node.SetActive(true);
        panel.Node.SetActive(false);
        menu.Node.Add<FreedWhileHidden>();
        menu.Node.SetActive(false);
        // The load serves only to get a handle, since releasing one is what sets off the freeing.
        // The template is empty so that it adds no pixels of its own.
        var catalog = new Catalog();
        catalog.Add(new Empty());
        var handle = catalog.Load(nameof(Empty));
        host.RunUntil(() => handle.Task.IsCompleted);

        handle.Release();
        host.Step(2);
        // Both are hidden by now, and only the one marked with FreedWhileHidden has lost its
        // pixels.
        Assert.Equal([false, true], Rasterised(menu, panel));

        // Shown again, it is made again.
        menu.Node.SetActive(true);
        Assert.Equal([true, true], Rasterised(menu, panel));
        handle.Release();
        host.Step(2);
        Assert.Equal([true, true], Rasterised(menu, panel));
    }

    private sealed class Empty : Template
    {
        public override string Key => nameof(Empty);

        public override Node Build() => new(Key);
    }

    /// <summary>
    /// The root is returned outside any scene, so that a test can prepare its sprites before adding
    /// it.
    /// </summary>
    private (Node Root, SpriteRenderer Menu, SpriteRenderer Panel, SpriteRenderer Badge) Build()
    {
        var root = new Node("menus");
        var menu = root.AddChild("menu").Add(new SpriteRenderer { Sprite = drawing["menu"].Sprite });
        var panelNode = root.AddChild("panel").SetActive(false);
        var panel = panelNode.Add(new SpriteRenderer { Sprite = drawing["panel"].Sprite });
        var badge = panelNode
            .AddChild("badge")
            .Add(new SpriteRenderer { Sprite = drawing["badge"].Sprite, Enabled = false });
        return (root, menu, panel, badge);
    }

    /// <summary>
    /// One try of the wait: loaded textures are taken in first, because the task completes only
    /// after that.
    /// </summary>
    private static bool Taken(SKCanvas canvas, Task ready)
    {
        Raster.TakeLoaded(canvas);
        return ready.IsCompletedSuccessfully;
    }

    /// <summary>Takes pictures in, and hands each over when the test says.</summary>
    private sealed class HeldLoader : ITextureLoader
    {
        public List<TaskCompletionSource<GRBackendTexture>> Loads { get; } = [];

        public Task<GRBackendTexture> Load(SKPixmap pixels, Func<bool> isWanted)
        {
            // With this option SetResult returns without running the waiting code inside the
            // test's own call.
            Loads.Add(new TaskCompletionSource<GRBackendTexture>(TaskCreationOptions.RunContinuationsAsynchronously));
            return Loads[^1].Task;
        }

        /// <summary>
        /// The textures are made up from plain numbers by the test, so there is nothing to give
        /// back.
        /// </summary>
        public void Free(GRBackendTexture texture) { }
    }

    /// <summary>
    /// The answers come in the order of the arguments. Each renderer must have a sprite.
    /// </summary>
    private static bool[] Rasterised(params SpriteRenderer[] renderers) =>
        [.. renderers.Select(renderer => renderer.Sprite!.IsRasterised)];
}

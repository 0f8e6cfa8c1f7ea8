/*
 * Checks when the catalog rasterises the sprites of a template and when it lets their pixels go.
 * Each test adds a private template to a new catalog, loads it by key and steps the host until the
 * load's task completes. It then asks the sprites themselves whether they are rasterised, which
 * works because the catalog and the test hold the same sprite objects.
 */
namespace Oddments.Engine.Tests.Assets;

public sealed class CatalogTests : IDisposable
{
    private readonly HeadlessHost host = new() { PixelScale = 0.25f };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_released_template_frees_the_pixels_that_nothing_shows_any_more_and_hands_the_memory_back()
    {
        var room = new Room();
        var catalog = new Catalog();
        catalog.Add(room);
        var handle = catalog.Load(room.Key);
        host.RunUntil(() => handle.Task.IsCompleted);
        Assert.All(room.Sprites, sprite => Assert.True(sprite.IsRasterised, $"{sprite} was not prepared"));

        // The chair stays on, as a shared thing outlives the location that showed it.
        var built = host.World.Scene.Add(room.Build());
        // Both nodes are built from one drawing and so share the chair's sprite. This one has to
        // exist before the room is destroyed and released, or nothing would hold the chair's
        // pixels.
        var chair = host.World.Persistent.Add(room.Drawing["chair"].Build());
        built.Destroy();
        handle.Release();
        // The release frees nothing on the spot: the clearing up and the single return of memory
        // happen in the frames that follow.
        Assert.Equal(0, host.MemoryReturns);
        host.Step(2);

        Assert.Equal(
            [("wall", false), ("door", false), ("chair", true)],
            room.Sprites.Select(sprite => (sprite.Name, sprite.IsRasterised))
        );
        Assert.Equal(1, host.MemoryReturns);
        chair.Destroy();
    }

    /// <summary>
    /// The load is complete once the drawing for now is rasterised and the later one merely read.
    /// Nothing builds the finale here, so passing frames are enough to bring the later pictures in.
    /// </summary>
    [Fact]
    public void A_drawing_shown_later_is_read_with_the_rest_but_rasterised_only_after_the_first_build_frame()
    {
        var finale = new Finale();
        var catalog = new Catalog();
        catalog.Add(finale);
        var handle = catalog.Load(finale.Key);
        host.RunUntil(() => handle.Task.IsCompleted);
        // Relies on Drawing.Load giving the same sprites that the catalog works on.
        var sprites = SpritesOf(Drawing.Load(Finale.Later));
        Assert.All(SpritesOf(Drawing.Load(Finale.Now)), sprite => Assert.True(sprite.IsRasterised));
        Assert.All(sprites, sprite => Assert.False(sprite.IsRasterised, $"{sprite} was rasterised before the build"));

        host.Step(2);
        Assert.All(sprites, sprite => Assert.True(sprite.IsRasterised, $"{sprite} was never rasterised"));
    }

    /// <summary>
    /// Parts without a picture have a null sprite, which OfType drops.
    /// </summary>
    private static List<Sprite> SpritesOf(Drawing drawing) =>
        [.. drawing.Root.Descendants().Select(part => part.Sprite).OfType<Sprite>()];

    private sealed class Finale : Template
    {
        // No other test of the engine reads these.
        public const string Now = "characters/heroine-front.svg";
        public const string Later = "characters/heroine-back.svg";

        public override string Key => "finale";

        public override IEnumerable<string> Drawings => [Now, Later];

        public override IEnumerable<string> ShownLater => [Later];

        public override Node Build() => new("finale");
    }

    private sealed class Room : Template
    {
        /// <summary>
        /// Parsed once for each room, so that Sprites, Pictures and Build refer to the same
        /// sprites.
        /// </summary>
        public Drawing Drawing { get; } =
            Drawing.Parse(
                """
                <svg viewBox="0 0 1920 920">
                  <rect id="wall" width="1920" height="920" fill="#876"/>
                  <rect id="door" x="100" y="200" width="300" height="600" fill="#420"/>
                  <rect id="chair" x="900" y="500" width="200" height="300" fill="#06c"/>
                </svg>
                """,
                "room.svg"
            );

        /// <summary>
        /// The order matters: the test compares names and states as a list.
        /// </summary>
        public IEnumerable<Sprite> Sprites => new[] { "wall", "door", "chair" }.Select(id => Drawing[id].Sprite!);

        public override string Key => "room";

        /// <summary>
        /// Wraps sprites that already exist, so reading a Lazy creates nothing.
        /// </summary>
        public override IEnumerable<Lazy<Sprite>> Pictures => Sprites.Select(sprite => new Lazy<Sprite>(sprite));

        public override Node Build() => Drawing.Build();
    }
}

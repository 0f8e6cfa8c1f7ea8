/*
 * Checks how an SVG drawing becomes nodes, sprites and outlines, and that they appear where the
 * SVG puts them. Most tests build the Room drawing, add it to the host's scene and read colours
 * from a Snapshot at points given in the drawing's own pixels. The rest parse small drawings of
 * their own, for mistakes in the markup, the order of parts and paint too faint to see. xUnit
 * makes a new instance for each test, so the host and the parsed room are not shared between
 * tests.
 */
namespace Oddments.Engine.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// The tests rely on these numbers. With the group's shift of 100 the door covers x 960 to 1160
    /// and y 440 to 640, and the green square, painted later, overlaps its lower left part.
    /// </summary>
    private const string Room = """
        <svg viewBox="0 0 1920 920">
          <defs><clipPath id="left"><rect width="1500" height="920"/></clipPath></defs>
          <rect width="1920" height="920" fill="#00f"/>
          <g transform="translate(100 0)" fill="#f00">
            <g id="door" data-pivot="860 540">
              <rect x="860" y="440" width="200" height="200" stroke="#000" stroke-width="10" stroke-linejoin="round"/>
              <circle id="knob" cx="1040" cy="540" r="10" fill="#ff0"/>
              <rect class="hit" x="860" y="440" width="50" height="50"/>
            </g>
            <rect id="open" class="hidden" width="100" height="100"/>
          </g>
          <rect x="950" y="600" width="100" height="100" fill="#0f0"/>
          <g clip-path="url(#left)" opacity=".5"><rect id="cloud" x="1400" width="200" height="100" fill="#fff"/></g>
          <path id="walk" class="marker" d="M100 800h200v-100"/>
          <rect id="offstage" x="2000" width="100" height="100"/>
        </svg>
        """;

    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    private readonly HeadlessHost host = new();
    private readonly Drawing drawing = Drawing.Parse(Room, "room.svg");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Parts_take_their_place_and_size_from_the_drawing()
    {
        var room = drawing.Build();

        // The pivot 860 540, shifted by 100, is (960, 540), which is the world's origin. The
        // knob's place is measured from that pivot: 1040 - 860 = 180 pixels.
        Assert.Equal(Vector3.Zero, room.Find("door")!.Position);
        Assert.Equal(180 / View.PixelsPerUnit, room.Find("door")!.Find("knob")!.LocalPosition.X, 0.001f);
        // Bounds are in pixels from the pivot, with y upwards. The 200 pixel square grows by half
        // its stroke, 5, on each side, hence -5 to 205 across and -105 to 105 up.
        Assert.Equal(new Rect(new(-5, -105), new(205, 105)), drawing["door"].Bounds);
        // The lower right corner of the "hit" rectangle, (910, 490), is 50 right of the pivot and
        // 50 above it, so that shape counts towards the outline.
        Assert.Contains(new Vector2(50, 50), drawing["door"].Outline);
        // Without a data-pivot the middle of the shape serves: the path spans (100, 700) to (300,
        // 800), so its middle is (200, 750) and its start is (-100, -50) from there.
        Assert.Equal([new(-100, -50), new(100, -50), new(100, 50)], drawing["walk"].Outline);
        Assert.Null(room.Find("walk")!.TryGet<Renderer>());
        Assert.False(room.Find("open")!.IsActive);
        Assert.NotNull(drawing["offstage"].Sprite);
    }

    [Fact]
    public void The_file_order_holds_until_a_layer_says_otherwise()
    {
        var room = host.World.Scene.Add(drawing.Build());
        // The first point lies inside the hidden "open" rectangle and still shows the blue behind
        // it. The last lies where door and green square overlap, and the later one wins.
        Assert.Equal([Blue, Red, Green], Colors((150, 50), (1000, 500), (1000, 620)));

        var door = room.Find("door")!;
        door.Get<Renderer>().SortingLayer = SortingLayers.VeryTop;
        Assert.Equal([Red], Colors((1000, 620)));

        // Mirrored about its pivot at x = 960, the door covers 760 to 960 instead of 960 to 1160.
        door.LocalScale = new(-1, 1, 0);
        Assert.Equal([Red, Blue], Colors((900, 500), (1000, 500)));
    }

    [Fact]
    public void A_part_keeps_the_clip_and_opacity_of_the_groups_around_it()
    {
        host.World.Scene.Add(drawing.Build());
        // Both points are on the cloud, which spans x 1400 to 1600. The clip ends at 1500, so only
        // the first shows white, at half strength over the blue.
        var colors = Colors((1450, 50), (1550, 50));
        Assert.Equal(0.5f, colors[0].R, 0.01f);
        Assert.Equal(Blue, colors[1]);
    }

    [Fact]
    public void A_zoomed_camera_draws_a_point_where_it_says_it_is()
    {
        var knob = host.World.Scene.Add(drawing.Build()).Find("knob")!;
        var camera = host.World.Scene.Add(Camera.Create("camera").Node).Get<Camera>();
        (camera.Size, camera.Node.Rotation, camera.Node.Position) = (2, 30, new(1, 0.5f, -30));

        var onScreen = camera.WorldToScreen(knob.Position);
        using var picture = Snapshot.Take(960, 540);
        Assert.Equal(new Color(1, 1, 0), picture.At(onScreen));
        // ScreenToWorld answers at the camera's depth of -30, so the knob is moved to that depth
        // before the two are compared.
        Assert.Equal(0, Vector3.Distance(knob.Position.WithZ(-30), camera.ScreenToWorld(onScreen)), 0.001f);
    }

    [Theory]
    [InlineData("""<rect id="a" width="1" height="1"/><text>Hi</text>""", "<text>")]
    [InlineData("""<use href="#ghost"/>""", "'ghost'")]
    [InlineData("""<rect fill="url(#ghost)"/>""", "'ghost'")]
    [InlineData("""<rect id="a"/><rect id="a"/>""", "'a'")]
    [InlineData("""<rect id="a" data-pivot="3" width="1" height="1"/>""", "data-pivot")]
    public void A_mistake_names_the_file_and_the_thing(string body, string named)
    {
        var error = Assert.Throws<ContentException>(() =>
            Drawing.Parse($"""<svg viewBox="0 0 9 9">{body}</svg>""", "bad.svg")
        );
        Assert.StartsWith("bad.svg", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void A_marker_lies_over_the_flattened_art_that_is_drawn_before_it()
    {
        var card = Drawing.Parse(
            """
            <svg viewBox="0 0 100 100">
              <rect id="picture" width="100" height="50"/>
              <rect y="60" width="100" height="40"/>
              <rect id="caption" class="marker" y="60" width="100" height="40"/>
            </svg>
            """
        );

        // The nameless rectangle becomes a child with a null Id. It has to stay between the two,
        // or the caption would end up beneath the art it marks.
        Assert.Equal(["picture", null, "caption"], card.Root.Children.Select(part => part.Id));
    }

    /// <summary>
    /// An opacity of .001 is about a quarter of one step in 255, too little to change a pixel. The
    /// shapes are over 1500 pixels wide, which the collider must still report.
    /// </summary>
    [Theory]
    [InlineData(
        """<path d="M40 330Q960 470 1880 300" fill="none" stroke="#fff" stroke-width="60" stroke-opacity=".001"/>"""
    )]
    [InlineData("""<rect x="100" y="300" width="1700" height="100" fill="#fff" fill-opacity=".001"/>""")]
    public void A_part_painted_too_faintly_to_see_draws_nothing_and_can_still_be_tapped(string faint)
    {
        var line = Drawing.Parse(
            $"""<svg viewBox="0 0 1920 920"><rect width="1920" height="920" fill="#00f"/><g id="line">{faint}</g></svg>""",
            "line.svg"
        );
        var part = host.World.Scene.Add(line.Build()).Find("line")!;

        Assert.Equal([Blue, Blue], Colors((960, 370), (200, 340)));
        Assert.DoesNotContain(host.LogLines, entry => entry.Level != LogLevel.Info);
        Assert.True(part.EnsureCollider().Bounds.Width * View.PixelsPerUnit > 1500);
    }

    /// <summary>
    /// Points count down from the top as in the SVG, while the picture is read from the bottom up,
    /// so y is turned over here.
    /// </summary>
    private static Color[] Colors(params (int X, int Y)[] inDrawing)
    {
        using var picture = Snapshot.Take();
        return [.. inDrawing.Select(point => picture.At(new(point.X, View.Height - point.Y)))];
    }
}

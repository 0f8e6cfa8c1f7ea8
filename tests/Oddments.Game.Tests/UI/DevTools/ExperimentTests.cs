/*
 * Runs a path marker, a bar graph, collider outlines, an object counter and a scroll list on a
 * bare host with one camera. At places a node in the world and Sheet gives a white surface for the
 * effects that draw on one. Seen steps the host, takes a snapshot and reads the colours at world
 * points, while results that are not drawn are read from nodes, logs or cells.
 */
namespace Oddments.Game.Tests.UI.DevTools;

/// <summary>The tools for trying things out, judged where they draw by the picture.</summary>
public sealed class ExperimentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Seen turns world points into pixels through Camera.Main, so a camera must exist before any
    /// test draws.
    /// </summary>
    public ExperimentTests() => host.World.Scene.Add(Camera.Create("camera").Node);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_marker_runs_its_path_once_and_takes_the_light_with_it()
    {
        // The path runs 8 units right and 2 up, which takes 5 seconds at speed 2. After 9 seconds
        // the marker must therefore rest on the last point instead of starting again.
        var marker = At(0, 0);
        Sheet()
            .Add(
                new MousePosGrabber
                {
                    circle = marker,
                    leftBottom = At(-7.5f, -2.5f),
                    rightTop = At(7.5f, 2.5f),
                    pointsObjects = [At(-4, -1), At(4, -1), At(4, 1)],
                    movingSpeed = 2,
                }
            );

        host.Run(3);
        Assert.InRange(Vector2.Distance(new(0, -1), marker.Position.XY()), 0, 0.15f);
        host.Run(6);
        Assert.InRange(Vector2.Distance(new(4, 1), marker.Position.XY()), 0, 0.15f);
        // The end point is bright and the point passed earlier is dark again, so the light moves
        // along and leaves no trail.
        var seen = Seen(new(4, 1), new(0, -1));
        Assert.True(seen[0].R > 0.9f && seen[1].R < 0.4f);
    }

    [Fact]
    public void The_graph_picks_out_its_highest_bar_and_moves_left_every_two_seconds()
    {
        var graph = Sheet().Add<GraphTest>().Node.Get<Renderer>();
        host.Run(1);
        var before = graph.Material!.GetVector("points");
        var highest = graph.Material.GetFloat("maxInd");
        // The sheet starts at x = -7.5 and bars are one unit wide, so bar i is centred on i - 7.
        // Bar 3, for example, is read at -4.
        Assert.Equal(new Color(1, 0, 0), Seen(new Vector2(highest - 7, 0))[0]);

        host.Run(2);
        // Exactly one shift falls between seconds 1 and 3, so what was the second value is now the
        // first.
        Assert.Equal(before.Y, graph.Material.GetFloat("points"));
    }

    [Fact]
    public void Gizmos_outline_a_box_and_ring_a_placing_area_but_pass_over_a_round_collider()
    {
        // The box is 2 units wide around x = -4, so its edge is at -3 and its middle stays empty.
        // The ring is moved to x = 4 with radius 2, so it crosses 6 and leaves 4 clear.
        var (box, ball) = (At(-4, 0), At(0, 0));
        MyGizmos.VisualizeCollider(box, box.Add(BoxCollider.Over(Rect.Around(Vector2.Zero, new Vector2(2)))));
        MyGizmos.VisualizeCollider(ball, ball.Add<CircleCollider>());
        var ring = MyGizmos.HighlightPlacingArea(Vector3.Zero, 2, new Color(1, 0, 0), At(1, 1), "key");
        MyGizmos.updateLine(ring, new(4, 0, 0), 2);

        var seen = Seen(new(-3, 0), new(-4, 0), new(6, 0), new(4, 0));
        Assert.Equal(
            (true, false, true, false),
            (seen[0].G > 0.9f, seen[1].G > 0.9f, seen[2].R > 0.9f, seen[3].R > 0.9f)
        );
        Assert.Empty(ball.Children);
    }

    [Fact]
    public void The_counter_counts_every_node_hidden_or_not()
    {
        var room = At(0, 0);
        // Room, drawer and key make three and the second location makes four. The key counts
        // although its parent is inactive.
        room.AddChild("drawer").SetActive(false).AddChild("key");
        room.Add(new ObjectsCounter { locations = [room, At(0, 0)] });
        host.Step();

        Assert.Contains((LogLevel.Info, "Total objects count = 4"), host.LogLines);
    }

    [Fact]
    public void The_scroll_test_numbers_its_cells_up_to_the_last_of_twenty()
    {
        var node = host.Add("canvas").Add<Canvas>().Node.AddChild("list");
        node.Add<RectFrame>();
        var list = node.Add(
            new MyScroller
            {
                scroller = node.Add<Scroller>(),
                cellPrefab = new(Cell),
                cellContainer = node,
            }
        );
        node.Add(new ScrollTestCanvas { myScroller = list });
        host.Step();
        Assert.Equal(["0", "1", "2"], Numbers());

        // The cells are read with no step in between, so setting the position must renumber them
        // at once.
        list.scroller.Position = 19;
        Assert.Equal(["17", "18", "19"], Numbers());

        // Pooled cells that are not visible may hold old numbers, so they are left out.
        IEnumerable<string> Numbers() =>
            list.pool.Cast<ScrollCell>().Where(cell => cell.IsVisible).Select(cell => cell.numberText.Text).Order();

        static ScrollCell Cell()
        {
            var label = new Node("cell").Add<Label>();
            return label.Node.Add(new ScrollCell { numberText = label });
        }
    }

    private Node At(float x, float y) => host.World.Scene.Add(new Node("point") { LocalPosition = new(x, y, 0) });

    /// <summary>White, 15 units by 5.</summary>
    private Node Sheet()
    {
        // 1620 by 540 comes to 15 by 5 units at 108 pixels per unit.
        var picture = Drawing.Parse(
            """<svg viewBox="0 0 1620 540"><rect width="1620" height="540" fill="#fff"/></svg>"""
        );
        return At(0, 0).Add(new SpriteRenderer { Sprite = picture.Root.Whole }).Node;
    }

    private Color[] Seen(params Vector2[] points)
    {
        host.Step();
        using var picture = Snapshot.Take();
        // The colours are copied into an array in the order of the points before the picture is
        // disposed.
        return [.. points.Select(point => picture.At(Camera.Main!.WorldToScreen(point.WithZ(0))))];
    }
}

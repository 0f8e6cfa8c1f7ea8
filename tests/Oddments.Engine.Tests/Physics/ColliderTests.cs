/*
 * Colliders are tested here for their shape and for what they overlap, without running any frames:
 * each answer must follow from the nodes' state at the moment of asking. One test builds nodes
 * from SVG text and checks the tap area made for them; the others place colliders by hand and
 * query them with `Contains`, `Bounds`, `FindOverlaps` and `FindBoxOverlaps`.
 */
namespace Oddments.Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A side under 56 pixels is widened to 56, so the 10 by 100 bar becomes 56 by 100 and the
    /// circle of radius 4 becomes a box. A shape of class "hit" decides alone, whatever else is
    /// drawn: the circle of radius 99 leaves no trace in the 90 by 70 result.
    /// </summary>
    [Theory]
    [InlineData("""<g id="it"><rect width="10" height="100"/></g>""", typeof(BoxCollider), 56, 100)]
    [InlineData("""<rect id="it" class="marker" width="80" height="60"/>""", typeof(BoxCollider), 80, 60)]
    [InlineData("""<circle id="it" class="marker" r="40"/>""", typeof(CircleCollider), 80, 80)]
    [InlineData("""<circle id="it" class="marker" r="4"/>""", typeof(BoxCollider), 56, 56)]
    [InlineData(
        """<g id="it"><circle r="99"/><path class="hit" d="M0 0h90v70z"/></g>""",
        typeof(PolygonCollider),
        90,
        70
    )]
    public void A_drawn_node_gets_a_tap_area_from_its_picture(string element, Type kind, float width, float height)
    {
        var svg =
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" width="200" height="200">{element}</svg>""";
        var collider = host.World.Scene.Add(Drawing.Parse(svg).Build()).Find("it")!.EnsureCollider();

        Assert.IsType(kind, collider);
        Assert.Equal(width, collider.Bounds.Width * View.PixelsPerUnit, 2.1f);
        Assert.Equal(height, collider.Bounds.Height * View.PixelsPerUnit, 2.1f);
    }

    [Fact]
    public void A_collider_follows_mirroring_and_turning_and_vanishes_at_no_size()
    {
        var parent = host.Add("parent");
        var box = parent.AddChild("box").Add(new BoxCollider { Offset = new(2, 0) });
        // A z scale of 0 must not matter to a flat shape. Mirroring takes the centre from x 2 to
        // -2, and the quarter turn below takes it on to y -2.
        parent.LocalScale = new(-1, 1, 0);
        Assert.True(box.Contains(new Vector2(-2, 0)));
        Assert.False(box.Contains(new Vector2(2, 0)));

        parent.LocalRotation = 90;
        Assert.Equal(-2, box.Bounds.Center.Y, 1e-4f);

        // With no offset the point asked about is the collider's own centre, which even so is not
        // contained at scale zero.
        box.Offset = Vector2.Zero;
        parent.LocalScale = Vector3.Zero;
        Assert.False(box.Contains(Vector2.Zero));
    }

    [Theory]
    [InlineData(2, 2, false)] // in the hollow of the L
    [InlineData(2, 1.2f, true)] // across an edge
    [InlineData(0.5f, 0.5f, true)] // wholly inside
    [InlineData(-1, 0, false)]
    public void Overlaps_are_listed_by_layer_straight_after_a_move(float x, float y, bool overlaps)
    {
        var corner = host.Add("corner")
            .Add(new PolygonCollider { Points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] });
        corner.Node.Layer = "MiniGame";
        host.Add("other layer").Add(new BoxCollider { Size = new(20) });
        var coin = host.Add("coin").Add(new CircleCollider { Radius = 0.3f });
        // Asking once before the move means an answer kept from here would show up as wrong
        // afterwards. The large box covers every place tried, but its layer keeps it out of the
        // list.
        Assert.Equal([corner], coin.FindOverlaps("MiniGame"));

        coin.Node.Position = new(x, y, 0);

        Assert.Equal(overlaps ? [corner] : [], coin.FindOverlaps("MiniGame"));
    }

    [Fact]
    public void Box_overlaps_count_touching_edges_and_switched_off_colliders_at_any_depth_but_not_hidden_nodes()
    {
        var table = host.Add("table");
        Collider Box(string name, float x, float z)
        {
            var node = table.AddChild(name);
            node.Position = new(x, 0, z);
            return node.Add(new BoxCollider { Size = new(2) });
        }
        // The card reaches from -1 to 1. A box at 2 shares its edge and counts, one at 2.01 does
        // not, and depth is ignored. The hidden box overlaps too, so only its inactive node keeps
        // it out.
        var card = Box("card", 0, 0);
        var touching = Box("touching", 2, -5);
        var off = Box("off", -1, 3);
        off.Enabled = false;
        var hidden = Box("hidden", 1, 0);
        hidden.Node.SetActive(false);
        Box("apart", 2.01f, 0);

        Assert.Equal([touching, off], card.FindBoxOverlaps(table));
    }
}

/*
 * Checks where a carousel comes to rest, on a bare headless host without a game session. The
 * Carousel helper builds a canvas, a 900-wide frame and a view whose items are the numbers from 0
 * up, so an item's value is also its index. Tests move the view by drag events, pointer input,
 * ScrollTo or its own timer, run the host for a while and then read the position, the active index
 * or the pooled cells.
 */
namespace Oddments.Game.Tests.UI.Carousels;

public sealed class CarouselTests : IDisposable
{
    /// <summary>In pixels.</summary>
    private const float Pitch = 200;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A flick of 5 moves on to the next card in its direction, while 3 is too weak and the nearest
    /// card wins. Halves go to the even index, so 2.5 gives 2 and 3.5 gives 4. Past the ends, 4.7
    /// of five cards stays on 4, or wraps to 0 when looping.
    /// </summary>
    [Theory]
    [InlineData(3.2f, -5, false, 4)]
    [InlineData(3.8f, 5, false, 3)]
    [InlineData(3.2f, -3, false, 3)]
    [InlineData(2.5f, 0, false, 2)]
    [InlineData(3.5f, 0, false, 4)]
    [InlineData(4.4f, -5, false, 4)]
    [InlineData(4.7f, 0, false, 4)]
    [InlineData(-0.7f, 0, false, 0)]
    [InlineData(4.7f, 0, true, 0)]
    [InlineData(-0.7f, 0, true, 4)]
    public void A_drag_ends_on_the_nearest_card_or_the_one_flicked_to(float at, float flick, bool loops, int expected)
    {
        var carousel = Carousel(5, loops);
        carousel.OnBeginDrag(new(default, Vector2.UnitX, default));
        // Setting the position between the two drag events gives an exact fraction to release
        // from.
        carousel.Scroller.Position = at;
        carousel.OnEndDrag(new(default, new(flick, 0), default));
        host.Run(0.5f);

        Assert.Equal((expected, expected), (carousel.Scroller.Position, carousel.ActiveCellIndex));
    }

    /// <summary>
    /// Eighteen moves of -30 add up to 540 pixels, or 2.7 cards, which settles on card 3. In the
    /// second case the vertical part is larger, so the carousel stays on card 0 despite 360 pixels
    /// sideways.
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 3)]
    [InlineData(-20, 25, 0)]
    public void The_cards_follow_the_pointer_unless_it_sets_off_across_them(float dx, float dy, int expected)
    {
        var carousel = Carousel(10);
        var pointer = View.Size / 2;
        host.Input.MovePointer(pointer);
        host.Input.SetPointerDown(true);
        for (var frame = 0; frame < 18; frame++)
        {
            host.Step();
            host.Input.MovePointer(pointer += new Vector2(dx, dy));
        }
        // The pointer rests before it is released, which keeps the movement apart from the
        // release.
        host.Run(0.3f);
        host.Input.SetPointerDown(false);
        host.Run(0.5f);

        Assert.Equal(expected, carousel.ActiveCellIndex);
        Assert.True(carousel.Draggable);
    }

    [Fact]
    public void A_few_cells_show_a_long_list_each_item_in_its_place()
    {
        var carousel = Carousel(100);
        carousel.ScrollTo(50, 0.2f, Ease.Linear);
        host.Run(0.3f);

        // The frame shows 900 / 200 = 4.5 cards, so with 50 in the middle two more are at least
        // partly visible on either side.
        var shown = carousel.pool.Cast<NumberCell>().Where(cell => cell.IsVisible).ToList();
        Assert.Equal([48, 49, 50, 51, 52], shown.Select(cell => cell.Number).Order());
        // Card 48, for example, must lie (48 - 50) * 200 = -400 pixels from the centre.
        Assert.All(
            shown,
            cell => Assert.Equal((cell.Number - 50) * Pitch, cell.Node.Position.X * View.PixelsPerUnit, 0.1f)
        );
        // Five cells for a hundred items means that cells are reused during the scroll rather than
        // created per item.
        Assert.Equal(5, carousel.pool.Count);
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 0, 1 })]
    [InlineData(false, new[] { 1, 2 })]
    public void It_advances_by_itself_and_goes_round_only_if_it_loops(bool loops, int[] expected)
    {
        List<int> seen = [];
        // The handler is attached after Setup, so the list starts with the first change and not
        // with card 0.
        Carousel(3, loops, advances: true).ActiveCellChanged += seen.Add;
        host.Run(14);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Hidden_between_two_cards_it_comes_back_on_the_nearer()
    {
        var carousel = Carousel(5);
        carousel.ScrollTo(1, 1, Ease.Linear);
        host.Run(0.7f);
        // The linear scroll is about 0.7 of the way to card 1 when the node is hidden. The
        // position must be whole as soon as the node is active again, without another step.
        carousel.Node.SetActive(false).SetActive(true);

        Assert.Equal(1, carousel.Scroller.Position);
    }

    private NumberCarousel Carousel(int count, bool loops = false, bool advances = false)
    {
        var node = host.Add("canvas").Add<Canvas>().Node.AddChild("carousel");
        node.Add(new RectFrame { Size = new(900) });
        var carousel = node.Add(
            new NumberCarousel
            {
                Scroller = node.Add<Scroller>(),
                CellTemplateInternal = new(() => new Node("cell").Add<NumberCell>()),
                CellSize = new(Pitch * Canvas.UnitsPerPixel),
                CellSpacing = 0,
                loop = loops,
                AutoScrollingEnabled = advances,
            }
        );
        // Setup comes last because the view needs its scroller, template and sizes before it can
        // lay out items.
        carousel.Setup([.. Enumerable.Range(0, count)]);
        return carousel;
    }

    private sealed class NumberCarousel : MyGlideCarouselView<int, NumberCell>;

    private sealed class NumberCell : CarouselCell<int>
    {
        public int Number { get; private set; }

        protected override void Refresh(int data) => Number = data;
    }
}

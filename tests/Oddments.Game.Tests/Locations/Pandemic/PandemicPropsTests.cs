/*
 * Builds three prop controls out of bare items and drives them with strokes and drops, so their
 * rules are checked without loading the location. Each test places its items, adds the control
 * that ties them together and steps the host before the first gesture. Host.Run then gives tweens
 * and fades time to end. Events pass through Note into Heard, where their number and order can be
 * compared.
 */
using Oddments.Game.Tests.Toolkit.Items;
using Oddments.Locations.Pandemic;

namespace Oddments.Game.Tests.Locations.Pandemic;

/// <summary>The laboratory's props on a bare bench: the crate, the sprayer's parts and the periodic table.</summary>
public sealed class PandemicPropsTests : ItemTest
{
    [Fact]
    public void Each_up_swipe_lets_out_the_next_piece_and_the_last_one_shuts_the_crate()
    {
        // The swipe item is told not to disable itself when finished, so it can be swiped again
        // and its dead state at the end must come from the box.
        var crate = Place(
            new ItemDefSwipe { swipeDirection = [SwipeDirection.up], disableInteractionAtFinish = false },
            Thing(0, -2)
        );
        // Pieces start at x of -1, 0 and 1 and y of -2, and each rises to y 1 in 0.2 seconds, so
        // its final height tells whether it was let out.
        var pieces = Enumerable
            .Range(0, 3)
            .Select(i =>
                Thing(i - 1, -2).Add(new PathTweenAction { waypoints = [new Vector3(i - 1, 1, 0)], duration = 0.2f })
            )
            .ToArray();
        pieces[1].Node.SetActive(false);
        var box = Room.Add(new EquipmentBox { _boxSwipe = crate, _items = pieces });
        box.OnAllItemsRealesed += Note("released");
        Host.Step();

        // A sideways stroke must not count, or the three upward ones below would run past the last
        // piece.
        Stroke(crate.Node, new(1, 0));
        Assert.Equal(0, box.ItemsIndex);
        foreach (var _ in pieces)
            Stroke(crate.Node, new(0, 1));
        Host.Run(0.5f);

        // The hidden piece is passed over but counted; the last push raises nothing and leaves the crate dead.
        Assert.Equal(["released", "released"], Heard);
        Assert.False(crate.IsInteractionEnabled());
        AssertAt(new(-1, 1), pieces[0].Node);
        AssertAt(new(0, -2), pieces[1].Node);
        AssertAt(new(1, 1), pieces[2].Node);
    }

    /// <summary>
    /// The handle needs the metal part shown; the tape needs both the metal and a fitted handle. In
    /// the last row the handle is on but the metal is hidden, so the tape is still refused.
    /// </summary>
    [Theory]
    [InlineData(true, false, "handle", true)]
    [InlineData(false, false, "handle", false)]
    [InlineData(true, false, "tape", false)]
    [InlineData(true, true, "tape", true)]
    [InlineData(false, true, "tape", false)]
    public void The_sprayer_goes_together_handle_first_and_only_on_its_metal_part(
        bool metalShown,
        bool handleOn,
        string dropped,
        bool placed
    )
    {
        var metal = Thing(3, 0).SetActive(metalShown);
        var handle = Place(new ItemDefDrag { destPosTransform = Thing(3, 0) }, Thing(-3, 0));
        var tape = Place(new ItemDefDrag { destPosTransform = Thing(3, 0) }, Thing(-3, 2));
        Room.Add(
            new EquipmentBoxControl
            {
                _tape = tape,
                _matalPart = metal,
                _purpleHandle = handle,
            }
        );
        Host.Step();
        if (handleOn)
        {
            // The handle goes on only while the metal shows, so it is shown for this drop and then
            // returned to the state under test.
            metal.SetActive(true);
            Drop(handle, new(3, 0));
            metal.SetActive(metalShown);
        }

        var item = dropped == "handle" ? handle : tape;
        Drop(item, new(3, 0));
        Host.Run(0.5f);
        Assert.Equal(placed, item.IsPlaced);
    }

    [Fact]
    public void The_eraser_works_only_on_the_poster_seen_close_up()
    {
        var bigPoster = Thing(0, 3).SetActive(false);
        var eraser = Place(new ItemDefDrag { destPosTransform = Thing(3, 0) }, Thing(-3, 0));
        Room.Add(new HopePosterControl { _ereaser = eraser, _bigPoster = bigPoster });
        Host.Step();

        Drop(eraser, new(3, 0));
        // Both drops aim at the same point, so only the poster's visibility can explain the
        // different results.
        Host.Run(0.5f);
        Assert.False(eraser.IsPlaced);
        bigPoster.SetActive(true);
        Drop(eraser, new(3, 0));
        Assert.True(eraser.IsPlaced);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    public void The_table_shows_its_findable_only_after_its_last_tile_in_any_order(int first, int second, int third)
    {
        // Tile i moves straight up from y -2 to y 3 at x 2i - 2, that is at -2, 0 and 2.
        var tiles = Enumerable
            .Range(0, 3)
            .Select(i => Place(new ItemDefDrag { destPosTransform = Thing(i * 2 - 2, 3) }, Thing(i * 2 - 2, -2)))
            .ToArray();
        var findable = Place(new ItemDefClick(), Thing(4, 3));
        findable.Node.SetActive(false);
        var table = Room.Add(new ItemsFadeAction { ObjectToFade = Thing(0, 3), duration = 0.2f });
        table.OnFadeComplete += Note("faded");
        Room.Add(
            new PeriodicTableControl
            {
                _periodicTables = tiles,
                _periodicTable = table,
                FF_periodicTable = findable,
            }
        );
        Host.Step();

        foreach (var index in new[] { first, second })
            Drop(tiles[index], new(index * 2 - 2, 3));
        Assert.False(findable.Node.IsActive);
        Drop(tiles[third], new(third * 2 - 2, 3));
        // Longer than the 0.2 second fade. The single note then shows that the table faded once,
        // not once per tile.
        Host.Run(0.5f);
        Assert.True(findable.Node.IsActive);
        Assert.Equal(["faded"], Heard);
    }
}

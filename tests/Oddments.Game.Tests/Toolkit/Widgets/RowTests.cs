/*
 * Swipes the three tiles of a row into order and checks that order and positions agree. The row
 * starts as 1, 2, 0 and is won as 0, 1, 2. Swipes come either from the player or from Flick, which
 * is quick enough to land during a running swap. AssertSettlesAs then waits and compares the tiles
 * with the places recorded at the start.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.Widgets;

public sealed class RowTests : StrongroomTest
{
    /// <summary>
    /// Holds the x of each place in row order, read before any swipe. An index here means a place,
    /// not a tile id.
    /// </summary>
    private readonly float[] places;
    private int wins;

    public RowTests()
    {
        places = [.. Row.currentItemsOrder.Select(tile => tile.Node.Position.X)];
        Row.OnActionFinished += () => wins++;
    }

    private SwipeToSwitchItemsControl Row => The<SwipeToSwitchItemsControl>();

    [Fact]
    public void Swipes_along_the_row_order_it_and_others_do_nothing()
    {
        // Tile 1 stands first and tile 0 last, so the first two swipes point off the ends. The
        // other two run across the row.
        Player.Swipe("tile-1", SwipeDirection.left);
        Player.Swipe("tile-0", SwipeDirection.right);
        Player.Swipe("tile-2", SwipeDirection.up);
        Player.Swipe("tile-2", SwipeDirection.down);
        AssertSettlesAs(1, 2, 0);
        Assert.Empty(Played);

        Player.Swipe("tile-2", SwipeDirection.right);
        AssertSettlesAs(1, 0, 2);
        Assert.Equal(0, wins);
        Player.Swipe("tile-0", SwipeDirection.left);
        AssertSettlesAs(0, 1, 2);
        Assert.Equal((1, 2), (wins, TimesPlayed(Row.switchSound)));
        Assert.False(Player.CanReach("tile-1"));
    }

    /// <summary>
    /// Both cases need two swaps to win: 1, 2, 0 becomes 1, 0, 2 and then 0, 1, 2. The second flick
    /// starts before the first swap has settled.
    /// </summary>
    [Theory]
    [InlineData("tile-0", -1, "tile-0", -1)]
    [InlineData("tile-2", 1, "tile-1", 1)]
    public void A_swipe_during_a_swap_leaves_every_tile_on_a_place_and_wins_once(
        string first,
        int firstWay,
        string second,
        int secondWay
    )
    {
        Flick(first, firstWay);
        Flick(second, secondWay);
        AssertSettlesAs(0, 1, 2);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void A_restart_puts_the_tiles_back_even_during_the_winning_swap()
    {
        Player.Swipe("tile-0", SwipeDirection.left);
        Player.Wait(0.3f);
        // This flick would win, so a count of zero shows that the restart also cancels the pending
        // win.
        Flick("tile-0", -1);
        Row.Restart();
        AssertSettlesAs(1, 2, 0);
        Assert.Equal(0, wins);
    }

    /// <summary>A swipe that takes far less time than a swap.</summary>
    private void Flick(string tile, int way)
    {
        var start = Player.Reach(tile);
        Player.Press(start);
        // Moving in zero seconds and releasing at once keeps the gesture shorter than a swap. The
        // two steps let the game take in the release.
        Player.MoveTo(start + new Vector2(150 * way, 0), seconds: 0);
        Session.Host.Input.SetPointerDown(false);
        Session.Step(2);
    }

    private void AssertSettlesAs(params int[] ids)
    {
        Player.Wait(0.5f);
        Assert.Equal(ids, Row.currentItemsOrder.Select(tile => tile.ItemId));
        foreach (var (id, x) in ids.Zip(places))
            Assert.Equal(x, Player[$"tile-{id}"].Position.X, 0.001f);
    }
}

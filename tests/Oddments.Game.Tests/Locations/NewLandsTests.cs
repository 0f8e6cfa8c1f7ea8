/*
 * Plays the NewLands location through a simulated player, with the location started afresh for
 * each test. The tests make wrong or early moves first, check that these are refused with the
 * right remark and leave nothing blocked, and then make the right ones. Progress is read from the
 * controls' state and from what can be reached.
 */
using Oddments.Locations.NewLands;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class NewLandsTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.NewLands);

    public NewLandsTests() => session.Start(LocName.NewLands);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_piece_sits_only_in_its_own_cell_and_the_win_locks_even_the_last_piece()
    {
        Player.Tap("porthole");
        Player.Wait(1);
        Player.Listen();
        var window = Player.See<WindowControl>();
        var (lollipop, castle) = (window._glasses[6], window._glasses[8]);

        // The lollipop's piece and the castle's are mirror shapes, the likeliest to be swapped: each is sent home
        // from the other's cell with a word, and never blocks the cell that it took.
        Player.Drag("glass-6", to: "slot-8");
        Player.Wait(1);
        Player.Drag("glass-8", to: "slot-6");
        Player.Wait(1);
        Assert.All(
            [lollipop, castle],
            glass =>
            {
                Assert.Null(glass.curSlot);
                Assert.Equal(
                    "This piece has another shape. It fits in a different gap.",
                    glass.Node.Get<Refusal>().LastRemark?.In(Locale.English)
                );
            }
        );
        Player.Drag("glass-8", to: "slot-8");
        Player.Drag("glass-6", to: "slot-6");
        // Both cells accept their own pieces after the swap, so a refused piece leaves no claim on
        // the cell it was dropped on.
        Assert.Equal([6, 8], [lollipop.curSlot!.slotID, castle.curSlot!.slotID]);

        Player.Tap(window._miniGameUI._restartButton.Node);
        Player.Wait(0.5f);
        // A piece without a slot is drawn at less than full scale, so restart must undo the size
        // as well as the placing.
        Assert.All(window._glasses, glass => Assert.True(glass.curSlot is null && glass.Node.LocalScale.X < 1));

        NewLands.FitGlass(Player);
        Assert.True(window._miniGame.IsSolved);
        Assert.All(window._glasses, glass => Assert.False(glass.IsInteractionEnabled()));
    }

    [Fact]
    public void The_pump_must_be_lifted_between_strokes_and_is_spent_after_three()
    {
        var answer = Player["pump"].Get<Refusal>();
        Player.Tap("pump");
        Assert.Equal("Push the pump down to blow up the ball.", answer.LastRemark?.In(Locale.English));
        // d pushes and u lifts. The first d counts, the second is refused, u lifts, the next d
        // counts and the last is refused. That makes two good strokes, and with the opening tap
        // three answers.
        foreach (var direction in "ddudd")
        {
            Player.Swipe("pump", direction == 'u' ? SwipeDirection.up : SwipeDirection.down);
            Player.Wait(1.1f);
        }
        Assert.False(Player.CanReach("ball"));
        // The second push of each pair was answered, since the pump was still down.
        Assert.Equal(3, answer.Count);
        Assert.Equal("Pull the pump back up first.", answer.LastRemark?.In(Locale.English));

        // The third good stroke, after which the ball can be taken and the pump no longer reached.
        Player.Swipe("pump", SwipeDirection.up);
        Player.Swipe("pump", SwipeDirection.down);
        Player.Wait(2);
        Assert.True(Player.CanReach("ball"));
        Assert.False(Player.CanReach("pump"));
    }

    [Fact]
    public void The_bicycle_in_pieces_says_what_it_lacks()
    {
        // Taps anew on each call, so the remark reflects the parts fitted by then.
        string Says()
        {
            Player.Tap("bicycle-frame");
            return Player["bicycle-frame"].Get<Refusal>().LastRemark!.In(Locale.English);
        }

        Assert.Equal("It has no front wheel and no handlebars.", Says());
        Player.Drag("wheel", to: "bicycle-place");
        Assert.Equal("It still has no handlebars.", Says());
    }

    [Fact]
    public void The_antenna_the_roof_and_the_door_wait_their_turn()
    {
        // Tried as the very first move: the drag must leave the antenna's step undone and open
        // neither the roof nor the door.
        Player.Drag("antenna", to: "mast");
        Assert.False(Player["antenna"].Get<Step>().IsDone);
        Assert.False(Player.CanReach("roof"));
        Assert.False(Player.CanReach("doorway"));
    }
}

/*
 * Plays the three puzzles of the Treasures location through simulated input and checks the
 * controls behind them: the strongbox's number wheels, the alcove's lit signs and the crate's
 * nails. xUnit builds a new instance per test, so the constructor starts a fresh session and
 * Dispose ends it. A test taps a puzzle open, fetches its control from the player, acts, and lets
 * game time pass with waits before it asserts. The lengths of those waits matter, because rolls,
 * fades and nail pulls take time to finish.
 */
using Oddments.Locations.Treasures;
using Walk = Oddments.Workbench.Walkthroughs.Treasures;

namespace Oddments.Game.Tests.Locations;

public sealed class TreasuresTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Treasures);

    public TreasuresTests()
    {
        session.Start(LocName.Treasures);
        Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Swipes one wheel and lets 0.45 s pass after each swipe, so that one roll is over before the
    /// next begins. Use a bare swipe instead where the state during a roll matters.
    /// </summary>
    private void Roll(int wheel, SwipeDirection way, int times = 1)
    {
        for (var turn = 0; turn < times; turn++)
        {
            Player.Swipe($"wheel-{wheel}", way);
            Player.Wait(0.45f);
        }
    }

    [Fact]
    public void A_wheel_counts_up_on_a_swipe_down_and_back_on_one_up_wrapping_round_and_ignores_a_sideways_swipe()
    {
        Player.Tap("strongbox");
        Player.Listen();
        var wheel = Player.See<CounterSlotCodeControl>().slots[0].Slot;
        var seen = new List<int>();
        // From 0, left leaves 0, down gives 1, up gives 0, up again wraps to 9, right leaves 9,
        // and down wraps back to 0.
        foreach (
            var way in new[]
            {
                SwipeDirection.left,
                SwipeDirection.down,
                SwipeDirection.up,
                SwipeDirection.up,
                SwipeDirection.right,
                SwipeDirection.down,
            }
        )
        {
            Roll(0, way);
            seen.Add(wheel.CurrentNumber);
        }
        Assert.Equal([0, 1, 0, 9, 9, 0], seen);
    }

    [Fact]
    public void The_code_is_matched_at_the_last_swipe_withdrawing_the_skip_and_announced_when_that_roll_has_ended()
    {
        Player.Tap("strongbox");
        Player.Listen();
        var wheels = Player.See<CounterSlotCodeControl>();
        var game = Player.See<MiniGame>();
        var matched = 0;
        wheels.OnCodeMatched.Add(() => matched++);
        // Counting from 0, these rolls show 3, 7, 1 and 4: three swipes up run 9, 8, 7. The last
        // wheel is left one short of its 5.
        Roll(0, SwipeDirection.down, 3);
        Roll(1, SwipeDirection.up, 3);
        Roll(2, SwipeDirection.down, 1);
        Roll(3, SwipeDirection.down, 4);

        // The winning swipe is made directly and not through Roll, whose wait would let the roll
        // end before the checks below. The code already matches here while the callback has yet to
        // run.
        session.WinAndFindTheSkipGone(game.UI._skipButton.Node, () => Player.Swipe("wheel-3", SwipeDirection.down));
        Assert.True(wheels.CheckForWin());
        Assert.Equal(0, matched);
        Player.Wait(0.5f);
        Assert.Equal(1, matched);
        Assert.All(wheels.slots, slot => Assert.False(slot.Swipe.IsInteractionEnabled()));
        Player.Wait(1.5f);
        Player.Find("astrolabe");
    }

    [Fact]
    public void The_wheels_skip_rolls_every_wheel_to_its_digit_for_one_charge()
    {
        Player.Tap("strongbox");
        Player.Listen();
        var wheels = Player.See<CounterSlotCodeControl>();
        // Read before the purchase, so that the last assertion measures the whole charge of 100.
        var coins = session.Coins;
        Player.BuySkip(Player.See<MiniGame>().UI._skipButton.Node);
        Player.Wait(2);
        Assert.Equal(TreasuresTemplate.Code, wheels.slots.Select(slot => slot.Slot.CurrentNumber));
        Player.Find("astrolabe");
        Assert.Equal(coins - 100, session.Coins);
    }

    [Fact]
    public void A_lit_false_sign_keeps_the_door_shut_until_it_is_put_out_and_a_restart_fades_every_sign_back_to_white()
    {
        Player.Tap("alcove");
        Player.Listen();
        var door = Player.See<TreasuresDoorControl>();
        var game = door._miniGame;

        // Sign 0 is a false one. Lit first, it stays lit while the right signs are pressed, so all
        // the right signs are on and the door still does not open.
        Player.Tap("sign-0");
        Walk.PressSigns(Player);
        Assert.False(game.IsSolved);
        Assert.All(door._rightButtons, button => Assert.True(button.IsSelected));

        Player.Tap(game.UI._restartButton.Node);
        // The signs fade, so their colour can be compared with white once the fade has had its
        // time.
        Player.Wait(0.55f);
        Assert.All(
            door._fakeButtons.Concat(door._rightButtons),
            button =>
            {
                Assert.False(button.IsSelected);
                Assert.Equal(Color.White, button.Click.sr.Color);
            }
        );

        // The same position is built again, and this time the second tap on sign 0 puts it out.
        // That tap is the winning move, so it goes inside the check on the skip.
        Player.Tap("sign-0");
        Walk.PressSigns(Player);
        session.WinAndFindTheSkipGone(game.UI._skipButton.Node, () => Player.Tap("sign-0"));
        Assert.True(game.IsSolved);
    }

    [Fact]
    public void The_door_skip_lights_exactly_the_right_signs()
    {
        Player.Tap("alcove");
        Player.Listen();
        var door = Player.See<TreasuresDoorControl>();
        Player.Tap("sign-0");
        Player.Tap("sign-1");
        Player.BuySkip(door._miniGame.UI._skipButton.Node);
        Player.Wait(1.5f);
        Assert.All(door._rightButtons, button => Assert.True(button.IsSelected));
        Assert.All(door._fakeButtons, button => Assert.False(button.IsSelected));
        Assert.True(door._miniGame.IsSolved);
    }

    [Fact]
    public void The_nails_come_out_in_either_order_and_the_lid_completes_after_the_second_whose_pull_withdraws_the_skip()
    {
        Player.Tap("crate");
        Player.Listen();
        var nails = Player.See<SignatureControl>();
        var game = nails._miniGame;
        var completed = 0;
        game.OnMiniGameComplete.Add(() => completed++);

        // Slot 1 holds the right nail and slot 0 the left. Starting with the right one here, and
        // finding the lid still incomplete, shows that one nail is not enough.
        Player.Drag("puller", to: "slot-1");
        Player.Wait(1.5f);
        Assert.True(nails._rightCompleted);
        Assert.False(nails._rightNail.Exists());
        Assert.Equal(0, completed);

        session.WinAndFindTheSkipGone(
            game.UI._skipButton.Node,
            () =>
            {
                Player.Drag("puller", to: "slot-0");
                Player.Wait(0.1f);
            }
        );
        Player.Wait(1.5f);
        Assert.Equal(1, completed);
        Player.Wait(1);
        Player.Find("snow-globe");
    }

    [Fact]
    public void The_puller_dropped_again_where_a_nail_is_out_pulls_nothing_and_the_other_nail_still_wins()
    {
        Player.Tap("crate");
        Player.Listen();
        var nails = Player.See<SignatureControl>();
        var game = nails._miniGame;

        Player.Drag("puller", to: "slot-1");
        Player.Wait(1.5f);
        // The second drop lands on the slot that is already empty. It must not count as the left
        // nail, or the lid would be won with a nail still in.
        Player.Drag("puller", to: "slot-1");
        Player.Wait(1.5f);
        Assert.Equal((false, false), (nails._leftCompleted, game.IsSolved));

        Player.Drag("puller", to: "slot-0");
        Player.Until(() => game.IsWon, "the second nail to win the lid");
    }
}

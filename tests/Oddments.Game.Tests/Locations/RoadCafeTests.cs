/*
 * Plays the RoadCafe location through a simulated player and checks what a player would see: what
 * Escape does around the belt, the vase, the two cooking stages and tools used out of turn. Tests
 * share nothing but the session field, which the constructor starts at this location and Dispose
 * ends; xUnit builds a new instance for every case, so progress never leaks between them. A test
 * drives the scene by node names, lets game time pass with Wait or Until, then reads nodes and
 * components. The cooking tests lean on the RoadCafe walkthrough for frying and stacking.
 */
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class RoadCafeTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.RoadCafe);

    public RoadCafeTests() => session.Start(LocName.RoadCafe);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Six states of the belt that must all end alike: the first Escape deals with the belt and the
    /// second offers to leave. "tapped out" and "came out by itself" have no branch in the switch
    /// below, so they strike Escape while the belt is still out.
    /// </summary>
    [Theory]
    [InlineData("tapped out")]
    [InlineData("came out by itself")]
    [InlineData("after a refused drop")]
    [InlineData("sliding shut after a tap")]
    [InlineData("sliding shut by itself")]
    [InlineData("gone in a moment ago")]
    public void Escape_shuts_the_belt_that_is_in_sight_before_offering_to_leave(string belt)
    {
        var backpack = Player.See<Backpack>();
        var quit = session.Get<UIGamePlay>().doYouWantToQuitDialog.Node;
        Player.Find("doughnut");
        Player.Find("domino");
        Player.Find("magnifier");
        Player.Wait(2.6f);
        Assert.True(backpack.isShown, "the belt came out to show the magnifier");
        // The belt that came out by itself is left alone. For the other cases it has to go in
        // first, so that the tap on the bag brings it out rather than shutting it.
        if (belt != "came out by itself")
        {
            Player.Until(() => !backpack.belt.IsActive, "the belt to go in");
            Player.Tap("bag");
            // Off the belt, which stays out while the pointer rests on it.
            Player.MoveTo(new Vector2(960, 400), 0.2f);
            Player.Wait(1);
        }
        switch (belt)
        {
            // Drops the tool in the middle of the screen instead of on a target, then gives it a
            // second to go back before Escape is struck.
            case "after a refused drop":
                Player.Press(Player.Reach("magnifier-tool"));
                Player.MoveTo(new Vector2(960, 400), 0.5f);
                Player.Release();
                Player.Wait(1);
                break;
            case "sliding shut after a tap":
                Player.Tap("bag");
                Player.Wait(0.4f);
                break;
            // isShown turns false when the belt starts to go in, while belt.IsActive stays true
            // until it is in. Waiting on the first, plus 0.4 seconds, puts Escape in the middle of
            // the slide.
            case "sliding shut by itself":
                Player.Until(() => !backpack.isShown, "the belt to start going in");
                Player.Wait(0.4f);
                break;
            // Here the belt is already inactive when Escape comes, a quarter of a second late.
            // That press must still count as meant for the belt and not open the dialog.
            case "gone in a moment ago":
                Player.Until(() => !backpack.belt.IsActive, "the belt to go in");
                Player.Wait(0.25f);
                break;
        }

        Player.Strike(Key.Escape);
        Player.Wait(1.2f);
        Assert.False(quit.IsActive, "Escape offered to leave");
        Assert.False(backpack.belt.IsActive);

        Player.Strike(Key.Escape);
        Assert.True(quit.IsActive, "with the belt shut, Escape offers to leave");
    }

    [Fact]
    public void Once_the_player_has_pressed_since_the_belt_went_in_by_itself_Escape_offers_to_leave()
    {
        var backpack = Player.See<Backpack>();
        var quit = session.Get<UIGamePlay>().doYouWantToQuitDialog.Node;
        Player.Find("doughnut");
        Player.Find("domino");
        Player.Find("magnifier");
        Player.Until(() => backpack.isShown, "the belt to show the magnifier");
        Player.Until(() => !backpack.belt.IsActive, "the belt to go in");
        // This press is what sets the test apart from the "gone in a moment ago" case: after it, a
        // single Escape is enough to bring the dialog.
        Player.Tap(new Vector2(960, 150));
        Player.Strike(Key.Escape);
        Assert.True(quit.IsActive);
    }

    /// <summary>
    /// The remark follows the first condition still unmet. With the window open it names the
    /// window; once the sash is down, the same drop names the dustpan. A missing remark reads as
    /// null and fails the comparison instead of throwing.
    /// </summary>
    [Fact]
    public void The_broom_let_go_too_soon_on_the_leaves_says_what_comes_first()
    {
        var refusal = Player["broom"].Get<Refusal>();
        Player.Drag("broom", to: "over-leaves");
        Assert.Equal("The wind blows them back. Shut the window first.", refusal.LastRemark?.In(Locale.English));

        Player.Swipe("sash", SwipeDirection.down);
        Player.Wait(1);
        Player.Drag("broom", to: "over-leaves");
        Assert.Equal("They need a dustpan. Flick the yellow one over.", refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void Each_shake_of_a_run_lifts_the_vase_higher()
    {
        Player.Tap("vase-tap");
        Player.Wait(1);
        var vase = Player["vase"];
        var rest = vase.LocalPosition.Y;
        var hops = new List<float>();
        // The until condition doubles as a probe: whenever it is asked, it records how far the
        // vase is above its rest height, and it ends the hold once the shards appear. The highest
        // sample must pass 0.1.
        Player.Hold(
            Key.Space,
            until: () =>
            {
                hops.Add(vase.LocalPosition.Y - rest);
                return Player["shards"].IsActive;
            }
        );

        Assert.True(hops.Max() > 0.1f, $"The vase hopped at most {hops.Max()}.");
    }

    /// <summary>
    /// Two wrong stacks, one of two layers and one of six. Both end with the top bun and must show
    /// burger-wrong.
    /// </summary>
    [Theory]
    [InlineData("ketchup top-bun")]
    [InlineData("cheese ketchup patty tomato lettuce top-bun")]
    public void A_wrong_burger_can_be_restarted_after_the_frying_was_skipped(string layers)
    {
        Player.Tap("grill");
        Player.BuySkip("cooking/skip");
        RoadCafe.Stack(Player, layers.Split(' '));
        Assert.True(Player["burger-wrong"].IsActive);
        // A wrong burger locks its layers: the cheese stays out of reach until the restart.
        Assert.False(Player.CanReach("cheese"));

        Player.Tap("cooking/restart");
        // Stacking follows the restart directly, with no frying in between, so the restart must
        // keep the skipped stage behind the player.
        RoadCafe.Stack(Player, RoadCafe.Order);
        Player.Find("horseshoe");
    }

    [Fact]
    public void The_skip_is_withdrawn_at_the_winning_move_of_each_stage()
    {
        Player.Tap("grill");
        session.WinAndFindTheSkipGone(Player["cooking/skip"], () => RoadCafe.Fry(Player));
        // The skip that went away with the frying has to come back for the stacking, since the
        // second win is checked on the same node.
        Player.Reach("cooking/skip");
        Assert.True(Player["stacking"].IsActive);

        session.WinAndFindTheSkipGone(Player["cooking/skip"], () => RoadCafe.Stack(Player, RoadCafe.Order));
    }

    /// <summary>
    /// Brings the purchase close to the moment the frying ends by itself. Whichever of the two
    /// moves the stage on, the stacking must still take the whole order.
    /// </summary>
    [Fact]
    public void A_skip_just_before_the_meat_is_done_leaves_the_stacking_playable()
    {
        Player.Tap("grill");
        Player.Drag("raw-meat", to: "pan-middle");
        // The skip asks first, and is bought at the second press, just under a second later.
        Player.Wait(9.8f);
        Player.BuySkip("cooking/skip");
        RoadCafe.Stack(Player, RoadCafe.Order);
        Player.Find("horseshoe");
    }

    [Fact]
    public void The_cooking_survives_being_closed_in_either_stage()
    {
        Player.Tap("grill");
        Player.Drag("raw-meat", to: "pan-middle");
        Reopen();
        RoadCafe.Fry(Player);
        Reopen();
        // Stacks three layers, closes, and stacks just the rest. The horseshoe can be found at the
        // end only if the first three were kept.
        RoadCafe.Stack(Player, RoadCafe.Order[..3]);
        Reopen();
        RoadCafe.Stack(Player, RoadCafe.Order[3..]);
        Player.Find("horseshoe");

        void Reopen()
        {
            Player.Tap("cooking/close");
            Player.Tap("grill");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void Meat_taken_off_outside_the_zone_needs_a_restart_but_meat_left_on_wins(float seconds)
    {
        Player.Tap("grill");
        // Taps the pan while it is empty; the meat must still go on it afterwards.
        Player.Tap("pan");
        Player.Drag("raw-meat", to: "pan-middle");
        Player.Wait(seconds);
        Player.Tap("pan");
        // The long wait shows that failed meat stays failed and does not move on to the stacking
        // by itself.
        Player.Wait(15);
        Assert.True(Player["meat-wrong"].IsActiveInHierarchy);

        Player.Tap("cooking/restart");
        Player.Drag("raw-meat", to: "pan-middle");
        // Nothing takes the meat off this time. Reaching the cheese, a layer of the stacking,
        // proves that the frying was won.
        Player.Reach("cheese");
    }

    /// <summary>
    /// The last two rows meet one of the broom's two conditions each, the shut window or the
    /// dustpan, to show that neither is enough alone.
    /// </summary>
    [Theory]
    [InlineData("kettle", "over-cup", null)]
    [InlineData("magnifier-tool", "speck", null)]
    [InlineData("broom", "over-leaves", "sash")]
    [InlineData("broom", "over-leaves", "scoop")]
    public void A_tool_used_too_early_goes_back(string tool, string target, string? swiped)
    {
        Player.Find("magnifier");
        if (swiped is not null)
            Player.Swipe(swiped, swiped == "sash" ? SwipeDirection.down : SwipeDirection.left);
        // The magnifier is used from the belt under its item name, while its step sits on the
        // magnifier-tool node, which is why the two names differ.
        if (tool == "magnifier-tool")
            Player.Use("magnifier", on: target);
        else
            Player.Drag(tool, to: target);

        Assert.False(Player[tool].Get<Step>().IsDone);
    }

    [Fact]
    public void The_vase_rests_while_the_cooking_is_open()
    {
        Player.Tap("vase-tap");
        // The check runs while the close-up is open. The hold after it shows that the vase answers
        // again once the close-up is shut.
        Player.CloseUp("grill", () => Assert.False(Player["vase"].Get<ItemDefShake>().IsInteractionEnabled()));
        Player.Hold(Key.Space, until: () => Player["shards"].IsActive);
    }

    [Fact]
    public void A_vase_shaken_too_briefly_stands_up_again()
    {
        var vase = Player["vase"];
        Player.Tap("vase-tap");
        // Lets go as soon as the tilt passes 15, before the vase breaks. Two seconds later it must
        // be upright to within 0.01, with no shards.
        Player.Hold(Key.Space, until: () => vase.LocalRotation > 15);
        Player.Wait(2);

        Assert.Equal(0, vase.LocalRotation, 0.01f);
        Assert.False(Player["shards"].IsActive);
    }
}

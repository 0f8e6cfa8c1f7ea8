/*
 * Drives the Bathroom location through a simulated player and checks when its things give way,
 * refuse or reset. The constructor starts the session before a test body runs, and Dispose ends
 * it. Tests act with taps, swipes and turns on nodes looked up by name, then read the outcome from
 * node state or from the Refusal that counts and keeps remarks. The strip puzzle is solved through
 * the walkthrough's SortStrips, so the tests that use it depend on that helper still winning.
 */
using Oddments.Locations.Bathroom;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class BathroomTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case, including each
    /// InlineData row, gets a session of its own.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.Bathroom);

    public BathroomTests() => session.Start(LocName.Bathroom);

    private Player Player => session.Player;

    private FeatherDrawerControl Drawer => Player.See<FeatherDrawerControl>();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The same point is tapped twice and only the cockroach's position differs: behind the basket
    /// the floor refuses once, at the crumbs the tap catches it.
    /// </summary>
    [Fact]
    public void The_floor_it_runs_over_takes_the_tap_while_the_cockroach_is_out_and_says_where_it_hides_while_not()
    {
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
        var runs = Player.See<TarakanControl>();
        var floor = Player["cockroach-run"];
        var run = floor.Get<Collider>().Bounds;
        // By the basket, where it has run on from by the time it stands at the crumbs.
        var nearTheBasket = new Vector2(run.Max.X - 0.2f, run.Center.Y);
        bool At(Vector2 place) => Vector2.Distance(runs._tarakan.Node.LocalPosition.XY(), place) < 0.01f;

        Player.Until(() => At(runs._startPos), "the cockroach behind the basket", patience: 15);
        Player.Tap(Aim.OnScreen(nearTheBasket));
        Assert.Equal((1, false), (floor.Get<Refusal>().Count, runs.FF_tarakan.IsPlaced));

        Player.Until(() => At(runs._endPos), "the cockroach at the crumbs", patience: 15);
        // The point lies outside the cockroach's own collider, so the catch that follows can only
        // come from the floor passing the tap on.
        Assert.False(runs.FF_tarakan.attachedCollider.Contains(nearTheBasket));
        Player.Tap(Aim.OnScreen(nearTheBasket));
        Assert.True(runs.FF_tarakan.IsPlaced);
    }

    [Theory]
    [InlineData("tapped")]
    [InlineData("pulled down")]
    [InlineData("pulled slowly, a short way")]
    public void The_valve_turns_idly_until_the_boiler_is_lit_by_its_chain(string chain)
    {
        // This turn is longer than the one made after lighting (720 against 540), so the duck's
        // later appearance is owed to the fire and not to more turning.
        Player.Turn(Player["valve"], -720);
        Player.Wait(2);
        Assert.False(Player.CanReach("duck"));
        Assert.Contains("boiler", Player["valve"].Get<Refusal>().LastRemark?.In(Locale.English));

        if (chain == "tapped")
            Player.Tap("chain");
        else
        {
            var from = Player.Reach("chain");
            Player.Press(from);
            // The two pulls differ in length and pace: 90 down in 0.2, or 25 down in 1. Both have
            // to light the boiler, just as a plain tap does.
            Player.MoveTo(from - new Vector2(0, chain == "pulled down" ? 90 : 25), chain == "pulled down" ? 0.2f : 1);
            Player.Release();
        }
        Player.Wait(1);
        Assert.True(Player["fire"].IsActive);
        Player.Turn(Player["valve"], -540);
        Player.Find("duck");
    }

    [Fact]
    public void A_swipe_across_the_suds_clears_them_as_a_tap_does()
    {
        Player.Swipe(Player["suds"], SwipeDirection.left);
        Player.Wait(0.5f);
        Assert.False(Player["suds"].IsActive);
        Player.Find("sponge");
    }

    [Theory]
    [InlineData("valve", "boiler")]
    [InlineData("chest-drawers", "towels")]
    public void A_tap_on_what_gives_nothing_says_why(string thing, string words)
    {
        Player.Tap(thing);
        Player.Wait(0.3f);
        var refusal = Player[thing].Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_card_of_the_towel_drawers_leaves_the_feather_drawer_above_them_in_sight()
    {
        var drawer = Player["feather-drawer"].Get<Collider>().Bounds;
        Player.Tap("chest-drawers");
        Player.Wait(0.3f);

        // Single throws unless exactly one drawn node is called "card", so a renamed or doubled
        // card fails here and not in the overlap check.
        var card = Player["chest-drawers"]
            .Scene!.Root.Find("refusal-sign")!
            .FindAll<Drawn>()
            .Single(drawn => drawn.Node.Name == "card");
        var cardArea = Rect.Around(card.Node.Position.XY(), card.Bounds.Size);
        Assert.False(cardArea.Overlaps(drawer), $"The card at {cardArea} lies over the feather drawer at {drawer}.");
    }

    [Fact]
    public void The_powder_needs_both_the_box_and_the_curtain_out_of_the_way()
    {
        // Each step changes one obstacle: with the curtain aside the box still blocks, with the
        // box gone too the powder opens, and drawing the curtain back blocks it again.
        var powder = Player["powder"].Get<ItemDefClick>();
        Player.Tap("curtain-left");
        Assert.False(powder.IsInteractionEnabled());
        Player.Swipe("box", SwipeDirection.left);
        Assert.True(powder.IsInteractionEnabled());
        Player.Tap("curtain-right");
        Assert.False(powder.IsInteractionEnabled());
    }

    [Fact]
    public void A_restart_in_mid_swap_spreads_the_strips_by_id_and_leaves_them_playable()
    {
        Player.Tap("feather-drawer");
        // Read before the swipe, while strip-1 still stands at the left end. After the restart
        // that place belongs to strip-0.
        var leftEnd = Player["strip-1"].Position.X;
        Player.Swipe("strip-1", SwipeDirection.right);
        // The handler is called directly, with no wait after the swipe, so that the restart
        // arrives while the strips are still moving.
        Drawer._miniGameUI.OnRestartClicked!();
        Player.Wait(1);

        // Places follow the id in steps of 1.84: strip-1 stands 1.84 right of the left end, and
        // strip-6 stands 11.04 right of it.
        for (var id = 0; id < 7; id++)
            Assert.Equal(leftEnd + id * 1.84f, Player[$"strip-{id}"].Position.X, 0.001f);
        Bathroom.SortStrips(Player);
        Player.Find("feather");
    }

    [Fact]
    public void The_winning_swap_withdraws_the_skip_at_once()
    {
        Player.Tap("feather-drawer");
        session.WinAndFindTheSkipGone(
            Drawer._miniGameUI._skipButton.Node,
            () =>
            {
                Bathroom.SortStrips(Player);
                // The feather is not out yet when the winning action returns, so the skip is
                // checked in the gap between the win and its prize.
                Assert.False(Player["feather"].IsActive);
            }
        );
    }
}

/*
 * Plays the Little Sheriff location and checks the campfire and its sausage, the cat and its milk
 * around the closing scene, and the water toy, where button presses push balls towards a basket.
 * The constructor only starts the location; tests that play in it wait for the opening first,
 * directly or through OpenTheToy, while the push formula is tested by itself. Waits are built from
 * the controls' own time constants where these exist, so they follow changes in the game.
 */
using Oddments.Locations.LittleSheriff;
using Walk = Oddments.Workbench.Walkthroughs.LittleSheriff;

namespace Oddments.Game.Tests.Locations;

public sealed class LittleSheriffTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.LittleSheriff);

    public LittleSheriffTests() => session.Start(LocName.LittleSheriff);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private bool IsPlaced(string id) => Player[id].Get<ItemDefDrag>().IsPlaced;

    /// <summary>
    /// Read afresh on each use, so the same expression can be checked before, during and after
    /// cooking.
    /// </summary>
    private bool CanTakeTheSausage => Player["sausage"].Get<ItemDefClick>().IsInteractionEnabled();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lighter_takes_only_over_wood_and_paper_and_the_sausage_cooks_whichever_comes_first(
        bool sausageFirst
    )
    {
        WaitForTheOpening();
        Player.Tap("cool-box");
        Player.Tap("tin");
        Player.Drag("logs", to: "fire-pit");
        // The logs alone are not enough: without paper the lighter must be turned away and the
        // flame stay off.
        Player.Drag("lighter", to: "fire-pit");
        Assert.False(IsPlaced("lighter"));
        Assert.False(Player["flame-1"].IsActive);

        Player.Drag("newspaper", to: "fire-pit");
        if (sausageFirst)
            Player.Drag("sausage-stick", to: "spit");
        // This is longer than a full cooking time with no fire lit. In the case where the sausage
        // already hangs there, it shows that cooking does not run without a flame.
        Player.Wait(SausageControl.CookTime + 1);
        Assert.False(CanTakeTheSausage);
        Player.Drag("lighter", to: "fire-pit");
        Assert.True(Player["flame-1"].IsActive);
        if (!sausageFirst)
            Player.Drag("sausage-stick", to: "spit");

        // From here both fire and sausage are in place. Half the time must not be enough, and the
        // other half plus 0.2 must be, so the full time counts from the later of the two,
        // whichever it was.
        Player.Wait(SausageControl.CookTime / 2);
        Assert.False(CanTakeTheSausage);
        Player.Wait(SausageControl.CookTime / 2 + 0.2f);
        Assert.True(CanTakeTheSausage);
        Assert.False(Player["sausage-raw"].IsActive);
        Player.Find("sausage");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cat_wakes_at_the_clue_unless_it_had_its_milk_and_the_milk_is_refused_once_the_clue_began(
        bool milkFirst
    )
    {
        WaitForTheOpening();
        if (milkFirst)
            Player.Drag("milk-bottle", to: "saucer");
        new Walk().Search(Player);
        var ammanda = Player.See<LastItem_LittleSheriff>()._motherAnimation;
        var played = new HashSet<string>();
        // Current gives just the animation playing now, so the condition gathers the names on each
        // check until the album appears. A null, when nothing plays, is passed over.
        Player.Until(
            () =>
            {
                if (ammanda.Current is { } now)
                    played.Add(now.Name);
                return Player["book"].IsActive;
            },
            "Ammanda to hold out the album",
            patience: 60
        );

        // The waking animation must play exactly when no milk was given: with milk first its name
        // must be missing from the set.
        Assert.Equal(!milkFirst, played.Contains(LastItem_LittleSheriff.CatWakes));
        Assert.Contains(LastItem_LittleSheriff.HoldsOutBook, played);
        Assert.False(Player["cat"].IsActive);
        Assert.Equal(MaskInteraction.None, ammanda.MaskInteraction);
        if (!milkFirst)
        {
            // The clue has begun, so the bottle must be refused: it is not placed and the saucer
            // stays empty.
            Player.Drag("milk-bottle", to: "saucer");
            Assert.False(IsPlaced("milk-bottle"));
            Assert.False(Player["saucer-milk"].IsActive);
        }
    }

    private (WaterBallsControl Toy, MiniGame Frame) OpenTheToy()
    {
        WaitForTheOpening();
        Player.Tap("water-toy");
        Player.Listen();
        return (Player.See<WaterBallsControl>(), Player.See<MiniGame>());
    }

    /// <summary>
    /// The push has length cap / distance, held at cap within one unit. For (3, 4) the distance is
    /// 5, so the length is 2 / 5 = 0.4 along (0.6, 0.8), which gives (0.24, 0.32). At zero distance
    /// there is no direction, and the result is zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2)]
    [InlineData(-1, 0, -2, 0)]
    [InlineData(0.5f, 0, 2, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 4, 0.24f, 0.32f)]
    [InlineData(0, 0, 0, 0)]
    public void A_push_points_away_from_the_bubbles_with_its_full_cap_within_a_unit_and_none_from_right_on_them(
        float x,
        float y,
        float pushX,
        float pushY
    )
    {
        var push = WaterBallsControl.Push(new Vector2(x, y), cap: 2);
        Assert.Equal(pushX, push.X, 4);
        Assert.Equal(pushY, push.Y, 4);
    }

    [Theory]
    [InlineData("button-right")]
    [InlineData("button-left")]
    public void One_press_from_rest_puts_no_ball_in_the_basket(string button)
    {
        var (toy, _) = OpenTheToy();
        // The balls get a second to settle, since the claim concerns a press from rest; the longer
        // wait after the tap lets them rise and fall again.
        Player.Wait(1);
        Player.Tap(button);
        Player.Wait(6);
        Assert.Empty(toy.BasketPlaceOrder);
        Assert.False(Player["basket"].Get<ItemDefClick>().IsInteractionEnabled());
    }

    [Fact]
    public void A_won_toy_gives_up_its_basket_and_closes_without_a_tap()
    {
        var (_, frame) = OpenTheToy();
        Walk.Solve(Player);
        // The basket is picked out of the location's findables because it must count as found with
        // no tap from the player.
        var basket = session.Location!.Findables.First(findable => findable.Name == "basket");
        Player.Wait(WaterBallsControl.BasketGivenUpAfter + 1.5f);
        Assert.True(basket.IsCurrentlyFound);
        Assert.False(frame.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void A_button_pushes_only_the_balls_above_its_own_side()
    {
        var (toy, _) = OpenTheToy();
        Player.Wait(1);
        // Each call builds a new array of positions, so the earlier snapshot does not change as
        // the balls move.
        Vector2[] Where() => [.. toy._balls.Select(ball => ball.Node.Position.XY())];
        var before = Where();

        Player.Tap("button-left");
        Player.Wait(0.5f);
        var after = Where();

        // The star lies in the right-hand corner with the moon beside it; the heart alone at the left.
        Assert.Equal(before[0], after[0]);
        // The comparison is exact, so balls on the far side may not drift at all, while the heart
        // has to rise by more than 0.5.
        Assert.Equal(before[1], after[1]);
        Assert.True(after[2].Y > before[2].Y + 0.5f, $"The heart stayed at {after[2]}.");
    }

    [Fact]
    public void A_wrong_first_ball_spoils_the_basket_until_a_restart_and_a_ball_that_drops_in_again_is_counted_again()
    {
        var (toy, frame) = OpenTheToy();
        var basket = Player["basket-inside"].Position;
        var (star, moon) = (toy._balls[0].Node, toy._balls[1].Node);

        Drop(moon);
        Drop(moon);
        Drop(star);
        // Every entry is recorded in order, the moon's second one included. The star has id 0 and
        // comes last here, and its arrival does not win because the first ball in was wrong.
        Assert.Equal([1, 1, 0], toy.BasketPlaceOrder.Select(ball => ball.Id));
        Assert.False(frame.IsSolved);
        Assert.False(Player["basket"].Get<ItemDefClick>().IsInteractionEnabled());

        Player.Tap(frame.UI._restartButton.Node);
        // Restart must clear both the recorded order and each ball's inside flag; a leftover entry
        // would keep the moon first and spoil the walkthrough that follows.
        Assert.Empty(toy.BasketPlaceOrder);
        Assert.All(toy._balls, ball => Assert.False(ball.IsInsideBasket));
        session.WinAndFindTheSkipGone(frame.UI._skipButton.Node, () => Walk.Solve(Player));
        Assert.Equal(0, toy.BasketPlaceOrder[0].Id);
        Player.Find("basket");

        // In and out of the basket's trigger, a step apart.
        void Drop(Node ball)
        {
            // Each move is followed by a short wait so that the trigger notices the entry and then
            // the exit. Without the second wait, two drops of the same ball could pass for one
            // stay.
            ball.Position = basket;
            Player.Wait(0.1f);
            ball.Position = basket + new Vector3(0, 3, 0);
            Player.Wait(0.1f);
        }
    }

    [Fact]
    public void The_skip_empties_the_tank_frees_the_basket_and_is_charged_once()
    {
        var (toy, frame) = OpenTheToy();
        var coins = session.Coins;

        Player.BuySkip(frame.UI._skipButton.Node);
        Player.Wait(1);

        Assert.All(toy._balls, ball => Assert.False(ball.Node.IsActive));
        Assert.Equal(coins - 100, session.Coins);
        Player.Find("basket");
        // The balance is checked again after the basket is taken, because finding it must not
        // charge the player a second time.
        Assert.Equal(coins - 100, session.Coins);
    }
}

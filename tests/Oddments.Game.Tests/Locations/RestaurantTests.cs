/*
 * Plays the restaurant through a scripted player and checks the menu's sum, the sugar cups, the
 * placemat's differences, the magnifying glass and the waiters. The constructor starts a fresh
 * session for each test case and listens to the opening, so a test can begin with a tap. The Open
 * helpers bring up one mini-game and return its controller, which the tests then read after their
 * gestures. Wins are reached by playing, through the walkthrough's steps, or by buying the skip,
 * and are confirmed by the thing they set free.
 */
using Oddments.Locations.Restaurant;
using Walk = Oddments.Workbench.Walkthroughs.Restaurant;

namespace Oddments.Game.Tests.Locations;

public sealed class RestaurantTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Restaurant);

    public RestaurantTests()
    {
        session.Start(LocName.Restaurant);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void Of_every_order_of_one_dish_a_section_only_the_soup_the_roast_and_the_sundae_come_to_19_95()
    {
        var prices = RestaurantTemplate.Prices;
        // Tries all 4 × 4 × 4 = 64 orders. The sum starts at 0f and adds section by section, and
        // == allows no tolerance, so a change to a price or to the order of adding can lose the
        // match through rounding alone.
        var hits = (
            from a in Enumerable.Range(0, 4)
            from b in Enumerable.Range(0, 4)
            from c in Enumerable.Range(0, 4)
            let sum = 0f + prices[0][a] + prices[1][b] + prices[2][c]
            where sum == MenuThicksControl.WinPrice
            select new[] { a, b, c }
        ).ToList();
        // Demands a single hit as well as the right one: a second order with the same sum would
        // lengthen the list and fail.
        Assert.Equal([RestaurantTemplate.Order], hits);
    }

    /// <summary>
    /// The menu is not active until a waiter has brought it, so the bell and the wait have to come
    /// before the tap on it.
    /// </summary>
    private MenuThicksControl OpenTheMenu()
    {
        Player.Tap("bell");
        Player.Until(() => Player["menu"].IsActive, "the waiter to bring the menu");
        Player.Tap("menu");
        Player.Listen();
        return Player.See<MenuThicksControl>();
    }

    [Fact]
    public void A_section_holds_one_tick_a_wrong_order_wins_nothing_and_changing_one_line_wins_at_once()
    {
        var menu = OpenTheMenu();
        Player.Tap("line-0-0");
        Player.Tap("line-0-1");
        Player.Tap("line-0-1");
        Assert.False(menu._allThicks[0].IsClicked);
        Assert.True(menu._allThicks[1].IsClicked, "a second tap leaves the line ticked");
        Assert.False(Player["tick-0-0"].IsActive);

        // Completes an order with one dish a section, so the sum of 16.10 is really judged and not
        // just left unfinished.
        Player.Tap("line-1-0");
        Player.Tap("line-2-3");
        Player.Wait(0.3f);
        Assert.False(menu._miniGame.IsSolved, "3.45 + 9.80 + 2.85 is not 19.95");

        menu.Restart();
        Assert.All(menu._allThicks, line => Assert.False(line.IsClicked));
        // The restart has to clear the choice held for each section along with the ticks, or an
        // old dish could still count towards the next sum.
        Assert.All(menu.Selected, Assert.Null);
        session.WinAndFindTheSkipGone(menu._miniGame.UI._skipButton.Node, () => Walk.Order(Player));
        Player.Until(() => Player["sundae"].IsActive, "the sundae to be brought");
    }

    private SugarCupsControl OpenTheSugarBowl()
    {
        Player.Tap("sugar-bowl");
        Player.Listen();
        return Player.See<SugarCupsControl>();
    }

    [Fact]
    public void Cups_stand_two_high_at_most_and_a_cube_cannot_go_into_a_cup_that_carries_one()
    {
        var sugar = OpenTheSugarBowl();
        // The array follows the names: cup-0 is first, cup-1 second, cup-2 third.
        var (first, second, third) = (sugar._cups[0], sugar._cups[1], sugar._cups[2]);
        Player.Drag("cup-2", to: "cup-1");
        Player.Wait(0.5f);
        Assert.Same(third, second.Carries);

        // The middle cup now has another on top, so the cube is turned away: it enters neither the
        // cup's list nor a slot.
        Player.Drag("cube-0", to: "cup-1");
        Player.Wait(0.5f);
        Assert.Empty(second.sugars);
        Assert.Null(sugar._sugars[0].curSlot);

        // The target already stands on cup-1, so this would make a stack of three. Both ends of
        // the link are checked, the cup below and the cup above.
        Player.Drag("cup-0", to: "cup-2");
        Player.Wait(0.5f);
        Assert.Null(third.Carries);
        Assert.Null(first.StandsOn);

        // Lifted off, the upper cup frees the lower one, whose cubes then stay in it.
        Player.Drag("cup-2", to: "cup-0");
        Player.Wait(0.5f);
        Assert.Null(second.Carries);
        Assert.True(second.IsInteractionEnabled());
        Player.Drag("cube-1", to: "cup-1");
        Player.Wait(0.5f);
        Assert.Equal([sugar._sugars[1]], second.sugars);
        // A cube that lies in a cup can no longer be picked up; the restart below is what makes it
        // movable again.
        Assert.False(sugar._sugars[1].IsInteractionEnabled());

        sugar.Restart();
        Assert.All(sugar._cups, cup => Assert.Empty(cup.sugars));
        Assert.All(sugar._cups, cup => Assert.Null(cup.curSlot));
        Assert.All(sugar._sugars, cube => Assert.True(cube.IsInteractionEnabled()));
    }

    [Fact]
    public void One_two_and_three_cubes_win_only_once_the_one_cube_cup_stands_on_the_two_cube_cup()
    {
        var sugar = OpenTheSugarBowl();
        // The index is the cube and the value its cup: cubes 0 to 2 go to cup-0, 3 and 4 to cup-1,
        // and 5 to cup-2, which gives three, two and one.
        int[] cupOf = [0, 0, 0, 1, 1, 2];
        for (var cube = 0; cube < cupOf.Length; cube++)
            Player.Drag($"cube-{cube}", to: $"cup-{cupOf[cube]}");
        Player.Drag("cup-1", to: "cup-0");
        Player.Wait(0.5f);
        Assert.False(sugar.IsWon, "the two-cube cup on the three-cube cup");

        // The right pair of cups but upside down, so the win has to depend on which one is on top.
        Player.Drag("cup-1", to: "cup-2");
        Player.Wait(0.5f);
        Assert.False(sugar.IsWon, "the two-cube cup on the one-cube cup");

        // Lifted off and let go in the open, it goes back to its saucer.
        Player.Drag(Player["cup-1"], Player["cup-1"].Position + new Vector3(0, 3, 0));
        Player.Wait(0.5f);
        // This works once cup-1 is off cup-2, because a cup that carries another could not be
        // stacked without making three.
        Player.Drag("cup-2", to: "cup-1");
        Player.Wait(0.5f);
        Assert.True(sugar.IsWon);
    }

    [Fact]
    public void The_bought_sugar_skip_wins_the_riddle_instead_of_taking_the_coins_for_nothing()
    {
        var sugar = OpenTheSugarBowl();
        // Taken before the purchase, so the test can show that the coins were spent and that the
        // win came with them.
        var coins = session.Coins;
        Player.BuySkip(sugar._miniGame.UI._skipButton.Node);
        Player.Until(() => Player["sugar-tongs"].IsActive, "the tongs to be freed", patience: 10);
        Assert.True(session.Coins < coins);
        Assert.True(sugar.IsWon);
    }

    private DifferenceMiniGame OpenThePlacemat()
    {
        Player.Tap("placemat");
        Player.Listen();
        var game = Player.See<DifferenceMiniGame>();
        // The clock starts some time after the picture opens; tests that read it at once would
        // otherwise find it at 0.
        Player.Until(() => game.CurrentTime > 0, "the clock to start");
        return game;
    }

    [Fact]
    public void A_miss_costs_ten_seconds_and_a_miss_with_ten_or_fewer_left_ends_the_game_until_a_restart()
    {
        var game = OpenThePlacemat();
        Player.Tap(Player.Reach("wrong"));
        // The miss takes ten seconds, and the half second of slack covers the time that runs while
        // the tap is made.
        Assert.InRange(
            game.CurrentTime,
            RestaurantTemplate.PlacematSeconds - 10.5f,
            RestaurantTemplate.PlacematSeconds - 10
        );
        Player.Wait(1.05f);
        // The label shows whole seconds, cut off and not rounded: 48.9 left reads 48.
        Assert.Equal($"{(int)game.CurrentTime}", game._timerText.Text);
        Assert.InRange(
            game.CurrentTime,
            RestaurantTemplate.PlacematSeconds - 11.6f,
            RestaurantTemplate.PlacematSeconds - 11
        );

        Player.Tap("diff-0");
        Assert.True(Player["ring-0"].IsActive);
        // Puts 9.5 seconds on the clock, less than a miss costs. The miss then stops at 0 instead
        // of going to -0.5, and ends the game.
        game.StartTimer(9.5f, game.GameOver);
        game.WrongClicked();
        Assert.Equal("0", game._timerText.Text);
        Assert.True(game.IsOver);
        Assert.True(game._miniGame.miniGameInteractionBlocker.Enabled);

        // Hides the ring of the difference found before the loss and gives back the full time, so
        // nothing of the lost round remains.
        game.Restart();
        Assert.False(game.IsOver);
        Assert.False(Player["ring-0"].IsActive);
        Assert.Equal(RestaurantTemplate.PlacematSeconds, game.CurrentTime);
    }

    [Fact]
    public void A_won_placemat_keeps_its_rings_and_its_clock_stopped_when_it_is_opened_again()
    {
        var game = OpenThePlacemat();
        session.WinAndFindTheSkipGone(game._miniGame.UI._skipButton.Node, () => Walk.Differences(Player));
        // Read after the win and compared for exact equality a second later, so even a slowly
        // running clock would fail.
        var left = game.CurrentTime;
        Player.Wait(1);
        Assert.Equal(left, game.CurrentTime);

        // Enabling used to start a new countdown over the won pictures.
        game.Enabled = false;
        // Off and on again stands for closing the placemat and opening it once more.
        game.Enabled = true;
        Player.Wait(1);
        Assert.Equal(left, game.CurrentTime);
        Assert.All(Enumerable.Range(0, RestaurantTemplate.Differences), i => Assert.True(Player[$"ring-{i}"].IsActive));
    }

    [Fact]
    public void The_bought_placemat_skip_rings_every_difference_stops_the_clock_and_wins()
    {
        var game = OpenThePlacemat();
        Player.BuySkip(game._miniGame.UI._skipButton.Node);
        // The crown set free is the sign that the bought win went through; the clock is read after
        // it and must then stand still.
        Player.Until(() => Player["paper-crown"].IsActive, "the crown to be freed", patience: 10);
        Assert.True(game.IsWon);
        var left = game.CurrentTime;
        Player.Wait(1);
        Assert.Equal(left, game.CurrentTime);
    }

    [Fact]
    public void Let_go_anywhere_but_over_the_speck_the_glass_leaves_the_stamp_out_of_reach_and_never_leaves_the_paper()
    {
        var glass = Player["glass"].Get<MagnifyingGlass>();
        var stamp = Player["postage-stamp"].Get<ItemDefClick>();
        Player.Drag("glass", to: "stamp-spot");
        Assert.True(stamp.IsInteractionEnabled());

        Player.Drag(glass.Node, Player["bell"]);
        Assert.False(stamp.IsInteractionEnabled());
        var at = glass.Node.LocalPosition.XY();
        // Clamping leaves a point inside the bounds unchanged, so equality means that the glass
        // lies within them.
        Assert.Equal(Vector2.Clamp(at, glass._dragBounds.From, glass._dragBounds.To), at);
        // The glass was dragged towards the bell but must not have arrived there, which shows that
        // the bounds held it back.
        Assert.NotEqual(Player["bell"].LocalPosition.XY(), at);
    }

    [Fact]
    public void The_speck_tapped_says_to_slide_the_glass_and_the_lens_laid_over_it_makes_it_a_stamp_to_take()
    {
        var glass = Player["glass"].Get<MagnifyingGlass>();
        var stamp = Player["postage-stamp"];
        // The tap goes to the stamp's child that answers refusals, because the stamp itself takes
        // no tap until the lens covers it.
        Player.Tap(stamp.Find("refusal")!);
        Assert.Equal(
            "Too small to pick up: slide the magnifying glass over it.",
            stamp.Get<Refusal>().LastRemark?.In(Locale.English)
        );

        // The lens's middle on the speck's middle, as a person lays a glass over what they want to see.
        Player.Drag(glass.Node, stamp);
        Assert.True(stamp.Get<ItemDefClick>().IsInteractionEnabled());
        Player.Find("postage-stamp");
    }

    [Fact]
    public void The_menu_brought_in_front_of_Brann_opens_wherever_it_is_tapped()
    {
        Player.Tap("bell");
        Player.Until(() => Player["menu"].IsActive, "the waiter to bring the menu");
        var menu = Player["menu"].Get<Renderer>()!.Bounds;
        // Aims a quarter of the menu's height off its middle, so a menu that answers at its centre
        // alone would fail.
        Player.Tap(Aim.OnScreen(menu.Center + new Vector2(0, menu.Height / 4)));
        Player.Listen();
        Assert.True(Player.See<MenuThicksControl>()._miniGame.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void Once_the_note_has_been_brought_no_waiter_brings_anything_more()
    {
        var waiters = Player.See<WaiterControl>();
        // The waiters are called directly, without the bell, so the refusal has to lie in their
        // own methods and not in what can be tapped.
        waiters.BringClueCode();
        Player.Until(() => Player["note"].IsActive, "the note");
        waiters.BringMenu();
        waiters.BringCakeKnife();
        // Two walks and a half second more: long enough for a waiter sent by either call to have
        // brought his load.
        Player.Wait(2 * RestaurantTemplate.WalkTime + 0.5f);
        Assert.False(Player["menu"].IsActive);
        Assert.False(Player["knife-board"].IsActive);
    }
}

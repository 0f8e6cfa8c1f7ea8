/*
 * Plays the Supermarket location through a simulated Player and checks its sign, trolley key,
 * coffee machine, cash machine, deli counter and closing cut scene. Each test gets its own session
 * from the constructor, which xUnit runs once per test, and Dispose ends it. Tests of late moments
 * first run the walkthrough, under the alias Walk, to bring the room that far. Many checks fall
 * inside a short animation or refusal, so the waits between action and check are part of what is
 * tested.
 */
using Oddments.Locations.Supermarket;
using Walk = Oddments.Workbench.Walkthroughs.Supermarket;

namespace Oddments.Game.Tests.Locations;

public sealed class SupermarketTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Supermarket);

    public SupermarketTests()
    {
        session.Start(LocName.Supermarket);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private CartKey Key => Player["cart-key"].Get<CartKey>();

    [Fact]
    public void The_sign_tapped_asks_for_the_cleaner_on_its_scribbles_and_then_for_a_towel_on_the_foam()
    {
        // Both refusals are fetched before anything is touched, so the counts compared further
        // down cover the whole test.
        var (scribble, foam) = (Player["scribble"].Get<Refusal>(), Player["foam"].Get<Refusal>());
        Player.Tap("scribble");
        Assert.Contains("cleaner", scribble.LastRemark?.In(Locale.English));
        Player.Drag("spray", to: "stop-sign");
        Player.Wait(3);
        Player.Tap("foam");
        Assert.Contains("towel", foam.LastRemark?.In(Locale.English));
        // One refusal each, from the two taps alone: dragging the spray to the sign was accepted
        // and added none.
        Assert.Equal((1, 1), (scribble.Count, foam.Count));
        Player.Drag("cloth", to: "stop-sign");
        Player.Wait(2);
        Assert.False(Player["foam"].IsActive || Player["scribble"].IsActive);
    }

    [Fact]
    public void The_trolley_key_stops_at_the_end_of_its_leash_on_each_axis_and_the_leash_follows_it_home()
    {
        var key = Key;
        var origin = key.originPos;
        // Thirty units left and up is meant to lie well beyond the leash on both axes at once.
        var far = origin + new Vector3(-30, 30, 0);
        Player.Press(Player.Reach("cart-key"));
        Player.MoveTo(Aim.OnScreen(far.XY()), 0.3f);
        Player.Wait(0.1f);
        // Each axis is limited by itself, so the key ends at the corner of a square and not on a
        // circle. With a leash of 2, a pull of (-30, 30) would leave it at (-2, 2), about 2.8 from
        // the hook.
        Assert.Equal(origin.X - key._maxDistance, key.Node.Position.X, 0.01f);
        Assert.Equal(origin.Y + key._maxDistance, key.Node.Position.Y, 0.01f);
        Assert.Equal(key._lineTargetToFollow.Position.XY(), key._line.Points[1]);

        Player.Release();
        // Short enough to catch the key on its way home. The next check proves that it has not
        // arrived, and the one after that the end of the line moves with it.
        Player.Wait(0.15f);
        Assert.NotEqual(origin.XY(), key.Node.Position.XY());
        Assert.True(
            Vector2.Distance(key._lineTargetToFollow.Position.XY(), key._line.Points[1]) < 0.01f,
            "the leash keeps up"
        );
        Player.Wait(0.5f);
        Assert.True(Vector2.Distance(origin.XY(), key.Node.Position.XY()) < 0.01f, "back at the hook");
        Assert.True(Player["key-hanging"].IsActive, "the key hangs on its hook again");
        Assert.False(key.IsPlaced);
    }

    [Fact]
    public void The_coffee_button_does_nothing_until_the_coin_is_in_and_the_cloth_waits_for_the_spray()
    {
        var machine = Player.See<CoffeeCupControl>();
        var raised = 0;
        // Counts how often the machine reports a coin in place, so that a tap with no effect can
        // be told from one that worked.
        machine.ActionWhenCoinIsPlaced.Add(() => raised++);
        Player.Tap("coffee-button");
        Player.Wait(0.3f);
        Assert.Equal(0, raised);
        // The early tap must not use the button up, or the coin could never be followed by a
        // working press.
        Assert.True(Player["coffee-button"].Get<ItemDefClick>().IsInteractionEnabled());

        Player.Drag("cloth", to: "stop-sign");
        Player.Wait(0.5f);
        Assert.False(Player["cloth"].Get<ItemDefDrag>().IsPlaced);
        Assert.True(Player["scribble"].IsActive);
        Assert.Equal(
            "The paint is dry and hard. The cleaner goes on first.",
            Player["cloth"].Get<Refusal>().LastRemark?.In(Locale.English)
        );

        Player.Drag("cart-key", to: "cart-lock");
        Player.Drag("coin", to: "coin-slot");
        Player.Tap("coffee-button");
        Assert.Equal(1, raised);
        // The one press that works also switches the button off, so the machine cannot be set
        // going twice.
        Assert.False(Player["coffee-button"].Get<ItemDefClick>().IsInteractionEnabled());
    }

    [Fact]
    public void The_cash_machine_refuses_a_wrong_pin_clears_it_and_pays_out_only_twenty()
    {
        Player.Tap("atm");
        Player.Listen();
        var atm = Player.See<ATM_Control>();
        // Deleting with nothing entered must leave the display empty and not fail.
        Player.Tap("key-del");
        Assert.Equal(ATM_Control.EmptyDisplay, atm._passwordText.Text);

        // Confirming early refuses at once.
        Player.Tap("key-8");
        Assert.Equal("8 _ _ _", atm._passwordText.Text);
        Player.Tap("key-ok");
        // The blocker swallows input while the refusal shows. Within 0.3 seconds the digits are
        // gone and entry starts again from the first place.
        Assert.True(atm._miniGame.miniGameInteractionBlocker.Enabled);
        Player.Wait(0.3f);
        Assert.Equal(ATM_Control.EmptyDisplay, atm._passwordText.Text);

        // A wrong fourth digit refuses at once; meanwhile the keys are dead.
        foreach (var digit in "8025")
            Player.Tap($"key-{digit}");
        Assert.True(atm._miniGame.miniGameInteractionBlocker.Enabled);
        Assert.False(atm._passwordSet);
        Player.Wait(0.3f);
        // Looks at the stored digits, not the display. A leftover digit here would push the next
        // PIN out of place.
        Assert.Equal("", atm._currentPassword);

        // No amount is tapped in this test although the win needs one, so Pin has to choose it as
        // well as enter the digits.
        Walk.Pin(Player);
        Assert.True(atm._passwordSet);
        Player.Wait(0.2f);
        Assert.True(Player["note"].IsActive);
        Player.Wait(3);
        Assert.True(atm._miniGame.IsWon);
    }

    [Fact]
    public void The_menu_shows_the_balance_and_any_other_amount_is_refused_for_a_second_saying_so_while_the_menu_stays_usable()
    {
        Player.Tap("atm");
        Player.Listen();
        var atm = Player.See<ATM_Control>();
        foreach (var digit in "8024")
            Player.Tap($"key-{digit}");
        Assert.Equal("Balance: 20", Player["balance"].Get<Label>().Text);
        // The three amounts are tried as less than the balance, then the other wrong one, and last
        // amount-1, which matches the 20 and wins.
        Player.Tap("amount-0");
        Assert.True(Player["not-enough"].IsActive, "less than the balance is refused too");
        Assert.Equal("Not possible. The account holds 20.", Player["not-enough-text"].Get<Label>().Text);
        // A little over the second for which the refusal shows, so the next tap meets the menu in
        // its normal state.
        Player.Wait(1.2f);
        Player.Tap("amount-2");
        Assert.True(Player["not-enough"].IsActive);
        // The green line gives way to the refusal and comes back once it ends.
        Assert.False(Player["green-line"].IsActive);
        Player.Wait(1.2f);
        Assert.False(Player["not-enough"].IsActive);
        Assert.True(Player["green-line"].IsActive);
        Assert.False(atm._miniGame.IsWon);
        Player.Tap("amount-1");
        Player.Wait(3);
        Assert.True(atm._miniGame.IsWon);
    }

    [Fact]
    public void The_knife_needs_a_sausage_and_a_second_sausage_sends_the_first_back_with_its_slices()
    {
        Player.Tap("deli");
        Player.Listen();
        var deli = Player.See<MarketSausagesControl>();
        // With the board empty the knife must not start its cut. The same drag works a few lines
        // below, once a sausage lies there.
        Player.Drag("knife", to: "knife-dest");
        Player.Wait(0.5f);
        Assert.False(Player["knife-cut"].IsActive);

        Player.Drag("sausage-0", to: "board");
        Player.Drag("knife", to: "knife-dest");
        Assert.True(Player["knife-cut"].IsActive);
        Assert.True(deli._miniGame.miniGameInteractionBlocker.Enabled, "nothing answers during the cut");
        // Outlasts the cut; the slices appear at its end, and the blocker was on until then.
        Player.Wait(1.2f);
        Assert.True(Player["slice-desk-0"].IsActive);
        Assert.False(deli._miniGame.IsWon, "the plain sausage is not on the list");

        Player.Drag("sausage-1", to: "board");
        Assert.False(Player["slice-desk-0"].IsActive);
        Assert.False(Player["on-board-0"].IsActive);
        Assert.True(Player["sausage-0"].IsActive, "the first is back on its hook");
        // The current sausage is the one shown on the board, a different node from the one that
        // hung on the hook.
        Assert.Same(deli._currentSausage, Player["on-board-1"].Get<MarketSausage>());
    }

    [Fact]
    public void The_note_let_go_off_the_counter_says_where_to_pay_and_held_out_to_the_salesman_is_paid()
    {
        new Walk().Search(Player);
        Player.Until(() => Player["twenty"].IsActive, "the salesman to ask for the money");
        var twenty = Player["twenty"];
        // Let go 3.5 units above where it lay, which is clear of the counter and so earns the
        // hint.
        Player.Drag(twenty, twenty.Position + new Vector3(0, 3.5f, 0));
        Player.Wait(0.6f);
        var refusal = twenty.Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains("deli counter", refusal.LastRemark?.In(Locale.English));

        // To his face, above the counter and the till.
        var salesman = Player["salesman"].Get<Rig>().Bounds;
        Player.Drag(twenty, new Vector3(salesman.Center.X, salesman.Max.Y - 0.4f, 0));
        Player.Until(() => twenty.Get<ItemDefDrag>().IsPlaced, "the note to be paid", patience: 3);
        // Still 1 from the first drop: paying must not be counted as a refusal on the way.
        Assert.Equal(1, refusal.Count);
    }

    [Fact]
    public void Once_the_bus_has_passed_the_room_is_back_in_view_for_her_last_words_and_the_man_is_gone()
    {
        var walk = new Walk();
        walk.Search(Player);
        Player.Until(() => Player["twenty"].IsActive, "the salesman to ask for the money");
        Player.Drag("twenty", to: "till");
        // The scene switches its own node off when it is over, and that is the signal waited for.
        // The longer patience covers its full length.
        Player.Until(
            () => Player.See<SupermarketCutScene>().Node.IsActive is false,
            "the cut scene to end",
            patience: 40
        );
        // Asks about the parents too. The till's own flag could stay on while the room around it
        // is hidden.
        Assert.True(Player["till"].IsActiveInHierarchy, "the shop is drawn again");
        Assert.False(Player["agent"].IsActive);
        Assert.False(Player["holder"].IsActive);
    }
}

/*
 * Plays the hint cards of a practice room as a player would, and checks what each press costs and
 * which panel it leaves up. Tests set the scene by solving steps, by recording a hint as bought
 * without payment or by emptying the purse, then press controls by name or at a screen point.
 * Panel and Spent read the outcome back. Further tests check that a panel keeps clear of the thing
 * its hint is about, and a seeded random run checks the coin accounts as a whole.
 */
namespace Oddments.Game.Tests.UI.Hints;

public sealed class HintFlowTests : PracticeRoomTest
{
    private const string Offer = "the offer";
    private const string Market = "the market";

    /// <summary>
    /// xUnit builds the class anew for each test case, so each one enters the room afresh and no
    /// step solved through this field carries over.
    /// </summary>
    private readonly Location room;

    public HintFlowTests() => room = Enter();

    private HintsProvider Hints => Session.Get<HintsProvider>();
    /// <summary>
    /// Counts down from the starting purse, so it is the price paid only while no coins have been
    /// granted and SpendAll has not run; tests that do either read Session.Coins or the counter
    /// instead.
    /// </summary>
    private int Spent => Config.defaultCoinsCount - Session.Coins;

    /// <summary>The one panel that is up; a hint reads as its text.</summary>
    private string Panel =>
        Assert.Single(Hud.Node.FindAll<HintPanelBase>(includeInactive: false)) switch
        {
            HintShownPanel shown => shown.hintText.Text,
            HintButtonPanel => Offer,
            _ => Market,
        };

    /// <summary>
    /// Follows one card through a hint, its detail and a later hint, and adds up the bill only at
    /// the end, so a charge made at any point on the way would show.
    /// </summary>
    [Fact]
    public void A_hint_its_detail_and_the_next_hint_are_each_paid_for_once()
    {
        // Going from slot-0 to slot-1 before buying shows that opening a card is free: the total
        // below has no room for a charge on slot-0.
        Tap("slot-0", "slot-1", "use-hint");
        Assert.Equal(PracticeRoom.Hint(1, 0), Panel);
        Assert.False(Player.CanReach("next-hint"));

        Tap("detailed-hint", "outside", "slot-1");
        Assert.Equal(PracticeRoom.Answer(1, 0), Panel);
        Assert.False(Player.CanReach("detailed-hint"));

        Tap("outside");
        // Steps 0 and 1 are now solved, but only step 0's hint was bought. The card shows step 1's
        // hint without charge, and next-hint then sells step 2's. The bill is therefore two hints,
        // for steps 0 and 2, and one detail.
        PracticeRoom.Solve(room, 1, 0, 1);
        Tap("slot-1");
        Assert.Equal(PracticeRoom.Hint(1, 1), Panel);
        Tap("next-hint", "outside", "slot-1");
        Assert.Equal(PracticeRoom.Hint(1, 2), Panel);

        Assert.Equal(2 * Config.coinsResourceForHint + Config.coinsResourceForDetailedHint, Spent);
        Assert.Equal($"{Session.Coins}", Hud.coinsCountText.Text);
    }

    /// <summary>
    /// The card's one button says what a press on it buys, at the price that the press takes: before the first hint,
    /// once it is bought, and once its step is done, before the card is opened or while it is up.
    /// </summary>
    [Theory]
    [InlineData("before the first hint", "use-hint", "Get a hint", 0, false)]
    [InlineData("after it", "detailed-hint", "Tell me more", -1, false)]
    [InlineData("after the step is done", "next-hint", "Next hint", 1, false)]
    [InlineData("after the step is done with the card up", "next-hint", "Next hint", 1, true)]
    public void A_cards_button_sells_what_it_says_at_the_price_it_shows(
        string state,
        string button,
        string caption,
        int shownStep,
        bool isDoneWhileUp
    )
    {
        // Records step 0's hint without taking coins, so Spent is still zero when the button is
        // pressed and afterwards equals that one price.
        if (state != "before the first hint")
            Hints.SaveHintUsed(room.LocName, 0, 0);
        // A step solved here is done before the card opens; the last row solves it with the card
        // up instead, so the open panel has to change its own button.
        if (state.StartsWith("after the step", StringComparison.Ordinal) && !isDoneWhileUp)
            PracticeRoom.Solve(room, 0, 0);
        Tap("slot-0");
        if (isDoneWhileUp)
        {
            PracticeRoom.Solve(room, 0, 0);
            Player.Wait(0.2f);
        }

        // Assert.Single fails if two of the buttons are active as well as if none is, so the card
        // cannot offer two purchases at once.
        var offered = Assert.Single(
            new[] { "use-hint", "detailed-hint", "next-hint" },
            name => Player[name].IsActiveInHierarchy
        );
        Assert.Equal((button, caption), (offered, Player[$"{offered}-text"].Get<Label>().Text));
        // The price is read from the label before the press, then compared both with the
        // configured price and with what the press really takes.
        var price = int.Parse(Player[$"{offered}-price"].Get<Label>().Text);
        var priced = button == "detailed-hint" ? Config.coinsResourceForDetailedHint : Config.coinsResourceForHint;
        Assert.Equal(priced, price);

        Tap(offered);
        Assert.Equal(price, Spent);
        // A shownStep below zero stands for step 0's answer, which the detail button reveals;
        // other values are the step whose hint must be up.
        Assert.Equal(shownStep < 0 ? PracticeRoom.Answer(0, 0) : PracticeRoom.Hint(0, shownStep), Panel);
    }

    [Fact]
    public void A_press_where_another_cards_price_stood_a_moment_ago_buys_nothing()
    {
        Hints.SaveHintUsed(room.LocName, 0, 0);
        Tap("slot-0");
        // Keeps the screen point, not the button, because by the time of the click another card's
        // panel stands there.
        var detail = Player.Reach("detailed-hint");

        // The other card's offer rises where "Tell me more" was: a press aimed from what was seen lands on it.
        Player.Tap("slot-1");
        Player.Wait(0.9f);
        Click(detail);
        Player.Wait(1.3f);
        Assert.Equal(0, Spent);
        Assert.Equal(Offer, Panel);

        // The same offer has to work once it is pressed on purpose, so ignoring the stray press
        // must not leave the button dead.
        Tap("use-hint");
        Assert.Equal(Config.coinsResourceForHint, Spent);
        Assert.Equal(PracticeRoom.Hint(1, 0), Panel);
    }

    [Fact]
    public void A_double_click_pays_once_and_moving_on_at_once_does_not_lose_the_hint()
    {
        Tap("slot-0");
        var button = Player.Reach("use-hint") + new Vector2(0, 20);
        // Two full clicks, with one frame for each press and each release, which is faster than
        // any panel can change between them.
        foreach (var isDown in new[] { true, false, true, false })
        {
            Session.Host.Input.MovePointer(button);
            Session.Host.Input.SetPointerDown(isDown);
            Session.Step();
        }
        // Leaves for another card straight after the purchase. That card shows its own unbought
        // offer, and going back must find slot-0's hint bought and charged once.
        Tap("slot-1");
        Assert.Equal(Offer, Panel);

        Tap("slot-0");
        Assert.Equal(PracticeRoom.Hint(0, 0), Panel);
        Assert.Equal(Config.coinsResourceForHint, Spent);
    }

    /// <summary>
    /// The second click is aimed at the detail button, which comes up in the panel that the first
    /// click opens. The gaps try it at different moments of that change, and the detail must not be
    /// bought by accident at any of them.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.05f)]
    [InlineData(1.6f)]
    public void A_second_click_as_the_hint_comes_up_buys_nothing_more(float gap)
    {
        Tap("slot-0");
        Click(Player.Reach("use-hint"));
        Player.Wait(gap);
        // Wherever the detail's button is at that moment: the panel may still be rising.
        var detail = Player["detailed-hint"].FindAll<Control>(includeInactive: false)[0];
        // AimAt may give no point, when the button cannot be hit at that moment; the second click
        // is then left out and the remaining checks still apply.
        if (InterfaceInput.AimAt(detail) is { } button)
            Click(button);
        Player.Wait(2);

        Assert.Equal(PracticeRoom.Hint(0, 0), Panel);
        Assert.Equal(Config.coinsResourceForHint, Spent);

        // Once the panel has settled, a deliberate press does buy the detail, so the guard against
        // a second click has to be temporary.
        Tap("detailed-hint");
        Assert.Equal(PracticeRoom.Answer(0, 0), Panel);
        Assert.Equal(Config.coinsResourceForHint + Config.coinsResourceForDetailedHint, Spent);
    }

    [Fact]
    public void An_offer_is_not_taken_once_the_coins_are_gone()
    {
        Tap("slot-0");
        // The purse is emptied with the offer already up, so the press itself has to check the
        // coins; a check made when the card opened would be out of date.
        SpendAll();
        Tap("use-hint");
        Assert.False(Hints.IsHintUsed(room.LocName, 0, 0));
        Assert.Equal(Market, Panel);
    }

    [Theory]
    [InlineData("detailed-hint", 0.1f)]
    [InlineData("detailed-hint", 0.4f)]
    [InlineData("next-hint", 0.1f)]
    [InlineData("next-hint", 0.4f)]
    public void A_double_click_on_a_bought_hints_button_pays_its_price_once(string hint, float gap)
    {
        if (hint == "next-hint")
            PracticeRoom.Solve(room, 0, 0);
        Hints.SaveHintUsed(room.LocName, 0, 0);
        Tap("slot-0");
        // The point is taken once and pressed twice, so the second press lands on whatever has
        // come to that place in the meantime.
        var button = Player.Reach(hint);
        Player.Tap(button);
        Player.Wait(gap);
        Player.Tap(button);
        Player.Wait(1.3f);

        Assert.Equal(hint == "next-hint" ? Config.coinsResourceForHint : Config.coinsResourceForDetailedHint, Spent);
        Assert.Equal($"{Session.Coins}", Hud.coinsCountText.Text);
    }

    /// <summary>
    /// Here the second press can land on the market that replaces the card. The cancel button
    /// belongs to the purchase question, so its absence shows that the press did not choose a coin
    /// pack.
    /// </summary>
    [Theory]
    [InlineData("use-hint", 0.1f)]
    [InlineData("use-hint", 0.4f)]
    [InlineData("detailed-hint", 0.1f)]
    [InlineData("detailed-hint", 0.4f)]
    [InlineData("next-hint", 0.25f)]
    public void A_double_click_on_a_hint_without_the_coins_opens_the_market_and_buys_nothing(string hint, float gap)
    {
        if (hint == "next-hint")
            PracticeRoom.Solve(room, 0, 0);
        // The hint is recorded for the buttons that only appear on a bought hint; use-hint needs a
        // card with nothing bought.
        if (hint != "use-hint")
            Hints.SaveHintUsed(room.LocName, 0, 0);
        Tap("slot-0");
        SpendAll();
        var button = Player.Reach(hint);
        Player.Tap(button);
        Player.Wait(gap);
        Player.Tap(button);
        Player.Wait(1.3f);

        Assert.Equal(Market, Panel);
        Assert.False(Player.CanReach("cancel"));
        Assert.Equal(0, Session.Coins);
    }

    [Theory]
    [InlineData(960, 800)]
    [InlineData(420, 820)]
    [InlineData(1500, 790)]
    [InlineData(960, 300)]
    public void A_hint_keeps_clear_of_what_it_is_about(float x, float fromTop)
    {
        var thing = room.Findables[0].Node;
        // Screen y runs upwards while the rows count down from the top, hence the subtraction. The
        // thing is moved before the card opens, so the panel has to choose its place by it.
        thing.Position = Session.Get<CameraProvider>().MainCamera.ScreenToWorld(new(x, View.Height - fromTop));
        Tap("slot-0", "use-hint");

        var panel = Hud.HintsController.hintShownPanel.tr;
        // The panel's corners and the thing's bounds are both brought to screen coordinates, the
        // first through its frame and the second through the scene camera, since they live in
        // different spaces and could not be compared otherwise.
        var covers = Rect.Between(panel.ToScreen(panel.Bounds.Min), panel.ToScreen(panel.Bounds.Max));
        var drawn = thing.Get<Renderer>().Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        Assert.False(covers.Overlaps(drawn), $"{covers} covers {drawn}");
        Assert.True(View.Bounds.Contains(covers.Min) && View.Bounds.Contains(covers.Max));
        Assert.Equal(PracticeRoom.Hint(0, 0), Panel);
    }

    [Theory]
    [InlineData("comes under the hint")]
    [InlineData("is another card's, under the offer")]
    public void A_hint_at_rest_moves_aside_from_what_it_is_about(string thing)
    {
        // The first case buys card 0's hint and then moves card 0's thing. The second leaves card
        // 1's unbought offer up and moves card 1's thing, so an offer has to give way as a hint
        // does.
        var (item, under) = thing == "comes under the hint" ? (0, "use-hint") : (1, "slot-1");
        var about = room.Findables[item].Node;
        Tap("slot-0", under);
        // Lets the panel come to rest first: the thing arrives afterwards, so a place chosen on
        // opening is not enough and the panel has to react while it is up.
        Player.Wait(1);
        var panel = Hud.HintsController.currentPanel!.tr;

        // As a person who walks in, or a thing that another card's hint is about, under the panel.
        about.Position = Session.Get<CameraProvider>().MainCamera.ScreenToWorld(new(960, 210));
        Player.Wait(0.8f);
        var covers = Rect.Between(panel.ToScreen(panel.Bounds.Min), panel.ToScreen(panel.Bounds.Max));
        var drawn = about.Get<Renderer>().Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        Assert.False(covers.Overlaps(drawn), $"{covers} covers {drawn}");
        Assert.Equal(item == 0 ? PracticeRoom.Hint(0, 0) : Offer, Panel);
    }

    [Fact]
    public void A_press_on_what_a_hint_names_puts_the_hint_away_and_reaches_the_thing()
    {
        Tap("slot-0", "use-hint");
        var drawn = room.Findables[0].Node.Get<Renderer>().Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        // Makes sure that the closing control really lies over the thing. The one click below must
        // then do two jobs, closing the hint and finding what is underneath.
        Assert.True(InterfaceInput.ControlAt(drawn.Center) == Hud.HintsController.outsideClickToCloseHintBtn);

        Click(drawn.Center);
        Player.Wait(1.3f);
        Assert.True(room.findableItems[0].IsFound);
        Assert.Null(Hud.HintsController.currentPanel);

        // A press on the panel itself is still the panel's alone.
        Tap("slot-1", "use-hint");
        var text = Hud.HintsController.hintShownPanel.textBgTr;
        Click(text.ToScreen(text.Bounds.Center));
        Player.Wait(1.3f);
        Assert.Equal(PracticeRoom.Hint(1, 0), Panel);
    }

    // A tap area over something drawn in the backdrop, such as a board to swipe, stands for what it covers.
    [Fact]
    public void A_hint_keeps_clear_of_a_tap_area_that_draws_nothing_of_its_own()
    {
        var thing = room.Findables[0].Node;
        thing.Position = Session.Get<CameraProvider>().MainCamera.ScreenToWorld(new(960, View.Height - 800));
        // With the renderer off, only the collider tells where the thing is, so the panel has to
        // be kept clear of the collider's bounds.
        thing.Get<Renderer>().Enabled = false;
        Tap("slot-0", "use-hint");

        var panel = Hud.HintsController.hintShownPanel.tr;
        var covers = Rect.Between(panel.ToScreen(panel.Bounds.Min), panel.ToScreen(panel.Bounds.Max));
        var area = thing.Get<Collider>().Bounds.Transformed(Camera.ScreenMatrix(isInterface: false));
        Assert.False(covers.Overlaps(area), $"{covers} covers {area}");
    }

    /// <summary>
    /// The rows differ in what is on screen when the last step is solved: no card, a first offer,
    /// or a bought hint with next-hint. In the last two the button pressed was put up as a paid
    /// one, and the press must notice that nothing is left to sell.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "use-hint")]
    [InlineData(2, "next-hint")]
    public void With_every_step_solved_the_last_is_shown_for_nothing(int item, string? offerAlreadyUp)
    {
        if (offerAlreadyUp == "next-hint")
        {
            // A bought hint whose step is solved is what makes the card show next-hint, so both
            // are needed before the card opens.
            Hints.SaveHintUsed(room.LocName, item, 0);
            PracticeRoom.Solve(room, item, 0);
        }
        if (offerAlreadyUp is not null)
            Tap($"slot-{item}");
        PracticeRoom.Solve(room, item, 0, 1, 2);

        Tap(offerAlreadyUp ?? $"slot-{item}");

        Assert.Equal(PracticeRoom.Hint(item, 2), Panel);
        Assert.Equal(0, Spent);
        Assert.False(Player.CanReach("next-hint"));
    }

    [Theory]
    [InlineData(null, new[] { 0 }, null)]
    [InlineData(1, new[] { 0 }, 1)]
    [InlineData(0, new[] { 0 }, 1)]
    [InlineData(0, new[] { 0, 1, 2 }, 2)]
    public void After_a_top_up_only_an_item_with_nothing_bought_is_offered_again(int? bought, int[] solved, int? shown)
    {
        // With step 0 solved below, a bought step 1 is the current step and its card opens on the
        // hint. With step 0 or nothing bought, the current step is unpaid.
        if (bought is { } step)
            Hints.SaveHintUsed(room.LocName, 0, step);
        PracticeRoom.Solve(room, 0, 0);
        SpendAll();
        Tap("slot-0");
        // A card on a paid hint opens the market only when its detail is asked for; the other rows
        // reach it from slot-0 itself, because the next hint cannot be afforded.
        if (bought == 1)
            Tap("detailed-hint");
        Assert.Equal(Market, Panel);
        PracticeRoom.Solve(room, 0, solved);

        Tap("pack-1", "buy");

        Assert.Equal(shown is null ? Offer : PracticeRoom.Hint(0, shown.Value), Panel);
        // The purse was empty, so holding exactly the pack's value shows that the panel which came
        // back took no price. Step 1 counts as bought only in the row that recorded it beforehand.
        Assert.Equal(Session.Get<Purchaser>().GetDataByType(MarketItemType.Coin_1)!.value, Session.Coins);
        Assert.Equal(bought == 1, Hints.IsHintUsed(room.LocName, 0, 1));
    }

    [Fact]
    public void A_cancelled_purchase_leaves_the_market_open_and_an_advertisement_earns_a_hint()
    {
        SpendAll();
        Tap("slot-0", "pack-2", "cancel");
        Assert.Equal(Market, Panel);
        // The pack's button has to be usable again after the cancelled purchase, or the player
        // could not try a second time.
        Assert.True(Hud.HintsController.hintMarketPanel.buyCoins2Btn.Interactable);

        Tap("free");
        Player.Wait(10);
        Tap("close");
        Player.Wait(2);
        // The tap in the middle of the screen collects the coins earned; only then is the offer
        // beneath pressed. The purse started empty, so the counter ends at the reward less one
        // hint.
        Player.Tap(View.Size / 2);
        Tap("use-hint");

        Assert.Equal(PracticeRoom.Hint(0, 0), Panel);
        Assert.Equal($"{Config.coinsCountForRewarded - Config.coinsResourceForHint}", Hud.coinsCountText.Text);
    }

    [Fact]
    public void The_coins_from_an_advertisement_are_written_clear_of_the_hint_that_comes_up_under_them()
    {
        SpendAll();
        Tap("slot-0", "free");
        Player.Wait(10);
        Tap("close");
        Player.Wait(2);

        // The effect is still up at this point, together with the offer, so its two texts are
        // measured against the panel as the player sees them.
        var effect = Player.See<CollectHintFX>();
        Assert.Equal(Offer, Panel);
        var panel = Hud.HintsController.currentPanel!.tr;
        foreach (var label in new[] { effect.resourceCountText, effect.tapText })
            Assert.False(Screen(label.Node.Get<RectFrame>()).Overlaps(Screen(panel)), label.Text);
        Player.Tap(View.Size / 2);
    }

    /// <summary>
    /// However a player clicks about the cards, their buttons and the coin offers, twice over, slowly or at once, and
    /// whatever they solve meanwhile, the coins go only for the price of what is bought, each hint and detail once.
    /// </summary>
    [Theory]
    [InlineData(1, 600)]
    [InlineData(2, 600)]
    [InlineData(3, 70)]
    [InlineData(4, 70)]
    [InlineData(5, 20)]
    public void Coins_go_only_for_what_is_bought_and_only_once(int seed, int coins)
    {
        // A fixed seed makes a failing run repeat itself, and the action number in the message
        // tells where it broke.
        var random = new Random(seed);
        string[] targets =
        [
            "slot-0",
            "slot-1",
            "slot-2",
            "use-hint",
            "detailed-hint",
            "next-hint",
            "outside",
            "free",
            "close",
            "pack-1",
            "buy",
            "cancel",
        ];
        float[] gaps = [0.05f, 0.2f, 0.45f, 0.8f, 1.3f, 6];
        // The amounts that may come in between two looks at the purse: nothing, an advertisement's
        // reward or one coin pack.
        int[] grants =
        [
            0,
            Config.coinsCountForRewarded,
            .. Session.Get<Purchaser>().IAPData.Select(pack => pack.value),
        ];
        var purse = Session.Get<ResourceManager>();
        purse.UseResource(Session.Coins - coins, ResourceType.Coins);
        var (paidFor, had) = (BoughtFor(), Session.Coins);
        for (var action = 0; action < 80; action++)
        {
            if (random.Next(8) == 0)
            {
                var item = random.Next(room.findableItems.Count);
                // Solves only the step that is current, and nothing once the index has reached the
                // number of steps, so steps are done in order as in play.
                if (Hints.GetCurrentStepIndex(item) is var step && step < Hints.GetHintData(item).HintSteps.Count)
                    PracticeRoom.Solve(room, item, step);
            }
            else if (targets[random.Next(targets.Length)] is var name && Player.CanReach(name))
            {
                // A third of the taps are repeated at the same point after a random gap, whatever
                // is there by then. A name that cannot be reached costs the turn and only time
                // passes.
                var point = Player.Reach(name);
                Player.Tap(point);
                if (random.Next(3) == 0)
                {
                    Player.Wait(gaps[random.Next(gaps.Length)]);
                    Player.Tap(point);
                }
            }
            Player.Wait(gaps[random.Next(gaps.Length)]);

            // What came in since the last look is one grant or none; all else that went was paid for what was bought.
            var (nowPaidFor, has) = (BoughtFor(), Session.Coins);
            // Adding back the price of what was newly bought leaves only the income. Say 100 coins
            // fall to 70 and one hint at 30 was bought: -30 + 30 = 0, which is allowed. Charged
            // twice it would be -60 + 30 = -30, which is no grant and fails.
            var cameIn = has - had + (nowPaidFor - paidFor);
            Assert.True(
                grants.Contains(cameIn),
                $"after action {action}: {had} to {has} coins, {nowPaidFor - paidFor} bought"
            );
            (paidFor, had) = (nowPaidFor, has);
        }

        // Coins that came in fly to the counter on a tap, and the counter then shows what is in the purse.
        Player.Wait(6);
        Player.Tap(View.Size / 2);
        Player.Wait(4);
        Assert.Equal($"{Session.Coins}", Hud.coinsCountText.Text);
    }

    /// <summary>The prices of every hint and detail bought in the room.</summary>
    private int BoughtFor()
    {
        var sum = 0;
        // The index runs one past the last findable because the clue's hints follow those of the
        // things. A hint and its detail are counted apart, as each has its own price.
        for (var i = 0; i <= room.findableItems.Count; i++)
        for (var step = 0; step < Hints.GetHintData(i).HintSteps.Count; step++)
            sum +=
                (Hints.IsHintUsed(room.LocName, i, step) ? Config.coinsResourceForHint : 0)
                + (Hints.IsDetailedHintUsed(room.LocName, i, step) ? Config.coinsResourceForDetailedHint : 0);
        return sum;
    }

    private static Rect Screen(RectFrame frame) =>
        Rect.Between(frame.ToScreen(frame.Bounds.Min), frame.ToScreen(frame.Bounds.Max));

    /// <summary>A press and its release in the next frame, with no move before it.</summary>
    private void Click(Vector2 point)
    {
        foreach (var isDown in new[] { true, false })
        {
            Session.Host.Input.MovePointer(point);
            Session.Host.Input.SetPointerDown(isDown);
            Session.Step();
        }
    }

    private void SpendAll() => Session.Get<ResourceManager>().UseResource(Session.Coins, ResourceType.Coins);
}

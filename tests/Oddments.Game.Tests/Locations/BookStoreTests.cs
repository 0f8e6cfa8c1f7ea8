/*
 * Drives the BookStore location through a simulated player and checks the order in which its
 * things can be used. Most tests wait for the opening first, then tap, swipe or drag named nodes
 * and read the result from the item's state or from its Refusal. The walkthrough supplies the
 * longer solutions, Jigsaw, Smith and CatchPlate, so these tests also rely on it playing them
 * correctly. Several outcomes depend on timing, such as where a car or the customer stands, and
 * the waits there are part of what is tested.
 */
using Oddments.Locations.BookStore;
using Walk = Oddments.Workbench.Walkthroughs.BookStore;

namespace Oddments.Game.Tests.Locations;

public sealed class BookStoreTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.BookStore);

    public BookStoreTests() => session.Start(LocName.BookStore);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    [Theory]
    [InlineData("phone-handle", "silent")]
    [InlineData("light-switch", "screwdriver")]
    public void A_thing_tapped_before_its_turn_says_what_it_waits_for(string thing, string words)
    {
        WaitForTheOpening();
        Player.Listen();
        var node = Player[thing];
        // Some things have a child called "refusal" that catches taps in their stead. It is tapped
        // when present and enabled, otherwise the thing itself; the remark is kept on the thing
        // either way.
        Player.Tap(node.Find("refusal") is { } catcher && catcher.Get<Collider>().Enabled ? catcher : node);
        Player.Wait(0.2f);
        var refusal = node.Get<Refusal>();
        Assert.Equal(1, refusal.Count);
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void A_turned_leaf_lies_on_the_left_as_plain_print_and_shows_its_picture_again_when_turned_back()
    {
        WaitForTheOpening();
        Player.Tap("page-book");
        Player.Wait(1);
        var book = Player["tome"].Get<Rig>();
        // Each leaf, 1 to 3, as "P" for its picture or "b" for its plain back.
        string Leaves() =>
            string.Concat(
                new[] { 1, 2, 3 }.Select(leaf =>
                    (book.Shows($"front{leaf}"), book.Shows($"back{leaf}")) switch
                    {
                        (true, false) => "P",
                        (false, true) => "b",
                        _ => "?",
                    }
                )
            );
        Assert.Equal("PPP", Leaves());
        // Two swipes to the left turn leaves 1 and 2, taking "PPP" to "bbP". The swipe back then
        // turns leaf 2 alone, which gives "bPP".
        foreach (var way in new[] { SwipeDirection.left, SwipeDirection.left })
        {
            Player.Swipe("page-swipe", way);
            Player.Wait(1);
        }
        // What lies on the left is plain print, never a mirrored picture beside the next page's.
        Assert.Equal("bbP", Leaves());
        Player.Swipe("page-swipe", SwipeDirection.right);
        Player.Wait(1);
        Assert.Equal("bPP", Leaves());
    }

    [Fact]
    public void The_record_can_be_taken_only_while_the_second_book_is_out()
    {
        WaitForTheOpening();
        var record = Player["record"].Get<ItemDefClick>();
        var open = new List<bool>();
        // Each swipe brings the shelf one step on, and the record is tried after each. Only the
        // second step may leave it open to a tap.
        for (var swipe = 0; swipe < 3; swipe++)
        {
            Player.Swipe("shelf-swipe", SwipeDirection.left);
            Player.Wait(0.7f);
            open.Add(record.IsInteractionEnabled());
        }
        Assert.Equal([false, true, false], open);
    }

    [Fact]
    public void The_finished_jigsaw_wins_at_once_and_withdraws_the_skip()
    {
        WaitForTheOpening();
        Player.Tap("puzzle-box");
        Player.Listen();
        var puzzle = Player.See<PuzzleControl>();
        session.WinAndFindTheSkipGone(puzzle.miniGameUI._skipButton.Node, () => Walk.Jigsaw(Player));
        // The win must come from a full count of pieces and not merely from the skip being gone.
        Assert.Equal(puzzle.totalPuzzlesItemsCount, puzzle.counter);
        Player.Find("wizard");
    }

    [Fact]
    public void The_smith_wins_with_both_tabs_in_over_the_third_picture_and_withdraws_the_skip()
    {
        WaitForTheOpening();
        Player.Tap("popup-book");
        var smith = Player.See<BlacksmithControl>();
        session.WinAndFindTheSkipGone(smith.miniGameUI._skipButton.Node, () => Walk.Smith(Player));
        // The index must rest on the anvil's picture when the smith wins, since the anvil is what
        // is found next.
        Assert.Equal(BlacksmithControl.AnvilPicture, smith.itemIndex);
        Player.Find("anvil");
    }

    [Fact]
    public void A_tap_on_the_plate_is_too_late_only_once_its_car_has_stood_and_drives_off()
    {
        var cars = Player.See<CarControl>();
        var plate = Player["plate"];
        var refusal = plate.Get<Refusal>();
        var texts = Player.See<LocBookStore>().LocText<TextData_BookStore>();
        // The plate moves with its car, so its place on the screen is worked out afresh at each
        // tap.
        void TapThePlate() => Player.Tap(Aim.OnScreen(plate.Get<Collider>().Bounds.Center));

        Walk.CatchPlate(Player);
        // CatchPlate leaves the plate untaken. Once it can no longer be taken the car is leaving,
        // and a tap now is a real miss.
        Player.Until(() => !plate.Get<ItemDefClick>().IsInteractionEnabled(), "the car to drive off");
        Player.Wait(0.3f);
        TapThePlate();
        Assert.Equal(texts.plateDroveOff.Text, refusal.LastRemark?.Text);

        // The next car, still driving in, is not to be had yet: that is no miss.
        Player.Until(() => !cars.HasStoppedWithLastPlate, "the car to be gone");
        // One interval plus 0.8 of moveDur puts the next car four fifths of the way in, still
        // moving and not yet to be had.
        Player.Wait(cars.carsInterval + cars.moveDur * 0.8f);
        TapThePlate();
        // Both taps are refused and counted, but the second must bring the other text, which shows
        // that the miss is no longer remembered.
        Assert.Equal((2, texts.plateNotThisOne.Text), (refusal.Count, refusal.LastRemark?.Text));
    }

    [Fact]
    public void A_tap_on_the_car_through_the_window_is_one_on_its_plate()
    {
        var plate = Player["plate"].Get<ItemDefClick>();
        var car = Player["car-body"].Get<Collider>();
        Walk.CatchPlate(Player);
        // On the car's bonnet, well clear of the plate's own tap area.
        var bonnet = new Vector2(car.Bounds.Min.X + 0.3f, car.Bounds.Center.Y);
        // The tapped point lies outside the plate's collider, so the plate can only be taken
        // because the car's body passes the tap on.
        Assert.False(plate.attachedCollider.Contains(bonnet));
        Player.Tap(Aim.OnScreen(bonnet));
        Assert.True(plate.IsPlaced);
    }

    [Fact]
    public void A_book_dropped_on_the_customer_before_he_reaches_the_counter_goes_back_and_there_he_asks_for_it()
    {
        WaitForTheOpening();
        Player.Listen();
        Player.Swipe("door-sign", SwipeDirection.down);
        // The customer is still on his way, so the drop is turned down. The book must stay
        // unplaced, or the same drag could not succeed later.
        Player.Drag("sale-book", to: "customer-hands");
        Assert.False(Player["sale-book"].Get<ItemDefDrag>().IsPlaced);
        var control = Player.See<MoneyControl>();
        Player.Until(() => control.isManInIdle, "the customer at the counter");

        // At the counter he says which book he wants, and the red book glows; tapped, he says it again.
        var asks = control.manInside.Node.Get<Refusal>();
        var wants = Player.See<LocBookStore>().LocText<TextData_BookStore>().customerWantsBook.Text;
        // He has asked once without being tapped, so the tap further down must bring the count to
        // exactly two.
        Assert.Equal(1, asks.Count);
        Assert.Equal(wants, asks.LastRemark?.Text);
        // comesFirst names the thing that has to be dealt with before this one, and it must be the
        // very node that is dragged below.
        Assert.Same(Player["sale-book"], asks.comesFirst());
        Player.Wait(3);
        Player.Tap(control.manInside.Node);
        Assert.Equal(2, asks.Count);

        Player.Drag("sale-book", to: "customer-hands");
        // The banknote becomes active only some time after the book is accepted, so it is waited
        // for before it is looked for.
        Player.Until(() => Player["banknote"].IsActive, "the customer to pay");
        Player.Find("banknote");
    }
}

/*
 * Plays the market through a simulated player: buying the red fish from Haru, pouring beans with
 * the scoop, laying sticks on the seed tray, and Kenjiro's closing talk. The constructor only
 * starts the location, so the tests first wait for the opening to end. Small helpers then carry
 * out one gesture each and wait for its result: SellerSays returns an answer, FillTheScoop and
 * LetGoAt work the scoop, OpenTheTray and Lay work the tray. The seller's expected lines are read
 * from the location's own texts, so rewording them does not break a test.
 */
using Oddments.Locations.Market;
using MarketTemplate = Oddments.Locations.Market.MarketTemplate;
using Walk = Oddments.Workbench.Walkthroughs.Market;

namespace Oddments.Game.Tests.Locations;

public sealed class MarketTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Market);

    public MarketTests() => session.Start(LocName.Market);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Fetched from the running location at each use, so it works only after the session has
    /// started it.
    /// </summary>
    private TextData_Market Texts => Player.See<LocMarket>().LocText<TextData_Market>();

    private MarketWorkerControl Seller => Player.See<MarketWorkerControl>();

    /// <summary>
    /// The opening plays by itself for a while, hence the long patience; moves made before it ends
    /// would meet a location that has not started.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>What the seller's cloud says in answer to some moves, once it has shown it all; the cloud is then closed.</summary>
    private string SellerSays(Action moves)
    {
        var cloud = Seller._workerCloud;
        moves();
        // Polls until the cloud waits for a tap and shows some text. The cloud may hold several
        // labels, so the longest visible one is taken as the speech: of "Haru" and "That is too
        // little" the second wins. Listening is off, or the cloud could be dismissed before it is
        // read; the Listen afterwards closes it, so the next call does not read an old answer.
        string? said = null;
        Player.Until(
            () =>
                cloud.IsWaitingForTap
                && (said = cloud.Node.FindAll<Label>(includeInactive: false).MaxBy(label => label.Text.Length)?.Text)
                    is { Length: > 0 },
            "the seller to speak",
            listening: false,
            patience: 10
        );
        Player.Listen();
        return said!;
    }

    /// <summary>
    /// Passes the text through the same kind of narrative message that a speech is made of, so it
    /// can be compared with what the cloud shows.
    /// </summary>
    private static string Line(LocationText text) => text.ConvertToNarrative().Message;

    private void OfferTheCoin() => Player.Use("copper-mon", on: "money-tray");

    private void PutUpTheTag()
    {
        // The tag turns up only when the tub's lid is tapped, so that tap is handed to Find as the
        // move that reveals it.
        Player.Find("price-tag", () => Player.Tap("tub-lid"));
        Player.Use("price-tag", on: "price-board");
    }

    private void FindTheSecondCoin() => Player.Find("bronze-mon", () => Player.Tap("crate"));

    [Theory]
    [InlineData("fish-touch")]
    [InlineData("seller")]
    public void The_coins_are_paid_laid_on_the_red_fish_or_held_out_to_Haru(string on)
    {
        WaitForTheOpening();
        Player.Listen();
        Player.Find("copper-mon");
        // The same gesture is made twice on the same target: refused at first, and accepted once
        // the tag is up and the second coin is found. Only those two steps in between make the
        // difference.
        Assert.Equal(Line(Texts.NotEnoghtMoney), SellerSays(() => Player.Use("copper-mon", on: on)));
        PutUpTheTag();
        FindTheSecondCoin();
        Assert.Equal(Line(Texts.ZidozBoughtTheFish), SellerSays(() => Player.Use("copper-mon", on: on)));
        Player.Find("red-fish");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_is_taken_only_at_the_cheap_price_with_the_second_coin_in_either_order_and_a_miss_is_answered(
        bool tagFirst
    )
    {
        WaitForTheOpening();
        Player.Listen();
        Player.Find("copper-mon");
        // This is the refusal of the coin in the backpack, not of the place it is dropped on. Its
        // count must stay at 1 after Haru's answer, which shows that a wrong place and a refused
        // payment are answered by different speakers.
        var coin = Player["copper-mon-tool"].Get<Refusal>();
        Player.Use("copper-mon", on: "crate");
        Assert.Equal((1, "That doesn't go there."), (coin.Count, coin.LastRemark?.In(Locale.English)));
        // On her tray too soon, it is answered by Haru alone, and no card lies over her words.
        Assert.Equal(Line(Texts.NotEnoghtMoney), SellerSays(OfferTheCoin));
        Assert.Equal(1, coin.Count);

        // The two orders get different answers halfway. With the tag up and one coin, Haru asks
        // for the other coin; with both coins and no tag, she still says the money is not enough.
        // The price therefore matters before the number of coins.
        if (tagFirst)
        {
            PutUpTheTag();
            Assert.Equal(Line(Texts.OneCoinINsteadOfTwo), SellerSays(OfferTheCoin));
            FindTheSecondCoin();
        }
        else
        {
            FindTheSecondCoin();
            Assert.Equal(Line(Texts.NotEnoghtMoney), SellerSays(OfferTheCoin));
            PutUpTheTag();
        }
        // The refused offers have cost nothing: the fish is not handed over and the coin is still
        // in the backpack.
        Assert.False(Player["red-fish"].IsActive);
        Assert.True(Player["copper-mon-tool"].IsActive);
        // The second coin found shows beside the first in the backpack: the two coins that are paid.
        var second = Assert.Single(Player["copper-mon-tool"].Children, child => child.Name == "second coin");
        Assert.True(second.IsActiveInHierarchy && second.Get<SpriteRenderer>().Sprite is not null);

        Assert.Equal(Line(Texts.ZidozBoughtTheFish), SellerSays(OfferTheCoin));
        // After the sale the fish on display can no longer be touched, and the one to collect
        // takes its place.
        Assert.False(Player["fish-touch"].IsActive);
        Player.Find("red-fish");
    }

    [Fact]
    public void The_red_fish_gets_its_first_answer_once_and_the_second_ever_after_and_the_scales_anger_her()
    {
        WaitForTheOpening();
        Player.Listen();
        // The spread runs the three taps one after another, each closed before the next, so the
        // answers stand in the order of the taps. Three are needed: two would not show that the
        // second answer repeats.
        string[] heard = [.. Enumerable.Range(0, 3).Select(_ => Tap("fish-touch"))];
        Assert.Equal(
            [
                Line(Texts.TouchesRedFishFirstTime),
                Line(Texts.TouchesRedFishSecondTime),
                Line(Texts.TouchesRedFishSecondTime),
            ],
            heard
        );
        Assert.Equal(Line(Texts.WomanAngry), Tap("scales"));

        string Tap(string id) => SellerSays(() => Player.Tap(id));
    }

    [Fact]
    public void The_empty_scoop_let_go_on_a_small_basket_says_it_is_filled_at_the_big_one()
    {
        WaitForTheOpening();
        Player.Listen();
        // Pressed, moved and released step by step, so that the empty scoop is let go at the small
        // basket's own position.
        Player.Press(Player.Reach(Player["scoop-empty"]));
        Player.MoveTo(Aim.OnScreen(Player["left-basket"].Position.XY()), 0.8f);
        Player.Release();
        Player.Wait(1);
        // The scoop must not have changed into the full one, which is a separate node.
        Assert.True(Player["scoop-empty"].IsActiveInHierarchy);
        Assert.False(Player["scoop"].IsActiveInHierarchy);
        Assert.Equal(
            Texts.ScoopEmpty.In(Locale.English),
            Player["scoop-empty"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
    }

    private ScoopDraggable FillTheScoop()
    {
        // The empty and the full scoop are two nodes, and dipping swaps one for the other after a
        // moment, hence the wait. The full one is the same object after each dip, so a test may
        // keep its first reference through later fillings.
        Player.Drag("scoop-empty", to: "big-basket");
        Player.Until(() => Player["scoop"].IsActiveInHierarchy, "the scoop to be full");
        return Player["scoop"].Get<ScoopDraggable>();
    }

    /// <summary>Carries the full scoop so that its pivot is let go at a world point, and waits until it is back.</summary>
    private void LetGoAt(ScoopDraggable scoop, Vector2 point)
    {
        Player.Press(Player.Reach(scoop.Node));
        // While carried, the scoop is held off the pointer by _upShift, so the pointer aims that
        // much short of the target. For a pivot at (2, 1) and a shift of (0, 0.5) it goes to (2,
        // 0.5).
        Player.MoveTo(Aim.OnScreen(point - scoop._upShift.XY()));
        Player.Release();
        // A scoop that is not poured travels back, and its position and state are settled only
        // after that time.
        Player.Wait(ScoopDraggable.MoveBackSeconds + 0.2f);
    }

    /// <summary>
    /// Names for places to let go. An attribute can hold only constants, while the baskets'
    /// positions are known only in the running game, so the test turns each name into a point
    /// itself.
    /// </summary>
    public enum Drop
    {
        Between,
        FarFromBoth,
        OnLeft,
        OnRight,
    }

    [Theory]
    [InlineData(Drop.Between, false, false)]
    [InlineData(Drop.FarFromBoth, false, false)]
    [InlineData(Drop.OnLeft, true, false)]
    [InlineData(Drop.OnRight, false, true)]
    public void The_scoop_pours_only_into_the_nearer_empty_basket_within_reach(Drop drop, bool left, bool right)
    {
        WaitForTheOpening();
        Player.Listen();
        var scoop = FillTheScoop();
        // Taken with the scoop full and at rest, because it must come back to exactly this spot
        // whether or not it was poured.
        var start = scoop.Node.Position;
        var (l, r) = (scoop._leftBasket.Position.XY(), scoop._rightBasket.Position.XY());
        // Between is equally far from both baskets and pours into neither. FarFromBoth lies
        // straight below the left one, half a unit past the reach: with a reach of 1 it would be
        // 1.5 below.
        var at = drop switch
        {
            Drop.Between => (l + r) / 2,
            Drop.FarFromBoth => l + new Vector2(0, -(scoop.closeEnoughDistance + 0.5f)),
            Drop.OnLeft => l,
            _ => r,
        };
        LetGoAt(scoop, at);

        Assert.Equal(left, scoop._beansInLeft.IsActive);
        Assert.Equal(right, scoop._beansInRight.IsActive);
        var poured = left || right;
        // Poured, the scoop is put down empty; otherwise it is back in the big basket, still full.
        Assert.Equal(!poured, scoop.Node.IsActive);
        Assert.Equal(poured, scoop._scoopEmpty.IsActive);
        Assert.Equal(start, scoop.Node.Position);
        Assert.True(scoop.CanDrag);
        // Holds in all four cases, since at most one basket has been filled and the branch costs
        // two.
        Assert.False(scoop._sakuraBranch.IsInteractionEnabled());
        // Not poured, it says where the beans go.
        var refusal = scoop.Node.TryGet<Refusal>();
        Assert.Equal(poured ? 0 : 1, refusal?.Count ?? 0);
        if (!poured)
            Assert.Equal(Texts.ScoopMissed.In(Locale.English), refusal!.LastRemark?.In(Locale.English));
    }

    [Fact]
    public void A_full_basket_takes_no_more_beans_and_both_full_free_the_branch()
    {
        WaitForTheOpening();
        Player.Listen();
        // Before, the branch names its price.
        var branch = Player["sakura-branch"];
        // An enabled "refusal" child with a collider of its own takes the taps meant for the
        // branch while it is locked; without one, the branch itself is tapped.
        Player.Tap(branch.Find("refusal") is { } catcher && catcher.Get<Collider>().Enabled ? catcher : branch);
        Player.Wait(0.2f);
        Assert.Equal(
            Texts.BranchForTwoBaskets.In(Locale.English),
            branch.Get<Refusal>().LastRemark?.In(Locale.English)
        );
        var scoop = FillTheScoop();
        LetGoAt(scoop, scoop._leftBasket.Position.XY());
        // The second load goes to the basket that is already full. It must stay in the scoop and
        // not slip over into the empty basket on the right.
        FillTheScoop();
        LetGoAt(scoop, scoop._leftBasket.Position.XY());
        Assert.False(scoop._beansInRight.IsActive);
        Assert.True(scoop._beansInScoop.IsActive);
        Assert.Equal(2, scoop.counter);
        Assert.Equal(
            Texts.ScoopBasketFull.In(Locale.English),
            scoop.Node.Get<Refusal>().LastRemark?.In(Locale.English)
        );

        // No dip is needed before this, as the refused load is still in the scoop. Once it is
        // poured the empty scoop does not return either: both baskets are full and its work is
        // done.
        LetGoAt(scoop, scoop._rightBasket.Position.XY());
        Assert.True(scoop._beansInRight.IsActive);
        Assert.False(scoop._scoopEmpty.IsActive);
        Assert.True(scoop._sakuraBranch.IsInteractionEnabled());
        Player.Find("sakura-branch");
    }

    [Fact]
    public void The_big_basket_shows_fewer_beans_with_each_dip_and_is_gone_after_its_last()
    {
        WaitForTheOpening();
        var scoop = Player["scoop"].Get<ScoopDraggable>();
        var looks = new List<Sprite?>();
        // Calls the dip directly, without dragging, once for each picture after the first. The
        // three expected indexes mean four pictures: dips one to three show pictures 1, 2 and 3,
        // and the fourth dip, having no picture left, hides the basket.
        for (var dip = 0; dip < scoop._centeredBasketStates.Length - 1; dip++)
        {
            scoop.EmptyScoopFilled();
            looks.Add(scoop._centeredBasket.Sprite);
        }
        Assert.Equal([1, 2, 3], looks.Select(look => Array.IndexOf(scoop._centeredBasketStates, look)));
        Assert.True(scoop._centeredBasket.Node.IsActive);
        scoop.EmptyScoopFilled();
        Assert.False(scoop._centeredBasket.Node.IsActive);
    }

    private SticksGameControl OpenTheTray()
    {
        WaitForTheOpening();
        Player.Tap("seed-tray");
        Player.Listen();
        return Player.See<SticksGameControl>();
    }

    private StickDraggable Stick(int k) => Player[$"stick-{k}"].Get<StickDraggable>();

    /// <summary>
    /// The slot may be any node name, either a groove built by Slot or a stick's own "stick-k-to"
    /// place. The wait covers the trip home of a stick that does not fit, so that checks find it at
    /// rest.
    /// </summary>
    private void Lay(int k, string slot)
    {
        Player.Drag(Player[$"stick-{k}"], Player[slot]);
        Player.Wait(StickDraggable.MoveBackSeconds + 0.1f);
    }

    /// <summary>
    /// Builds a groove's node name from a cell and one of its edges: row 0, column 2 and up give
    /// "slot-0-2-up", the top edge of that cell.
    /// </summary>
    private static string Slot(int row, int column, SwipeDirection direction) => $"slot-{row}-{column}-{direction}";

    // Stick 0 is three long across tops, stick 2 three long down left edges, stick 1 one long across a top.
    [Theory]
    [InlineData(0, 0, 0, "left", false)] // a stick across on an edge that runs down
    [InlineData(0, 0, 2, "up", false)] // its further segments would leave the tray
    [InlineData(2, 2, 0, "left", false)] // likewise downwards
    [InlineData(0, 3, 1, "up", true)]
    [InlineData(2, 1, 3, "left", true)]
    public void A_stick_lies_only_where_all_its_segments_fit_on_free_edges_of_its_own_kind(
        int k,
        int row,
        int column,
        string direction,
        bool fits
    )
    {
        var tray = OpenTheTray();
        var stick = Stick(k);
        // Remembered before the stick is moved, as a refused stick must return exactly here.
        var start = stick.Node.Position;
        // The tray is four by four. Stick 2 started at row 2 would need rows 2, 3 and 4, and stick
        // 0 at column 2 would need columns 2, 3 and 4; each runs one cell off the tray. Stick 2
        // started at row 1 ends on row 3 and would just fit.
        Lay(k, Slot(row, column, Enum.Parse<SwipeDirection>(direction)));
        Assert.Equal(fits, stick.IsPlaced);
        // An unplaced stick holds -1 for both indexes, so it cannot be mistaken for one at cell
        // (0, 0).
        Assert.Equal(fits ? (row, column) : (-1, -1), (stick.IndexI, stick.IndexJ));
        // Counts the cells with a wall. A single stick covers one edge in each cell it passes, so
        // the count equals its length, or zero when nothing was laid.
        var walls = Enumerable.Range(0, 16).Count(i => tray._cells[i]._hasUpWall || tray._cells[i]._hasLeftWall);
        Assert.Equal(fits ? MarketTemplate.Sticks[k].Length : 0, walls);
        if (!fits)
            Assert.Equal(start, stick.Node.Position);
        // Let go over a groove it does not fit, it says why.
        Assert.Equal(
            fits ? null : Texts.StickDoesNotFit.In(Locale.English),
            stick.Node.TryGet<Refusal>()?.LastRemark?.In(Locale.English)
        );
    }

    [Fact]
    public void A_covered_edge_refuses_a_second_stick_and_lifting_a_stick_frees_all_its_edges()
    {
        var tray = OpenTheTray();
        // The long stick covers the tops of columns 0, 1 and 2. Stick 1 is then tried on column 2,
        // the long one's last segment and not its first, so every covered edge has to be marked.
        Lay(0, Slot(0, 0, SwipeDirection.up));
        Lay(1, Slot(0, 2, SwipeDirection.up));
        Assert.False(Stick(1).IsPlaced);
        Assert.True(tray[0, 2]._hasUpWall);

        // Picked up and let go off the tray, the long stick takes its three walls with it.
        Player.Drag(Player["stick-0"], Player["stick-1"]);
        Player.Wait(StickDraggable.MoveBackSeconds + 0.1f);
        Assert.All(tray._cells, cell => Assert.False(cell._hasUpWall));
        // Taken off the tray, it is put away, not refused.
        Assert.Equal(0, Stick(0).Node.TryGet<Refusal>()?.Count ?? 0);
        // The one refusal comes from the earlier try on the covered edge; the same move succeeds
        // below, now that the edge is free.
        Assert.Equal(1, Stick(1).Node.Get<Refusal>().Count);
        Lay(1, Slot(0, 2, SwipeDirection.up));
        Assert.True(Stick(1).IsPlaced);
    }

    [Fact]
    public void The_crest_wins_only_without_extra_walls_and_restart_clears_the_tray_at_once()
    {
        var tray = OpenTheTray();
        // The short down stick off the crest, on the left edge of the bottom right cell: no win with it there.
        for (var k = 0; k < MarketTemplate.Sticks.Length; k++)
            if (k != 3)
                Lay(k, $"stick-{k}-to");
        Lay(3, Slot(3, 3, SwipeDirection.left));
        Assert.False(tray._minigame.IsSolved);

        // The restart has to undo three things together: the walls in the cells, the sticks'
        // placed state, and whatever keeps them from being dragged. The solution played afterwards
        // would fail on any leftover.
        Player.Tap(tray._minigame.UI._restartButton.Node);
        Player.Wait(0.2f);
        Assert.All(tray._cells, cell => Assert.False(cell._hasUpWall || cell._hasLeftWall));
        Assert.All(tray._sticks, stick => Assert.False(stick.IsPlaced));
        Assert.All(tray._sticks, stick => Assert.True(stick.CanDrag));

        Walk.Sticks(Player);
        Assert.True(tray._minigame.IsSolved);
        // After the win the sticks are switched off, so the finished crest cannot be pulled apart.
        Assert.All(tray._sticks, stick => Assert.False(stick.Enabled));
    }

    [Fact]
    public void The_skip_lays_every_stick_on_the_crest_from_any_start_and_wins_once_for_one_charge()
    {
        var tray = OpenTheTray();
        // Starts from a tray with one stick on a wrong edge, so the solution has to be reached
        // from a board that is not clean.
        Lay(3, Slot(3, 3, SwipeDirection.left));
        session.WinAndFindTheSkipGone(tray._minigame.UI._skipButton.Node, () => Walk.Sticks(Player));
        Player.Wait(1);
        // Only x and y are compared, leaving out depth, which does not decide whether a stick lies
        // on its place.
        Assert.All(tray._sticks, stick => Assert.Equal(stick._solutionTr.Position.XY(), stick.Node.Position.XY()));
        Player.Find("mushroom");
    }

    [Fact]
    public void Kenjiro_comes_once_everything_is_found_and_only_the_end_of_his_talk_ends_the_visit()
    {
        WaitForTheOpening();
        Assert.False(Player["kenjiro"].IsActiveInHierarchy);
        new Walk().Search(Player);

        var clue = Player.See<LastItem_Market>();
        var completions = 0;
        // Subscribed after the search but before the talk is heard, so that the moment of
        // completion can be told apart from Kenjiro's arrival.
        clue.OnClueCompletedEvent += _ => completions++;
        var cloud = Player.See<LocMarket>()._kenjiroCloud;
        // Listening is off so that his speech stays open. With the cloud up and unread the count
        // must still be 0; only the Listen below may raise it to 1.
        Player.Until(() => cloud.Node.IsActiveInHierarchy, "Kenjiro to speak", listening: false, patience: 20);
        Assert.Equal(0, completions);

        Player.Listen();
        Assert.Equal(1, completions);
        Player.Until(() => DataManager.IsLocationCompleted(LocName.Market), "the visit to end", patience: 5);
        Assert.False(Player.IsSpeechOpen);
    }
}

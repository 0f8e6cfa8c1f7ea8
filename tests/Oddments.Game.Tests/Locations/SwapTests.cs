/*
 * Plays the Swap location through a simulated Player: a game of patience, a clock, a basket of
 * threads, a pillow, a haircut, and the hints that follow the player's progress. Each test has its
 * own session, started by the constructor and ended by Dispose. The constructor does not wait for
 * the opening, so each test first calls WaitForTheOpening, or OpenPatience, which does so itself.
 * Many patience tests change the table's lists or call its methods directly, because the deal is
 * random and a real game could not be steered to the case wanted.
 */
using Oddments.Locations.Swap;
using Walk = Oddments.Workbench.Walkthroughs.Swap;

namespace Oddments.Game.Tests.Locations;

public sealed class SwapTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Swap);

    public SwapTests() => session.Start(LocName.Swap);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The opening is long, hence the patience of 120. Tapping before the location has started
    /// would test the opening and not the puzzles.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private Solitaire OpenPatience()
    {
        WaitForTheOpening();
        Player.Tap("cards-table");
        Player.Listen();
        return Player.See<Solitaire>();
    }

    /// <summary>
    /// Single throws when a card is missing or there twice, so each lookup also checks that the
    /// deck holds exactly one of it.
    /// </summary>
    private static SolitaireCard Card(Solitaire table, SolitaireCard.Suit suit, SolitaireCard.Rank rank) =>
        table.deck.GetCards().Single(card => card.suit == suit && card.rank == rank);

    [Fact]
    public void A_fresh_deal_has_one_to_seven_cards_a_column_with_only_the_last_face_up_and_the_stock_is_turned_from_its_top()
    {
        var table = OpenPatience();

        // One to seven cards make 28, which leaves 24 of the 52 for the stock checked below.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], table.tableau.Select(column => column.Count));
        // Builds the expected faces from the positions: a column of three must read false, false,
        // true.
        Assert.All(
            table.tableau,
            column => Assert.Equal(column.Select((_, i) => i == column.Count - 1), column.Select(card => card.isFaceUp))
        );
        Assert.Equal(24, table.waste.Count);
        Assert.Equal(52, table.deck.GetCards().Distinct().Count());

        // Copied before the first tap, so that turning the stock cannot change the order the test
        // expects.
        var stock = table.waste.ToList();
        var shown = new List<SolitaireCard>();
        // Twenty-four taps show each card of the stock once; the twenty-fifth has to start over.
        for (var tap = 0; tap < 25; tap++)
        {
            Player.Tap("stock");
            shown.Add(table._lastOpenedCard!);
            Assert.Single(table.waste, card => card.isFaceUp);
        }
        // The top of the stock is the end of the list, so the cards come in reverse, and after the
        // last one the top card comes again.
        Assert.Equal([.. Enumerable.Reverse(stock), stock[^1]], shown);
    }

    [Fact]
    public void A_bought_skip_shows_the_patience_won_with_a_suit_laid_up_to_its_King_from_the_columns_and_the_stock()
    {
        var table = OpenPatience();
        var wins = 0;
        table._minigame.Won.Add(() => wins++);

        table.Skip();

        // Single also fails if a second foundation holds cards, since the skip must lay up one
        // suit only.
        var laid = Assert.Single(table.foundations, foundation => foundation.Count > 0);
        // The ranks must run in the order of the enum, all thirteen of them, which is why 39 cards
        // are left.
        Assert.Equal(Enum.GetValues<SolitaireCard.Rank>(), laid.Select(card => card.rank));
        Assert.All(laid, card => Assert.True(card.isFaceUp && card.Node.Parent == table.foundationPositions[0]));
        // What is left still lies as dealt: 39 cards, each column ending face up, none of them the laid suit.
        Assert.Equal(39, table.tableau.Sum(column => column.Count) + table.waste.Count);
        Assert.All(table.tableau.Where(column => column.Count > 0), column => Assert.True(column[^1].isFaceUp));
        Assert.All(
            table.tableau.SelectMany(column => column),
            card => Assert.NotEqual(SolitaireCard.Suit.Hearts, card.suit)
        );
        // Leaves time for a late second win to be raised. The count has to stay at one, or a win
        // would be handled twice.
        Player.Wait(3);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void Columns_take_a_card_one_lower_in_the_other_colour_and_an_empty_one_only_a_King()
    {
        var table = OpenPatience();
        var slot = table.tableauPositions[0].Get<DropZone>();
        // Only the list is emptied; the card's node stays where it is. The zone therefore has to
        // judge by the list.
        table.tableau[0].Clear();
        Assert.True(slot.IsValidDrop(Card(table, SolitaireCard.Suit.Spades, SolitaireCard.Rank.King)));
        Assert.False(slot.IsValidDrop(Card(table, SolitaireCard.Suit.Hearts, SolitaireCard.Rank.Queen)));

        var eight = Card(table, SolitaireCard.Suit.Clubs, SolitaireCard.Rank.Eight);
        // Gives the column one entry for the loop to overwrite. With an empty list, [^1] would
        // throw.
        table.tableau[0].Add(eight);
        // One case that is right and two that each break one rule: a red Seven on a red Eight has
        // the wrong colour, and on a black Nine the wrong rank.
        var cases = new (
            SolitaireCard.Suit Suit,
            SolitaireCard.Rank Rank,
            SolitaireCard.Suit OnSuit,
            SolitaireCard.Rank OnRank,
            bool Takes
        )[]
        {
            (
                SolitaireCard.Suit.Hearts,
                SolitaireCard.Rank.Seven,
                SolitaireCard.Suit.Clubs,
                SolitaireCard.Rank.Eight,
                true
            ),
            (
                SolitaireCard.Suit.Hearts,
                SolitaireCard.Rank.Seven,
                SolitaireCard.Suit.Diamonds,
                SolitaireCard.Rank.Eight,
                false
            ),
            (
                SolitaireCard.Suit.Hearts,
                SolitaireCard.Rank.Seven,
                SolitaireCard.Suit.Spades,
                SolitaireCard.Rank.Nine,
                false
            ),
        };
        foreach (var (suit, rank, onSuit, onRank, takes) in cases)
        {
            // Replaces the last card of the column in place, so the same zone can be asked about
            // each case in turn.
            table.tableau[0][^1] = Card(table, onSuit, onRank);
            Assert.Equal(takes, slot.IsValidDrop(Card(table, suit, rank)));
        }

        // The zone of the shown stock card stands for no column and takes nothing.
        var stockCard = table.waste[0];
        Assert.False(
            stockCard.Node.Get<DropZone>().IsValidDrop(Card(table, SolitaireCard.Suit.Spades, SolitaireCard.Rank.King))
        );
    }

    [Fact]
    public void An_Ace_goes_to_its_own_suits_place_and_one_suit_carried_to_its_King_wins_unless_another_foundation_has_begun()
    {
        var table = OpenPatience();
        var frame = table._minigame;
        var aceOfHearts = Card(table, SolitaireCard.Suit.Hearts, SolitaireCard.Rank.Ace);
        // The Ace is offered to the fourth place but lands on the first, which belongs to Hearts.
        // A player may drop it on any foundation he likes and the suit decides where it goes.
        Assert.True(table.foundationPositions[3].Get<DropZone>().IsValidDrop(aceOfHearts));
        Assert.True(table.MoveToFoundation(aceOfHearts));
        Assert.Same(table.foundationPositions[0], aceOfHearts.Node.Parent);

        var aceOfSpades = Card(table, SolitaireCard.Suit.Spades, SolitaireCard.Rank.Ace);
        table.MoveToFoundation(aceOfSpades);
        // Moves the cards straight from wherever the deal left them, face down or buried, so the
        // test does not hang on a lucky game.
        for (var rank = SolitaireCard.Rank.Two; rank <= SolitaireCard.Rank.King; rank++)
            Assert.True(table.MoveToFoundation(Card(table, SolitaireCard.Suit.Hearts, rank)));
        table.CheckTheState();
        // Hearts are complete here, but the Ace of Spades has begun the fourth foundation, and
        // that holds the win back.
        Assert.False(frame.IsSolved);

        // Takes the lone Ace out of the list and nothing else, which shows that it alone stood in
        // the way.
        table.foundations[3].Clear();
        table.CheckTheState();
        Assert.True(frame.IsSolved);
    }

    [Fact]
    public void A_card_dragged_from_mid_column_carries_its_stack_and_turns_the_card_it_uncovers()
    {
        var table = OpenPatience();
        // Deal again until the three cards that the test lays out all lie in the stock.
        var needed = new[]
        {
            (SolitaireCard.Suit.Hearts, SolitaireCard.Rank.Seven),
            (SolitaireCard.Suit.Clubs, SolitaireCard.Rank.Six),
            (SolitaireCard.Suit.Spades, SolitaireCard.Rank.Eight),
        };
        // If one of them lay in a column, Lay would pull it out and change the columns under test;
        // the Seven might even be the last card of column 5, the one it is meant to cover.
        while (!needed.All(card => table.waste.Contains(Card(table, card.Item1, card.Item2))))
            table.Restart();
        var target = table.tableau[6];
        var moved = Card(table, SolitaireCard.Suit.Hearts, SolitaireCard.Rank.Seven);
        var onIt = Card(table, SolitaireCard.Suit.Clubs, SolitaireCard.Rank.Six);
        // Read before anything is laid, so this is the card that the Seven will cover and the move
        // must uncover.
        var under = table.tableau[5][^1];
        // Lay a red Seven with a black Six on it over column 5, and a black Eight on column 6.
        Lay(table, 5, moved);
        // Must follow the Seven, because Lay hangs a card on whatever is last in the column at
        // that moment.
        Lay(table, 5, onIt);
        Lay(table, 6, Card(table, SolitaireCard.Suit.Spades, SolitaireCard.Rank.Eight));
        // The deal left this card face up. It is turned down so that the check at the end can only
        // pass if the move turned it up.
        under.isFaceUp = false;
        under.UpdateCard();

        Player.Drag(moved.Node, target[^1].Node);

        Assert.Equal(6, moved._tableauIndex);
        Assert.Equal(6, onIt._tableauIndex);
        Assert.Equal([moved, onIt], target.TakeLast(2));
        // The Six is still a child of the Seven, which is how the stack travels with the one card
        // dragged.
        Assert.Same(moved.Node, onIt.Node.Parent);
        Assert.True(under.isFaceUp);
        Assert.Same(under, table.tableau[5][^1]);
    }

    /// <summary>
    /// Places a card on a column as if it had been played there, keeping list, node, drawing order
    /// and index in step; a drag reads several of these. The column must not be empty, since the
    /// new card hangs on its last one.
    /// </summary>
    private static void Lay(Solitaire table, int column, SolitaireCard card)
    {
        // Remove does nothing where the card is absent, so there is no need to know where it was.
        // Doing this before reading the top keeps a card from being hung on itself.
        foreach (var pile in table.tableau)
            pile.Remove(card);
        table.waste.Remove(card);
        var top = table.tableau[column][^1];
        card.Node.SetParent(top.Node, keepWorldPose: false);
        // Set after the change of parent, because it is measured from the card below: one step
        // down, so that card still shows, and one step along z.
        card.Node.LocalPosition = new Vector3(0, -Solitaire.OFFSET, -1);
        card.SetOrder(top.GetOrder() + 1);
        card.isFaceUp = true;
        card.UpdateCard();
        // A card from the stock may have its box and component switched off; both are needed for
        // it to be picked up.
        card.Box.Enabled = true;
        card.Enabled = true;
        card._tableauIndex = column;
        table.tableau[column].Add(card);
    }

    [Fact]
    public void A_clock_hand_goes_round_in_twelve_presses_and_the_press_that_puts_the_last_hand_right_wins_and_stops_them()
    {
        WaitForTheOpening();
        Player.Tap("clock");
        Player.Listen();
        var hour = Player["hour-hand"].Get<ArrowCircledMove>();
        var seen = new List<int>();
        for (var press = 0; press < 12; press++)
        {
            Player.Tap("hour-hand");
            seen.Add(hour._currRotation);
        }
        // Each press takes 30 degrees off, one hour clockwise. The first goes from 0 to 330, and
        // the twelfth brings the hand back to 0.
        Assert.Equal([330, 300, 270, 240, 210, 180, 150, 120, 90, 60, 30, 0], seen);

        var frame = Player.See<ClockControl>()._minigame;
        Walk.SetClock(Player);
        Assert.True(frame.IsSolved);
        // With the hands switched off, a further tap cannot spoil the time already set.
        Assert.All(Player.See<ClockControl>()._arrows, hand => Assert.False(hand.Enabled));
    }

    [Fact]
    public void A_clock_hand_dragged_round_follows_the_pointer_and_settles_on_the_nearest_hour()
    {
        WaitForTheOpening();
        Player.Tap("clock");
        Player.Listen();
        var minute = Player["minute-hand"];
        Player.Reach(minute);
        // The board settles where it opens.
        Player.Wait(1);
        var hand = minute.Get<ArrowCircledMove>();
        var centre = minute.Position.XY();
        // Out past the short hand, which lies over the long one near the middle; the tap area is the hand's outer part.
        var radius = minute.Get<Collider>().Bounds.Height * 0.95f;
        // Degrees count anticlockwise from twelve, as rotations do. At(0) lies straight above the
        // centre, and At(-90) gives (1, 0) times the radius, which is three o'clock.
        Vector2 At(float degrees) =>
            centre + radius * new Vector2(-MathF.Sin(degrees * MathF.PI / 180), MathF.Cos(degrees * MathF.PI / 180));

        // From twelve clockwise round to a little past six, in small steps as a hand on a mouse goes.
        Player.Press(Aim.OnScreen(At(0)));
        // Steps 1 to 38 give -5 down to -190, ten degrees beyond six o'clock.
        foreach (var degrees in Enumerable.Range(1, 38).Select(step => -5f * step))
        {
            Player.MoveTo(Aim.OnScreen(At(degrees)), 0.02f);
            // Checks midway that the hand follows the pointer and does not just jump at the
            // release. In C# the remainder keeps its sign, so -90 becomes 270 only after 360 is
            // added.
            if (degrees == -90)
                Assert.InRange(((minute.LocalRotation % 360) + 360) % 360, 265, 275);
        }
        Player.Release();

        // Let go at -190, which is 170 degrees. The nearest multiple of 30 is 180, ten away, while
        // 150 is twenty away.
        Assert.Equal(180, hand._currRotation);
        Assert.Equal(180, ((MathF.Round(minute.LocalRotation) % 360) + 360) % 360);
    }

    [Fact]
    public void The_comb_tried_too_early_names_what_comes_first_and_that_glows()
    {
        WaitForTheOpening();
        var texts = session.Location!.LocText<TextData_Swap>();
        var comb = Player["comb"];
        // An item glows when some drawn node named "halo" lies within 0.1 of the centre of its
        // collider. The halo is found by place because it is not looked up through the item.
        bool Glows(string id) =>
            session
                .World.Scene!.Root.FindAll<Drawn>()
                .Any(drawn =>
                    drawn.Node.Name == "halo"
                    && Vector2.Distance(drawn.Node.Position.XY(), Player[id].Get<Collider>().Bounds.Center) < 0.1f
                );

        // Its collider is off while it waits; the press goes to the answer that lies over it.
        Player.Tap(Aim.OnScreen(comb.Get<Collider>().Bounds.Center));
        Assert.Equal(texts.CombCutFirst, comb.Get<Refusal>().LastRemark);
        Assert.True(Glows("scissors"));

        Player.Drag("scissors", to: "fringe-long");
        Player.Wait(3);
        // The cut has put the short fringe in place of the long one, so the comb is dragged there
        // from now on.
        Player.Drag("comb", to: "fringe-short");
        Player.Wait(0.5f);
        Assert.Equal(texts.CombDry, comb.Get<Refusal>().LastRemark);
        Assert.True(Glows("tap"));

        Player.Tap("tap");
        Player.Wait(3);
        Player.Drag("comb", to: "fringe-short");
        Player.Wait(0.5f);
        Assert.Equal(texts.CombChocolate, comb.Get<Refusal>().LastRemark);
        // The three answers come in a fixed order: cut, then wet, then chocolate. Each names only
        // the first step still missing.
        Assert.True(Glows("chocolate"));

        Player.Find("chocolate");
        Player.Drag("comb", to: "fringe-short");
        Assert.True(comb.Get<ItemDefDrag>().IsPlaced);
    }

    [Fact]
    public void A_thread_with_another_across_it_stays_put_until_that_one_is_pulled()
    {
        WaitForTheOpening();
        Player.Tap("basket");
        Player.Listen();
        var game = Player.See<ChipsControlMiniGame>();
        // A thread with anything listed over it, so the first tap has to be refused.
        var held = game._threads.First(thread => thread._over.Length > 0);

        Player.Tap(held.Node);
        Assert.False(held.IsPulled);
        Assert.False(game._miniGame.IsSolved);
        // Answered, not only left lying.
        Assert.Equal(game.heldRemark, held.Node.Get<Refusal>().LastRemark);
        // Needed beside the check above, which would also pass if both remarks were null.
        Assert.NotNull(game.heldRemark);
        // What glows can be pulled at once, as the words say, and lies across it or over what does.
        var first = game.FirstToPull(held)!;
        Assert.True(game.IsFree(first));
        Player.Tap(first.Node);
        Assert.True(first.IsPulled);
        // After one pull, each thread still held must lead to one that is free. If any did not,
        // the player would be sent to a thread that will not move.
        Assert.All(
            game._threads.Where(thread => !thread.IsPulled && !game.IsFree(thread)),
            thread => Assert.True(game.FirstToPull(thread) is { } next && game.IsFree(next))
        );

        // Pulls what is left, so the game has to be solvable from the middle, with one thread
        // already gone.
        Walk.PullThreads(Player);
        Assert.True(game._threads.All(thread => thread.IsPulled));
        Assert.True(game._miniGame.IsSolved);
    }

    [Fact]
    public void Only_the_third_upward_swipe_plumps_out_the_feather_and_the_comb_works_only_after_the_tap_and_the_chocolate()
    {
        WaitForTheOpening();
        var feather = Player["goose-feather"];
        foreach (
            var direction in new[]
            {
                SwipeDirection.down,
                SwipeDirection.left,
                SwipeDirection.right,
                SwipeDirection.up,
                SwipeDirection.up,
            }
        )
            Player.Swipe("pillow", direction);
        var refusal = Player["pillow"].Get<Refusal>();
        // Down, left and right are refused; the two upward swipes are not, and they count towards
        // the three.
        Assert.Equal(3, refusal.Count);
        Assert.Equal("Swipe it up.", refusal.LastRemark?.Text);
        // Two upward swipes are one too few, so the feather cannot be taken yet.
        Assert.False(feather.Get<ItemDefClick>().IsInteractionEnabled());
        Player.Swipe("pillow", SwipeDirection.up);
        Assert.True(feather.Get<ItemDefClick>().IsInteractionEnabled());
        Assert.False(Player["pillow"].Get<ItemDefSwipe>().IsInteractionEnabled());

        var comb = Player["comb"].Get<ItemDefDrag>();
        Player.Drag("scissors", to: "fringe-long");
        Player.Tap("tap");
        // The haircut and the tap are done, but the comb stays a decoy until the chocolate has
        // been found as well.
        Assert.True(comb.isDecoy);
        Player.Find("chocolate");
        Assert.False(comb.isDecoy);
    }

    [Fact]
    public void The_mittens_hint_follows_each_step_from_the_belts_to_her_lap()
    {
        WaitForTheOpening();
        // Hints are asked for by position in the list of findable items. A renamed node would give
        // -1 here and fail later, inside the hint lookup.
        var mittens = session.Location!.findableItems.FindIndex(item => item.Node.Name == "mittens");
        var hints = session.Get<HintsProvider>();
        // Works out the current step at each call, so the same line gives a new text after each
        // action.
        string Hint() =>
            hints.GetHintStep(LocName.Swap, mittens, hints.GetCurrentStepIndex(mittens)).Step!.HintSecond.Text;

        Assert.Contains("left belt", Hint());
        Player.Swipe("belt-left", SwipeDirection.down);
        Assert.Contains("right belt", Hint());
        Player.Swipe("belt-right", SwipeDirection.down);
        Assert.Contains("lid", Hint());
        Player.Swipe("suitcase-lid", SwipeDirection.up);
        Assert.Contains("left pocket", Hint());
        Player.Swipe("pocket-1", SwipeDirection.right);
        Assert.Contains("needle from the left", Hint());
        Player.Drag("needle-1", to: "lap");
        // With a needle in her lap, the hint speaks only of the other.
        Assert.Contains("right pocket", Hint());
        // The main text is read as well as the second one, since "no needles" would be untrue with
        // one already in her lap.
        Assert.DoesNotContain(
            "no needles",
            hints.GetHintStep(LocName.Swap, mittens, hints.GetCurrentStepIndex(mittens)).Step!.HintMain.Text
        );
        Player.Swipe("pocket-2", SwipeDirection.left);
        Player.Drag("needle-2", to: "lap");
        Assert.Contains("wool", Hint());
    }

    [Fact]
    public void The_hairpin_hint_follows_the_haircut_the_chocolate_and_the_tap_and_the_comb_names_her_fringe_anywhere_else()
    {
        WaitForTheOpening();
        var hairpin = session.Location!.findableItems.FindIndex(item => item.Node.Name == "hairpin");
        var hints = session.Get<HintsProvider>();
        // Asked anew at each call, so it follows what has been done since the last one.
        string Hint() =>
            hints.GetHintStep(LocName.Swap, hairpin, hints.GetCurrentStepIndex(hairpin)).Step!.HintSecond.Text;

        Assert.Contains("scissors", Hint());
        Player.Drag("scissors", to: "fringe-long");
        Assert.Contains("chocolate", Hint());
        Player.Find("chocolate");
        Assert.Contains("tap", Hint());
        // Let go at the sink, the comb says where it goes instead of only that it does not go there.
        Player.Drag("comb", to: "tap");
        Assert.Contains("fringe", Player["comb"].Get<Refusal>().LastRemark?.Text);
        Player.Wait(1);
        Player.Tap("tap");
        Assert.Contains("comb", Hint());
        // With the tap used, the hint must have moved on to the comb and no longer send the player
        // to the sink.
        Assert.DoesNotContain("sink", Hint());
    }

    [Fact]
    public void Each_upward_swipe_on_the_pillow_puffs_it_up_a_size()
    {
        WaitForTheOpening();
        var pillow = Player["pillow"];
        // Starts with the size before any swipe, so three swipes give four heights and three steps
        // to compare.
        var heights = new List<float> { pillow.LocalScale.Y };
        int Filled() => Enumerable.Range(0, 3).Count(i => Player[$"pillow-count-{i}"].IsActiveInHierarchy);
        Assert.Equal(0, Filled());
        for (var i = 0; i < 3; i++)
        {
            Player.Swipe("pillow", SwipeDirection.up);
            // Lets the pillow finish growing; a height read too early could miss the growth asked
            // for below.
            Player.Wait(0.6f);
            heights.Add(pillow.LocalScale.Y);
            // One ring on the case filled for each swipe, so that the three to make show.
            Assert.Equal(i + 1, Filled());
        }
        // Pairs each height with the next and asks for more than 0.05 of growth at each swipe, not
        // just over all three. If it fails, the message lists the four heights.
        Assert.True(
            heights.Zip(heights.Skip(1)).All(pair => pair.Second > pair.First + 0.05f),
            string.Join(", ", heights)
        );
    }
}

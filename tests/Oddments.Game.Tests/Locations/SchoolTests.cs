/*
 * Plays the school and checks its puzzles through the player's gestures and the state they leave
 * behind: the row of cards, the wall map, the bell and the teacher's pile, the present's lock and
 * the wig scene. The constructor starts the location and hears out its opening speech, so a test
 * can begin with a tap. The cards are opened from the boy, while the map, the bell, the pile and
 * the present lie behind the classroom door. Several tests buy a skip after a false or partial
 * start, to show that it clears the board before it solves it.
 */
using Oddments.Locations.School;
using Walk = Oddments.Workbench.Walkthroughs.School;

namespace Oddments.Game.Tests.Locations;

public sealed class SchoolTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.School);

    /// <summary>
    /// xUnit runs this before each test, on a fresh instance. The opening speech is closed here, or
    /// it would stand in the way of the first tap.
    /// </summary>
    public SchoolTests()
    {
        session.Start(LocName.School);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private GoldenGame OpenTheCards()
    {
        Player.Tap("boy-hit");
        Player.Listen();
        return Player.See<GoldenGame>();
    }

    private MatchMapsGame OpenTheMap()
    {
        Player.Tap("classroom-door");
        // The classroom needs a moment to come into view before anything in it can be tapped.
        Player.Wait(1);
        Player.Tap("wall-map");
        Player.Listen();
        return Player.See<MatchMapsGame>();
    }

    [Theory]
    [InlineData(SwipeDirection.left)]
    [InlineData(SwipeDirection.right)]
    [InlineData(SwipeDirection.up)]
    [InlineData(SwipeDirection.down)]
    public void A_swipe_any_way_on_the_brass_bell_rings_it(SwipeDirection way)
    {
        Player.Tap("classroom-door");
        Player.Wait(1);
        Player.Swipe(Player["bell"], way);
        // The ring is recognised by its effect: the pile can be swiped only once the teacher is
        // awake, so its interaction turning on proves that the bell rang.
        Player.Until(() => Player["desk-pile"].Get<ItemDefSwipe>().IsInteractionEnabled(), "the bell to wake her");
    }

    /// <summary>
    /// Reads the three marks in a fixed order, shield, hit, health, which the tuples in the tests
    /// follow.
    /// </summary>
    private static (bool Shield, bool Hit, bool Health) Marks(GoldenGameCard card) =>
        (card.shieldHighlight.IsActive, card.hitHighlight.IsActive, card.healthHighlight.IsActive);

    private void Lay(int card, int slot)
    {
        Player.Drag($"card-{card}", to: $"card-slot-{slot}");
        Player.Wait(0.3f);
    }

    [Fact]
    public void Only_the_first_wrong_step_is_marked_and_an_equal_value_counts_as_wrong()
    {
        var game = OpenTheCards();
        Lay(2, 0);
        Lay(0, 1);
        // Slot 2 stays empty. Cards 2 and 0 are neighbours and fall in all three values, so both
        // get all the marks, while card 7 has no neighbour on its left to be compared with.
        Lay(7, 3);
        Assert.Equal((true, true, true), Marks(game.cards[2]));
        Assert.Equal((true, true, true), Marks(game.cards[0]));
        Assert.Equal((false, false, false), Marks(game.cards[7]));

        // Card 2 to card 6 climbs in shield and hit, but both have a health of 4.
        Lay(0, 2);
        Lay(6, 1);
        // The row is now 2, 6, 0, 7. The step from 2 to 6 fails in health alone, so both show that
        // mark. The step from 6 to 0 falls in shield and hit too, but it comes second and is not
        // marked, which is why card 6 shows nothing more.
        Assert.Equal((false, false, true), Marks(game.cards[6]));
        Assert.Equal((false, false, true), Marks(game.cards[2]));
        Assert.False(Player.See<GoldenCardControl>().miniGame.IsSolved);
    }

    [Fact]
    public void Only_cards_0_2_5_7_climb_in_all_three_values()
    {
        var cards = SchoolTemplate.Cards;
        // The comparison is strict in all three values, so an equal one breaks the row. It also
        // means that no card can follow itself, and the search below need not exclude repeats.
        bool Climbs(int a, int b) =>
            cards[a].Shield < cards[b].Shield && cards[a].Hit < cards[b].Hit && cards[a].Health < cards[b].Health;
        // Tries all 8 × 8 × 8 × 8 = 4096 rows of four. Exactly one may come out, since the skip
        // lays this row; a change to a card's values that allowed a second one would fail here.
        var rows = (
            from a in Enumerable.Range(0, 8)
            from b in Enumerable.Range(0, 8)
            from c in Enumerable.Range(0, 8)
            from d in Enumerable.Range(0, 8)
            where Climbs(a, b) && Climbs(b, c) && Climbs(c, d)
            select (a, b, c, d)
        ).ToList();
        Assert.Equal([(0, 2, 5, 7)], rows);
    }

    [Fact]
    public void A_full_climbing_row_wins_and_the_boy_holds_out_the_golden_card()
    {
        var game = OpenTheCards();
        var control = Player.See<GoldenCardControl>();
        session.WinAndFindTheSkipGone(control.miniGameUI._skipButton.Node, () => Walk.LayTheCards(Player));
        Player.Until(() => control.cardCollect.IsInteractionEnabled(), "the golden card");
        Assert.All(game.cards, card => Assert.Equal((false, false, false), Marks(card)));
        Assert.False(control.gameClicker.IsInteractionEnabled());
        Assert.Equal(GoldenCardControl.IDLE_GOLD_CARD, control.kidAnim.Current?.Name);
    }

    [Fact]
    public void The_bought_skip_keeps_the_players_hands_off_and_lays_the_row_through_the_ordinary_win()
    {
        var game = OpenTheCards();
        var control = Player.See<GoldenCardControl>();
        // Card 4 does not belong to the winning row and sits in its first slot, so the skip has to
        // remove it before it can lay card 0 there.
        Lay(4, 0);
        var coins = session.Coins;
        Player.BuySkip(control.miniGameUI._skipButton.Node);
        // The skip moves the cards over time. A card dropped by the player in between could take a
        // slot it needs, so input is blocked from the start.
        Assert.True(control.miniGame.miniGameInteractionBlocker.Enabled, "no card may be dropped meanwhile");
        Player.Until(() => control.cardCollect.IsInteractionEnabled(), "the skip's win", patience: 15);
        Assert.True(session.Coins < coins);
        Assert.Equal(
            [game.cards[0], game.cards[2], game.cards[5], game.cards[7]],
            game.cardsSlots.Select(slot => slot.item)
        );
        // The skip must leave no card with its pick sound switched on once it is done.
        Assert.All(game.cards, card => Assert.False(card.isPickSoundOn));
    }

    [Fact]
    public void A_piece_on_another_place_clears_its_bit_and_its_line_runs_from_where_it_began()
    {
        var game = OpenTheMap();
        var piece = game.items[0];
        var start = piece.Node.Position.XY();
        Player.Drag("map-piece-0", to: $"map-slot-{SchoolTemplate.MapPlaces[0]}");
        Player.Wait(0.3f);
        // The mask has one bit per piece, set while that piece lies on its own place: piece 0
        // alone gives 1. Moved to the place of piece 1 it is wrong there, and the mask falls back
        // to 0.
        Assert.Equal(1, game.curMask);
        Player.Drag("map-piece-0", to: $"map-slot-{SchoolTemplate.MapPlaces[1]}");
        Player.Wait(0.3f);
        Assert.Equal(0, game.curMask);
        // The line keeps the point where the piece lay before its first drag, not the slot it was
        // taken from the second time; only its other end follows the piece.
        Assert.Equal(start, piece.line.Points[0]);
        Assert.Equal(piece.Node.Position.XY(), piece.line.Points[1]);
    }

    [Fact]
    public void The_maps_skip_forgets_the_pieces_it_sends_home_and_wins_once_every_piece_is_placed()
    {
        var game = OpenTheMap();
        var wins = 0;
        // The check runs inside the handler, so it sees the pieces at the very moment the win is
        // announced. A win raised while a piece was still moving would fail here.
        game.OnGameFinished += () =>
        {
            wins++;
            Assert.All(game.items, item => Assert.True(item.IsInWinPosition));
        };
        Player.Drag("map-piece-0", to: $"map-slot-{SchoolTemplate.MapPlaces[0]}");
        Player.Drag("map-piece-1", to: $"map-slot-{SchoolTemplate.MapPlaces[1]}");
        Player.Wait(0.3f);
        // Pieces 0 and 1 set the two lowest bits, which makes 3.
        Assert.Equal(0b11, game.curMask);

        Player.BuySkip(Player.See<MarkControl>().miniGameUI._skipButton.Node);
        Player.Wait(0.1f);
        // The skip sends placed pieces home first, and their bits must go with them. If they
        // stayed set, the mask could be full, and the game won, before the last pieces had
        // arrived.
        Assert.Equal(0, game.curMask);
        Player.Until(() => Player.See<MarkControl>().markCollect.Node.IsActive, "the star medal", patience: 15);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void The_bell_wakes_the_teacher_and_only_then_do_upward_swipes_clear_the_pile_one_thing_at_a_time()
    {
        Player.Tap("classroom-door");
        Player.Wait(1);
        var room = Player.See<MagnifierPencilsCapControl>();
        Assert.Equal(MagnifierPencilsCapControl.SLEEPING, room.teacherAnim.Current?.Name);
        Assert.False(room.itemsSwiper.IsInteractionEnabled(), "her elbow is on the pile");

        // Swiped on the brass bell itself, its stick swings and rings it.
        Player.Swipe("bell", SwipeDirection.left);
        Player.Wait(2.6f);
        Assert.True(room.isTeacherWokenUp);
        Assert.Equal(MagnifierPencilsCapControl.IDLE, room.teacherAnim.Current?.Name);

        foreach (var direction in new[] { SwipeDirection.down, SwipeDirection.left, SwipeDirection.right })
            room.OnSwiped(direction);
        Assert.Equal(0, room.swipeIndex);
        for (var i = 1; i <= room.swipeItems.Length; i++)
        {
            // The magnifier stays locked before each swipe, the last included. It comes free only
            // when the index has reached the number of things on the pile, and then the pile stops
            // taking swipes.
            Assert.False(room.magnifier.IsInteractionEnabled());
            Player.Swipe("desk-pile", SwipeDirection.up);
            Player.Wait(0.8f);
            Assert.Equal(i, room.swipeIndex);
        }
        Assert.True(room.magnifier.IsInteractionEnabled());
        Assert.False(room.itemsSwiper.IsInteractionEnabled());
    }

    [Fact]
    public void A_tap_on_the_pile_while_she_sleeps_on_it_says_to_wake_her_and_the_bell_glows()
    {
        Player.Tap("classroom-door");
        Player.Wait(1);
        var refusal = Player["desk-pile"].Get<Refusal>();
        // Aimed at the centre of the pile's collider, as its swiper is still turned off while she
        // sleeps.
        Player.Tap(Aim.OnScreen(Player["desk-pile"].Get<Collider>().Bounds.Center));
        Assert.Equal(1, refusal.Count);
        Assert.Contains("Wake her", refusal.LastRemark!.Text);
        Assert.Same(Player["bell"], refusal.comesFirst());
    }

    [Fact]
    public void The_sneaker_is_out_of_sight_until_the_lost_property_box_is_opened()
    {
        Assert.False(Player["sneaker"].IsActive);
        Player.Tap("lost-box");
        Player.Wait(0.5f);
        Assert.True(Player["sneaker"].IsActive);
        Player.Find("sneaker");
    }

    [Fact]
    public void The_presents_skip_turns_the_wheels_to_the_code_and_the_lock_opens_it()
    {
        Player.Tap("classroom-door");
        Player.Wait(1);
        Player.Tap("present");
        Player.Listen();
        var present = Player.See<PresentControl>();
        Player.BuySkip(present.miniGameUI._skipButton.Node);
        Player.Until(() => Player["kaleidoscope"].IsActiveInHierarchy, "the open present", patience: 15);
        // The skip does not bypass the lock: its wheels must end on the code, one number per wheel
        // in the same order.
        Assert.Equal(PresentControl.Code, present.safeItem.btns.Select(button => button.CurrentNumber));
    }

    [Fact]
    public void A_clue_that_comes_during_the_wig_scene_waits_for_it_and_still_brings_her_out_with_the_sheet()
    {
        Player.Tap("door");
        Player.Tap("door");
        Player.Until(() => Player["wig"].Get<ItemDefClick>().IsInteractionEnabled(), "the principal");
        Player.Tap("wig");
        Player.Wait(1);
        var wig = Player.See<WigControl>();
        Assert.True(wig.IsRunning);

        // Raised by hand in the middle of the wig scene, when the principal is already out. Both
        // the scene and the clue want her, so the clue has to wait until the scene is over.
        Player.See<LastItem_School>().Activate();
        Player.Wait(0.1f);
        Assert.False(Player["door"].IsActive, "the clue leaves her door alone while the wig scene has her out");
        Player.Until(() => Player["attendance"].IsActiveInHierarchy, "the attendance sheet", patience: 40);
        Player.Wait(2);
        Assert.False(wig.IsRunning);
        // The end of the wig scene must not send her back behind the door, since the clue still
        // needs her outside with the sheet.
        Assert.True(wig.principalAnim.Node.IsActive);
        Assert.False(Player["door"].IsActive);
    }
}

/*
 * Plays another location through a simulated player, covering its die, birds, television,
 * cushions, Christmas tree, shapes board, kitchen tasks, hints and closing letter. Each test has a
 * session of its own, started by the constructor and ended by Dispose. AtTheSink and AtTheTree
 * bring the player to a puzzle and return its control, whose state the tests then read directly.
 * Moves go through Player or the shared walkthrough, while a few tests call a control's method to
 * reach a case by itself. The waits after moves let animations settle before anything is checked.
 */
using Oddments.Locations.Xmas_Letter;
using Walk = Oddments.Workbench.Walkthroughs.Xmas_Letter;

namespace Oddments.Game.Tests.Locations;

public sealed class Xmas_LetterTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Xmas_Letter);

    public Xmas_LetterTests() => session.Start(LocName.Xmas_Letter);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Ends as soon as the game marks the location as started, which happens while Dad is still on
    /// his way out; a test that cares about the closed door has to wait longer.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    [Fact]
    public void A_slow_short_flick_across_the_die_rolls_it_and_the_die_goes_with_the_hand_meanwhile()
    {
        WaitForTheOpening();
        var die = Player["die"];
        var rest = die.Position;
        // The point on the screen where the die can be touched. It is null when there is none, and
        // the test then fails here.
        var from = Aim.At(die)!.Value;
        Player.Press(from);
        // The stroke is 40 long in two halves of 0.5 each, held down throughout. The pause between
        // the halves lets the test see the die follow the hand before the release.
        Player.MoveTo(from + new Vector2(20, 0), 0.5f);
        Assert.True(die.Position.X > rest.X, "The die stays put under the hand.");
        Player.MoveTo(from + new Vector2(40, 0), 0.5f);
        Player.Release();
        Player.Wait(1.5f);
        // Exactly one: the two halves of the stroke are a single swipe, not two.
        Assert.Equal(1, Player.See<BarretteDiceControl>().swipeCounter);
    }

    private DishesControl AtTheSink()
    {
        WaitForTheOpening();
        Walk.GoToKitchen(Player);
        return Player.See<DishesControl>();
    }

    /// <summary>
    /// Needs a dirty dish at the sink. It returns only once the state is SOAPED, so the tap may be
    /// turned straight afterwards.
    /// </summary>
    private void Soap(DishesControl dishes)
    {
        Player.Drag("sponge", to: "clean-dish");
        Player.Listen();
        Player.Until(() => dishes.State == DishState.SOAPED, "the dish to be soaped", patience: 5);
    }

    [Fact]
    public void The_kitchen_hints_send_through_the_archway_only_until_she_is_in_the_kitchen()
    {
        WaitForTheOpening();
        var hints = session.Get<HintsProvider>();
        // Looks up the item by its node name and asks for its current step on each call, so the
        // same name gives a new text once the player has changed rooms. A name not in the list
        // gives index -1, so names here must match the scene.
        string Hint(string name)
        {
            var item = session.Location!.findableItems.FindIndex(each => each.Node.Name == name);
            return hints.GetHintStep(LocName.Xmas_Letter, item, hints.GetCurrentStepIndex(item)).Step!.HintSecond.Text;
        }

        Assert.All(new[] { "glace-cherry", "tv-knob" }, name => Assert.Contains("archway", Hint(name)));
        Walk.GoToKitchen(Player);
        Assert.All(new[] { "glace-cherry", "tv-knob" }, name => Assert.DoesNotContain("archway", Hint(name)));
        // In the right room each item goes back to a hint of its own, so the archway text only
        // stands in front of the real steps and doesn't replace them.
        Assert.Contains("Sponge the dish", Hint("glace-cherry"));
        Assert.Contains("toolbox", Hint("tv-knob"));
    }

    [Fact]
    public void The_star_s_hints_speak_of_the_bauble_box_in_the_backpack_only_once_it_is_found()
    {
        WaitForTheOpening();
        var hints = session.Get<HintsProvider>();
        var star = session.Location!.findableItems.FindIndex(each => each.Node.Name == "gold-star");
        // Worked out anew on each call, as the step moves on with the player: first the cushion,
        // then the uncovered box, then the box in the backpack.
        string Hint() =>
            hints.GetHintStep(LocName.Xmas_Letter, star, hints.GetCurrentStepIndex(star)).Step!.HintSecond.Text;

        Assert.Contains("green cushion", Hint());
        Assert.DoesNotContain("backpack", Hint());
        Player.Tap("cushion");
        Player.Wait(0.6f);
        Assert.Contains("Take the gold box", Hint());
        Player.Find("bauble-box");
        Assert.Contains("bauble box from the backpack", Hint());
    }

    [Fact]
    public void The_tap_rinses_only_a_soaped_dish_and_the_sponge_only_goes_back_once_all_three_are_racked()
    {
        var dishes = AtTheSink();
        // Water on an unsoaped dish must change nothing: it stays DIRTY and can't be picked up for
        // the rack.
        Player.Tap("tap");
        Player.Listen();
        Player.Wait(1.2f);
        Assert.Equal(DishState.DIRTY, dishes.State);
        Assert.False(dishes._cleanDish.IsInteractionEnabled());

        // Counts from 1 to match CleanedDishes, while the rack is indexed from 0: after the first
        // dish the count is 1 and _placedDishes[0] shows.
        for (var dish = 1; dish <= DishesControl.sTotalDishesCount; dish++)
        {
            Soap(dishes);
            Player.Tap("tap");
            Player.Wait(1.1f);
            Assert.Equal(DishState.CLEAN, dishes.State);
            Player.Drag("clean-dish", to: "rack-spot");
            Player.Wait(0.5f);
            Assert.Equal(dish, dishes.CleanedDishes);
            Assert.True(dishes._placedDishes[dish - 1].IsActive);
        }

        // A fourth go would soap a dish that is not there and rack it past the end of the rack.
        dishes.SpongeIsPlaced();
        Player.Wait(1.5f);
        // DIRTY here means that the extra sponging had no effect; a working one would have ended
        // in SOAPED, as in Soap.
        Assert.Equal(DishState.DIRTY, dishes.State);
        Assert.True(dishes._sponge.isDecoy);
        Assert.Equal(DishesControl.sTotalDishesCount, dishes.CleanedDishes);
    }

    /// <summary>
    /// The cushion has to be tapped before the bauble box can be found, and the tree's close-up has
    /// to be open before Unpack, because the box is refused elsewhere.
    /// </summary>
    private ChristmasTreeControl AtTheTree()
    {
        WaitForTheOpening();
        Player.Find("bauble-box", () => Player.Tap("cushion"));
        Player.Tap("tree");
        Player.Listen();
        Walk.Unpack(Player);
        return Player.See<ChristmasTreeControl>();
    }

    /// <summary>
    /// A toy belongs on the hook with its own number, so Hang(i, i) is right and Hang(0, 1) is
    /// wrong.
    /// </summary>
    private void Hang(int toy, int hook)
    {
        Player.Drag($"toy-{toy}", to: $"hook-{hook}");
        Player.Wait(0.3f);
    }

    [Fact]
    public void The_tree_is_dressed_only_with_every_toy_on_its_own_hook_the_star_and_the_lights()
    {
        var tree = AtTheTree();
        var dressed = 0;
        // Attached before the first toy is hung, so a win announced too early is counted as well.
        tree.OnItemsPlaced += () => dressed++;

        // Two toys swapped: nothing, whatever else is right.
        Hang(0, 1);
        Hang(1, 0);
        for (var i = 2; i < Xmas_LetterTemplate.Toys; i++)
            Hang(i, i);
        Player.Drag("star", to: "star-spot");
        Player.Drag("lights", to: "lights-spot");
        Player.Wait(0.5f);
        Assert.Equal(0, dressed);

        // The restart takes the toys down and leaves the star and the lights on the tree.
        Player.Tap(tree._miniGame.UI._restartButton.Node);
        Player.Wait(0.5f);
        // An empty curSlot means that the toy hangs nowhere. All of them come down, including
        // those that were right.
        Assert.All(tree._toys, toy => Assert.Null(toy.curSlot));
        Assert.True(tree._star.IsPlaced && tree._lights.IsPlaced);

        for (var i = 0; i < Xmas_LetterTemplate.Toys; i++)
            Hang(i, i);
        // Here the last toy completes the tree, with star and lights already up; the next test
        // finishes with the lights. The win thus can't depend on which part comes last.
        Assert.Equal(1, dressed);
        // The star that can be found takes the place of the one hung as decoration, and the toys
        // lock so that the finished tree can't be undone.
        Assert.True(tree.FF_Star.Node.IsActive);
        Assert.False(tree._starPlaced.IsActive);
        Assert.All(tree._toys, toy => Assert.False(toy.IsInteractionEnabled()));
    }

    [Fact]
    public void All_toys_on_their_hooks_win_only_once_the_lights_are_on_and_the_win_withdraws_the_skip()
    {
        var tree = AtTheTree();
        var skip = tree._miniGame.UI._skipButton.Node;
        // The skip must first be within reach, or its absence after the win would prove nothing.
        Player.Until(() => Player.CanReach(skip), "the skip to be on offer", patience: 5);
        for (var i = 0; i < Xmas_LetterTemplate.Toys; i++)
            Hang(i, i);
        Player.Drag("star", to: "star-spot");
        Player.Wait(0.5f);
        // Toys and star alone are not enough: with the lights missing, the star can't be taken
        // yet.
        Assert.False(tree.FF_Star.Node.IsActive);

        // Won by hand, the skip must go at once: it stayed, and took coins for a tree already dressed.
        session.WinAndFindTheSkipGone(
            skip,
            () =>
            {
                Player.Drag("lights", to: "lights-spot");
                Player.Wait(0.5f);
            }
        );
        // Dressed, the tree gives up its star by itself, and its close-up closes: it is not left open on a solved tree.
        var star = session.Location!.Findables.First(each => each.Name == "gold-star");
        // Nobody taps the star: it must become found without help within the patience given.
        Player.Until(() => star.IsCurrentlyFound, "the star to come loose", patience: 4);
        var closeUp = tree.Node.FindAbove<CloseUp>()!;
        Player.Until(() => !closeUp.IsOpen, "the dressed tree's close-up to close", patience: 3);
    }

    [Fact]
    public void A_piece_that_fits_no_hollow_does_not_spoil_the_board_and_the_skip_wins_once()
    {
        WaitForTheOpening();
        // The game box opens only after a six has been rolled.
        Walk.RollASix(Player);
        Player.Tap("game-box");
        Player.Listen();
        var board = Player.See<BarretteFiguresControl>();
        var wins = 0;
        board._miniGame.Won += () => wins++;

        // The square lying in the star's hollow takes it; the skip clears it first.
        Player.Drag("piece-5", to: "hollow-0");
        Player.Wait(0.3f);
        // The hollow accepts a wrong piece, so the skip really does start from an occupied slot.
        Assert.Same(board._allItems[5], board._slots[0].item);
        Player.BuySkip(board._miniGame.UI._skipButton.Node);
        Player.Until(() => board._miniGame.IsWon, "the skip to win", patience: 10);
        Assert.Equal(1, wins);
        // An item's itemID is the index of its slot, so each correct piece must lie exactly over
        // the slot of that number. Depth is left out of the comparison.
        Assert.All(
            board._correctItems,
            item => Assert.Equal(board._slots[item.itemID].Node.Position.XY(), item.Node.Position.XY())
        );
    }

    [Fact]
    public void The_old_die_comes_up_one_to_six_in_turn_and_the_six_opens_the_board_game()
    {
        WaitForTheOpening();
        var die = Player.See<BarretteDiceControl>();
        var faces = new List<int>();
        // Records the face reported by each roll, in order. Faces run from 0 to 5, and the sixth
        // roll reports 0, which is the six.
        die.OnRolled += faces.Add;
        var box = Player["game-box"].Get<ItemDefClick>();
        for (var roll = 0; roll < 7; roll++)
        {
            // Checked before each roll. In the first six rounds no 0 has been heard and the box is
            // shut; in the seventh it must be open.
            Assert.Equal(faces.Contains(0), box.IsInteractionEnabled());
            Player.Swipe("die", SwipeDirection.right);
            Player.Wait(1.3f);
        }
        Assert.Equal([1, 2, 3, 4, 5, 0, 1], faces);
        // The seventh roll shows a one again, yet the box stays open: the six has to come up only
        // once.
        Assert.True(box.IsInteractionEnabled());
    }

    /// <summary>
    /// The three orders are rotations of each other, so each thing comes last exactly once.
    /// </summary>
    [Theory]
    [InlineData("milk-pot", "cocoa-tin", "straw")]
    [InlineData("cocoa-tin", "straw", "milk-pot")]
    [InlineData("straw", "milk-pot", "cocoa-tin")]
    public void The_cocoa_is_there_to_take_only_after_the_last_of_its_three_things_in_any_order(params string[] order)
    {
        WaitForTheOpening();
        Walk.GoToKitchen(Player);
        var cocoa = Player.See<HotCacaoControl>();
        foreach (var (i, what) in order.Index())
        {
            // Runs before each drop, so the mug must still be missing with none, one or two of the
            // things in it.
            Assert.False(cocoa._cacaoCupFindable.Node.IsActive);
            Player.Drag(what, to: "mug-spot");
            Player.Wait(0.5f);
        }
        Assert.True(cocoa._cacaoCupFindable.Node.IsActive);
        // The end picture is the same for each order: milk mixed with cocoa, and no loose powder
        // left on top, even when the powder went in last.
        Assert.Same(cocoa._milkWithCacaoSprite, cocoa._cacaoFill.Sprite);
        Assert.False(cocoa._cacaoPowder.IsActive);
        Player.Find("cocoa-mug");
    }

    [Fact]
    public void A_bird_on_its_last_twig_hops_back_to_the_first_and_the_bell_shows_only_with_both_at_the_table()
    {
        WaitForTheOpening();
        var birds = Player.See<BirdsControl>();
        // The wait covers the flight; the index and position are read only after the bird has
        // landed.
        void Hop(string bird)
        {
            Player.Tap(bird);
            Player.Wait(1.3f);
        }
        Hop("green-bird");
        Hop("green-bird");
        // The twigs are numbered from 0 and the bird starts on the first, so two hops bring it to
        // 2, its place at the table. One bird there is not enough for the bell.
        Assert.Equal(2, birds.GreenIndex);
        Assert.False(birds._birdsCollectable.IsActive);
        Hop("orange-bird");
        Hop("orange-bird");
        Assert.True(birds._birdsCollectable.IsActive);

        // A third hop goes from 2 round to 0, and the bell that was already showing must vanish
        // with it.
        Hop("green-bird");
        Assert.Equal(0, birds.GreenIndex);
        Assert.Equal(birds._greenBirdPositions[0].Position.XY(), birds._greenBird.Position.XY());
        Assert.False(birds._birdsCollectable.IsActive);
    }

    [Fact]
    public void The_knob_turns_only_once_every_card_is_swept_off_and_each_turn_shows_the_next_channel()
    {
        WaitForTheOpening();
        Player.Tap("tv");
        Player.Listen();
        var knob = Player.See<TVButtonControl>();
        var channels = Player.See<TVChannelsControl>();
        // The knob is tested before each sweep, so it has to stay dead down to the last card.
        foreach (var clutter in knob._blockingItems)
        {
            Assert.False(knob._tvButton.IsInteractionEnabled());
            Player.Swipe(clutter.Node, SwipeDirection.right);
            Player.Wait(0.7f);
        }
        Assert.True(knob._tvButton.IsInteractionEnabled());
        Assert.True(channels._channels[0].IsActive);
        // Three direct clicks on three channels go 0, 1, 2 and back to 0, which tests the
        // wrap-around without any handling of the knob.
        channels.ButtonClicked();
        channels.ButtonClicked();
        channels.ButtonClicked();
        Assert.Equal(0, channels.Channel);
        Assert.Equal([true, false, false], channels._channels.Select(channel => channel.IsActive));
    }

    [Fact]
    public void The_plain_cushion_answers_a_tap_and_the_green_one_uncovers_the_bauble_box()
    {
        WaitForTheOpening();
        var plain = Player["plain-cushion"];
        Player.Tap("plain-cushion");
        Player.Wait(0.1f);
        Assert.Equal(1, plain.Get<Refusal>().Count);
        Assert.Contains("green cushion", plain.Get<Refusal>().LastRemark?.In(Locale.English));
        // Tapping the wrong cushion must not free the box beneath the green one.
        Assert.False(Player["bauble-box"].Get<ItemInter>().IsInteractionEnabled());

        Player.Tap("cushion");
        Player.Wait(1);
        Player.Find("bauble-box");
    }

    [Fact]
    public void The_toy_box_is_refused_outside_the_tree_s_close_up()
    {
        WaitForTheOpening();
        Player.Find("bauble-box", () => Player.Tap("cushion"));
        Player.Wait(1);
        var box = Player["bauble-box-tool"].Get<BackpackItemDrag>();
        // Calling a delegate with several handlers returns only the last one's answer, so each
        // handler is asked separately and all must agree. It needs at least one condition to be
        // attached.
        bool MayLand() => box.AdditionalConditionForPlacing!.GetInvocationList().All(test => ((Func<bool>)test)());
        Assert.False(MayLand());
        Player.Tap("tree");
        Player.Listen();
        Assert.True(MayLand());
        Walk.Unpack(Player);
        Assert.True(Player["toys"].IsActiveInHierarchy);
    }

    [Fact]
    public void The_search_begins_while_Dad_walks_out_and_the_door_shuts_behind_him()
    {
        var room = Player.See<LocXmas_Letter>();
        // Speech is left unheard during this wait, so that the opening isn't hurried past the
        // moment when Dad appears.
        Player.Until(() => room._dadSkeleton.IsActive, "Dad to come in", listening: false, patience: 40);
        Assert.False(room._closedDoor.IsActive);
        Assert.False(room._tree.IsActive);
        WaitForTheOpening();
        // The tree marks the start of the search. Dad is still visible and the door still open at
        // that moment; 1.1 later both have changed.
        Assert.True(room._tree.IsActive);
        Assert.True(room._dadSkeleton.IsActive);
        Assert.False(room._closedDoor.IsActive);
        Player.Wait(1.1f);
        Assert.True(room._closedDoor.IsActive);
        Assert.False(room._dadSkeleton.IsActive);
    }

    /// <summary>
    /// Finds everything in an order that leaves the glacé cherry, in the kitchen, for last, so the
    /// clue starts while the front room is out of sight. The knob from the kitchen toolbox is
    /// needed for the television, which forces a trip back in between.
    /// </summary>
    [Fact]
    public void With_the_last_find_in_the_kitchen_the_suitcase_is_found_on_the_rug_and_its_key_opens_it()
    {
        WaitForTheOpening();
        Player.Find("candy-cane");
        Player.Find("bauble-box", () => Player.Tap("cushion"));
        Player.MiniGame(
            "tree",
            prepare: () => Walk.Unpack(Player),
            solve: () => Walk.Tree(Player),
            collect: () => Player.Find("gold-star")
        );
        Player.Find("jingle-bell", () => Walk.Birds(Player));
        Walk.RollASix(Player);
        Player.MiniGame("game-box", solve: () => Walk.Shapes(Player), collect: () => Player.Find("toy-reindeer"));
        Walk.GoToKitchen(Player);
        Player.MiniGame(
            "toolbox",
            solve: () => Player.EnterCode("wheel", Xmas_LetterTemplate.ToolboxCode),
            collect: () => Player.Find("tv-knob")
        );
        Walk.GoToFrontRoom(Player);
        Player.MiniGame("tv", prepare: () => Walk.FitTheKnob(Player), solve: () => Walk.Television(Player));
        Player.MiniGame(
            "briefcase",
            solve: () => Player.Dial("dial", Xmas_LetterTemplate.BriefcaseCode),
            collect: () => Player.Find("fountain-pen")
        );
        Walk.GoToKitchen(Player);
        Player.Find("gingerbread-man");
        Player.Find("cocoa-mug", () => Walk.Cocoa(Player));
        Player.MiniGame("sink", solve: () => Walk.Dishes(Player), collect: () => Player.Find("glace-cherry"));

        var clue = Player.See<LastItem_Xmas_Letter>();
        Player.Until(() => clue.IsClueActivated, "the clue", patience: 10);
        Assert.True(Player.IsSpeechOpen);
        // With nobody there to watch, the suitcase's animation doesn't run and it simply lies on
        // the floor, still shut.
        Assert.False(clue._suitcaseAnimation.Enabled);
        Assert.True(clue._suitcaseOnTheFloor.IsActive);
        Assert.False(Player["suitcase-top"].IsActive);
        Player.Listen();

        // Counted from after the clue's speech. Opening the suitcase must leave it at 0; only the
        // tap on the letter makes it 1.
        var completions = 0;
        clue.OnClueCompletedEvent += _ => completions++;
        Walk.GoToFrontRoom(Player);
        Player.Drag("suitcase-key", to: "suitcase-lock");
        Player.Wait(0.5f);
        Assert.True(Player["letter"].IsActive);
        Assert.Equal(0, completions);
        Player.Tap("letter");
        Assert.Equal(1, completions);
    }
}

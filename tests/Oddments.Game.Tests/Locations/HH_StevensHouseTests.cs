using Oddments.Locations.HH_StevensHouse;
using Walk = Oddments.Workbench.Walkthroughs.HH_StevensHouse;

namespace Oddments.Game.Tests.Locations;

public sealed class HH_StevensHouseTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.HH_StevensHouse);

    public HH_StevensHouseTests()
    {
        session.Start(LocName.HH_StevensHouse);
        session.Player.Listen();
        session.Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end");
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void IntoTheParlour()
    {
        Walk.Knock(Player);
        Walk.Go(Player, "to-parlour", "parlour");
    }

    private WordGame OpenTheWords()
    {
        IntoTheParlour();
        Player.Tap("toy-chest");
        Player.Listen();
        var game = Player.See<WordGame>();
        Player.Until(() => game.board[0, 0] is not null, "the blocks to be laid");
        return game;
    }

    private static string Ring(WordGame game) =>
        string.Concat(
            game._indicesPath.Select(k =>
                game.board[k / 5, k % 5] is { } block ? $"{block._blockValue}{block.Spin}" : "__"
            )
        );

    private void Press(Key key)
    {
        Player.Strike(key);
        Player.Wait(0.45f);
    }

    [Theory]
    // The open side faces up at the start: only a swipe down, towards the table, takes its block (u, turned 3) in.
    [InlineData("Down", "u3")]
    [InlineData("Up", null)]
    [InlineData("Left", null)]
    public void A_swipe_with_the_turntable_empty_takes_in_only_the_block_at_its_open_side(string swipe, string? inside)
    {
        var game = OpenTheWords();
        var before = Ring(game);
        Press(Enum.Parse<Key>(swipe));
        if (inside is null)
        {
            Assert.Null(game.spinner.BlockInside);
            Assert.Equal(before, Ring(game));
        }
        else
        {
            Assert.Equal(inside, $"{game.spinner.BlockInside!._blockValue}{game.spinner.BlockInside.Spin}");
            Assert.Null(game.board[0, 2]);
        }
    }

    // A swipe with the pointer that begins on a block, as a player's would, moves blocks as the board's own does.
    [Fact]
    public void A_pointer_swipe_that_begins_on_a_block_takes_the_open_sides_block_in()
    {
        var game = OpenTheWords();
        var top = game.board[0, 2]!;
        Player.Swipe(top.Node, SwipeDirection.down);
        Player.Wait(0.45f);

        Assert.Same(top, game.spinner.BlockInside);
        Assert.Null(game.board[0, 2]);
    }

    // The blocks are a sliding puzzle's tiles: a tap moves one that can move, and one that can't is answered.
    [Fact]
    public void A_tap_slides_a_block_that_can_move_and_one_that_cannot_is_refused()
    {
        var game = OpenTheWords();
        var far = game.board[4, 4]!;
        Player.Tap(far.Node);
        Player.Wait(0.45f);
        Assert.Equal(1, far.Node.Get<Refusal>().Count);
        Assert.Null(game.spinner.BlockInside);

        var top = game.board[0, 2]!;
        Player.Tap(top.Node);
        Player.Wait(0.45f);
        Assert.Same(top, game.spinner.BlockInside);

        // (0, 2) is free now: its neighbour slides in at a tap, or a drag towards it; one further off is refused.
        var left = game.board[0, 1]!;
        Player.Tap(left.Node);
        Player.Wait(0.45f);
        Assert.Same(left, game.board[0, 2]);
        Assert.Null(game.board[0, 1]);
        var corner = game.board[0, 0]!;
        Player.Swipe(corner.Node, SwipeDirection.right);
        Player.Wait(0.45f);
        Assert.Same(corner, game.board[0, 1]);
        Player.Tap(far.Node);
        Player.Wait(0.45f);
        Assert.Equal(2, far.Node.Get<Refusal>().Count);
        Assert.Same(corner, game.board[0, 1]);
    }

    // The rusted lock takes a short flick such as a mouse makes, and answers it: sideways it says that it wants oil,
    // up or down it shows the way that it turns, and a drag let go too soon is answered too.
    [Fact]
    public void The_mailbox_lock_answers_a_short_flick_before_its_oil_and_one_the_wrong_way()
    {
        var lockNode = Player["mailbox-lock"];
        var refusal = lockNode.Get<Refusal>();
        var from = lockNode.Position;
        var flick = 70 / View.PixelsPerUnit;
        void Flick(float x, float y)
        {
            Player.Stroke(from, from + new Vector3(x, y, 0) / 2, from + new Vector3(x, y, 0));
            Player.Wait(0.3f);
        }
        Flick(-flick, 0);
        Assert.Equal(1, refusal.Count);
        Assert.Contains("oil", refusal.LastRemark!.Text);
        Player.Wait(2.5f);
        Flick(0, flick);
        Assert.Equal(2, refusal.Count);
        Assert.Contains("sideways", refusal.LastRemark!.Text);
        Player.Wait(2.5f);
        Flick(-20 / View.PixelsPerUnit, 0);
        Assert.Equal(3, refusal.Count);
    }

    // The broom is seen to do its work: the clumps of leaves draw in stroke by stroke, and once the heap is swept the
    // handle of what lay under them shows, until the leaves go into the barrow.
    [Fact]
    public void The_sweep_draws_the_leaves_into_a_heap_and_uncovers_the_spoon_s_handle()
    {
        var barrow = Player.See<WheelborrowControl>();
        var peek = Player["spoon-peek"];
        float Spread() =>
            barrow.leaves.SelectMany(a => barrow.leaves.Select(b => Vector3.Distance(a.Position, b.Position))).Max();
        var start = barrow.leaves.Select(leaf => leaf.Position).ToArray();
        var spread = Spread();
        Assert.False(peek.IsActiveInHierarchy);

        barrow.OnBroomPlaced();
        Player.Wait(1.0f);
        Assert.False(barrow.isAnimFinished);
        Assert.All(start.Zip(barrow.leaves), pair => Assert.NotEqual(pair.First, pair.Second.Position));
        Assert.False(peek.IsActiveInHierarchy);

        Player.Until(() => barrow.isAnimFinished, "the sweep to end");
        Assert.True(Spread() < spread * 0.8f, "the leaves lie closer together");
        Assert.True(peek.IsActiveInHierarchy);

        Player.Drag("scoop", to: "leaves-spot");
        Player.Wait(0.6f);
        Player.Drag("scoop", to: "barrow");
        Player.Until(() => Player["silver-spoon"].IsActive, "the leaves to be tipped into the barrow");
        Assert.False(peek.IsActiveInHierarchy);
    }

    // The beam's other hooks hold herbs, a rope and a ladle: the lamp let go on the rope's hook is answered and
    // comes back, and hangs only on the empty hook over the dark corner.
    [Fact]
    public void The_lamp_let_go_on_a_hook_that_holds_something_is_refused_and_hangs_only_on_the_empty_one()
    {
        IntoTheParlour();
        var lamp = Player["oil-lamp"];
        var hook = Player["hook-0"];
        var socket = Player["socket"];
        var perPixel = (socket.EnsureCollider().Bounds.Center.X - hook.EnsureCollider().Bounds.Center.X) / (1745 - 342);
        var rope = hook.EnsureCollider().Bounds.Center + new Vector2((1262 - 342) * perPixel, 0);
        Player.Drag(lamp, rope.WithZ(lamp.Position.Z));
        Player.Wait(1f);

        Assert.Equal(1, lamp.Get<Refusal>().Count);
        Assert.Contains("empty hook", lamp.Get<Refusal>().LastRemark?.In(Locale.English));
        Assert.False(Player["pocket-watch"].IsActive);
        // Held up low in the dark corner, by the nail the watch hangs on, it hangs on the hook above.
        var corner = hook.EnsureCollider().Bounds.Center + new Vector2(445 - 342, -(345 - 260)) * perPixel;
        Player.Drag(lamp, corner.WithZ(lamp.Position.Z));
        Player.Until(() => Player["pocket-watch"].IsActive, "the lamp to light the watch");
    }

    [Fact]
    public void The_bee_keeps_near_its_hive_at_a_pace_a_hand_can_follow_and_a_tap_beside_it_catches_it()
    {
        Player.See<BeeHive>().random = new Random(7);
        Walk.Bee(Player);
        var bee = Player["bee"];
        var last = bee.Position.XY();
        var way = 0f;
        for (var i = 0; i < 50; i++)
        {
            Player.Wait(0.1f);
            way += Vector2.Distance(bee.Position.XY(), last) * View.PixelsPerUnit;
            last = bee.Position.XY();
        }
        Assert.True(way / 5 < 250, $"it flies {way / 5:F0} px a second");

        // Half a finger's breadth off its middle, where it was a moment before a person's tap lands.
        Player.Tap(Aim.OnScreen(bee.Position.XY() + new Vector2(40, -20) / View.PixelsPerUnit));
        Player.Until(() => !bee.IsActive, "the bee to be caught", patience: 1);
    }

    [Fact]
    public void A_block_turns_with_the_turntable_and_the_border_slides_round_the_free_cell()
    {
        var game = OpenTheWords();
        Press(Key.Down); // u, turned 3, goes in and leaves (0, 2) free
        Press(Key.A);
        Press(Key.A);
        Press(Key.A); // three quarter turns: u will come out with spin 2, at the right
        Assert.Equal(3, game.spinner.Spin);
        Assert.Equal(2, game.spinner.BlockCurrentSpin);

        // The right side's gap (2, 4) holds m; the free cell is still at the top. A left swipe pulls p into it.
        Press(Key.Left);
        Assert.Equal("p", game.board[0, 2]!._blockValue.ToString());
        Assert.Null(game.board[0, 3]);

        // A swipe while the table turns does nothing.
        Player.Strike(Key.A);
        Player.Strike(Key.Left);
        Assert.Null(game.board[0, 3]);
    }

    [Fact]
    public void The_word_wins_once_and_the_keys_then_rest_like_the_swipe_and_the_skip_is_withdrawn()
    {
        var game = OpenTheWords();
        var ui = Player.See<WordFromBlocksControl>().miniGameUI;
        session.WinAndFindTheSkipGone(ui._skipButton.Node, () => Walk.Words(Player));
        Assert.True(game.IsWon);
        Assert.Equal("bear", string.Concat(Enumerable.Range(0, 4).Select(c => game.board[0, c]!._blockValue)));
        Assert.False(game.gameSwiper.IsInteractionEnabled());

        // The keys stand for the swipe and the table: after the win they move nothing.
        var before = Ring(game);
        var spin = game.spinner.Spin;
        Press(Key.Up);
        Press(Key.A);
        Press(Key.Right);
        Assert.Equal(before, Ring(game));
        Assert.Equal(spin, game.spinner.Spin);
    }

    [Fact]
    public void The_skip_after_a_block_went_in_puts_it_back_then_spells_the_word_at_the_top()
    {
        var game = OpenTheWords();
        Press(Key.Down);
        Assert.NotNull(game.spinner.BlockInside);
        var coins = session.Coins;
        Player.BuySkip(Player.See<WordFromBlocksControl>().miniGameUI._skipButton.Node);
        Player.Until(() => game.IsWon, "the skip to spell the word", patience: 5);
        Assert.Null(game.spinner.BlockInside);
        Assert.Equal("bearj", string.Concat(Enumerable.Range(0, 5).Select(c => game.board[0, c]!._blockValue)));
        Assert.True(coins > session.Coins);
        Player.Wait(2);
        Player.Find("boots");
    }

    [Fact]
    public void The_piano_skip_plays_the_code_through_a_running_warning_and_wins()
    {
        IntoTheParlour();
        Player.Drag("plug", to: "socket");
        Player.Tap("screw-0");
        Player.Tap("screw-1");
        Player.Swipe("fallboard", SwipeDirection.up);
        Player.Tap("piano-keys");
        Player.Listen();
        var piano = Player.See<PianoMiniGame>();
        var finished = 0;
        piano.OnGameFinished += () => finished++;

        // Four wrong keys start the warning, which locks the keys; the skip comes in the middle of it.
        foreach (var key in new[] { 0, 1, 2, 3 })
            Player.Tap($"key-{key}");
        Player.Wait(0.5f);
        Assert.True(Player["wrong-label"].IsActive);
        Player.BuySkip(piano.miniGame.UI._skipButton.Node);
        Player.Until(() => finished > 0, "the skip to play the code", patience: 6);
        Player.Wait(3);
        Assert.Equal(1, finished);
        Assert.False(Player["wrong-label"].IsActive);
        Player.Find("music-box");
    }

    [Fact]
    public void The_plank_skip_waits_for_a_flip_in_hand_keeps_the_planks_locked_and_wins_once()
    {
        Player.Find("prune-tonic");
        IntoTheParlour();
        Walk.SendSteveOut(Player);
        Walk.Go(Player, "to-yard", "yard");
        Player.Tap("fence");
        Player.Listen();
        var fence = Player.See<CakeControl>();
        var wins = 0;
        fence.miniGame.Won.Add(() => wins++);

        Player.Tap("plank-0");
        Player.BuySkip(fence.miniGame.UI._skipButton.Node);
        Player.Wait(0.3f);
        Assert.All(fence.planks, plank => Assert.False(plank.Node.Get<Collider>().Enabled));
        Player.Until(() => wins > 0, "the skip to turn every plank", patience: 10);
        Player.Wait(1);
        Assert.Equal(1, wins);
        Assert.Equal(fence.winMask, fence.boardsState);
        Player.Find("cake");
    }

    [Fact]
    public void A_plank_caught_mid_turn_by_the_closing_lands_turned_and_live_and_the_skip_still_wins()
    {
        Player.Find("prune-tonic");
        IntoTheParlour();
        Walk.SendSteveOut(Player);
        Walk.Go(Player, "to-yard", "yard");
        Player.Tap("fence");
        Player.Listen();
        var fence = Player.See<CakeControl>();
        var closeUp = fence.Node.FindAbove<CloseUp>()!;
        var before = fence.boardsState;

        Player.Tap("plank-0");
        Player.Tap(closeUp.Node.Descendants().Last(node => node.Name == "close"));
        Player.Until(() => !closeUp.IsOpen, "the fence to close");
        Player.Wait(1);
        Player.Tap("fence");
        Player.Listen();
        var plank = fence.planks[0].Node;
        Assert.Equal((before ^ 1, 1f, true), (fence.boardsState, plank.LocalScale.X, plank.Get<Collider>().Enabled));

        Player.BuySkip(fence.miniGame.UI._skipButton.Node);
        Player.Until(() => fence.miniGame.IsWon, "the skip to turn every plank", patience: 10);
    }

    [Fact]
    public void Steve_looks_up_long_enough_for_the_backpack_to_be_opened_and_the_tonic_fetched_from_its_belt()
    {
        Player.Find("prune-tonic");
        IntoTheParlour();
        var steve = Player.See<FindKeyControl>();

        Player.DoubleTap("ceiling-hole");
        // A person sees him look up, reads him, finds the backpack shut, opens it and looks for the tonic along the
        // belt: the belt's slide and the drag take a few seconds more.
        Player.Wait(11);
        Assert.True(steve.isLookingUp);
        Player.Use("prune-tonic", on: "mug");
        Assert.True(steve.isPouring);
    }

    [Fact]
    public void Steve_drinks_only_while_he_looks_up_and_a_look_during_the_pour_changes_nothing()
    {
        Player.Find("prune-tonic");
        IntoTheParlour();
        var steve = Player.See<FindKeyControl>();

        // While he watches his mug, the tonic is refused and he shakes his head.
        Player.Use("prune-tonic", on: "mug");
        Assert.False(steve.isPouring);
        Assert.Equal(FindKeyControl.IDLE_NO_DRINK, steve.steveAnim.Current?.Name);
        Player.Until(() => steve.steveAnim.Current?.Name == FindKeyControl.IDLE_SEAT, "Steve to stop shaking his head");

        Walk.SendSteveOut(Player);
        Assert.True(steve.isPouring);
        Player.Until(() => !steve.steveAnim.Node.IsActive, "Steve to hurry out", patience: 10);

        // A look at the ceiling after the pour is ignored: the hole stays shut and nothing replays.
        steve.OnCeilHoleClicked();
        Assert.False(steve.isLookingUp);
        Assert.True(steve.laxative.IsDecoy || !steve.laxative.Node.IsActive);
    }

    [Fact]
    public void The_broom_s_hints_go_a_step_at_a_time_and_the_shovel_let_go_early_says_it_waits_for_the_wind()
    {
        var hints = session.Get<HintsProvider>();
        string Hint(string name = "broom")
        {
            var item = session.Location!.findableItems.FindIndex(each => each.Node.Name == name);
            return hints.GetHintData(item).HintSteps[hints.GetCurrentStepIndex(item)].HintSecond.In(Locale.English);
        }

        // Before the door is knocked at, nothing found inside is spoken of as in the backpack.
        Assert.All(
            new[] { "broom", "letter", "boiler", "silver-spoon" },
            name => Assert.DoesNotContain("backpack", Hint(name))
        );
        Assert.Contains("medicine bottle", Hint());
        Assert.DoesNotContain("parlour", Hint());
        Player.Find("prune-tonic");
        Assert.Contains("knock", Hint());
        IntoTheParlour();
        // The hole takes a double click, said as the controls and the refusal say it.
        Assert.Contains("tap the hole in the ceiling twice, quickly", Hint());
        Assert.DoesNotContain("double", Hint());
        Assert.Contains("take the hammer", Hint("boiler"));

        Walk.SendSteveOut(Player);
        Walk.Go(Player, "to-yard", "yard");
        Assert.Contains("take the broom", Hint());

        Player.Drag("shovel", to: "dig-spot");
        Player.Wait(0.6f);
        var refusal = Player["shovel"].Get<Refusal>();
        Assert.Contains("wind lifts the tin sheet", refusal.LastRemark!.In(Locale.English));
        Assert.Equal(Player["roof-sheet"], refusal.waitsOn());
    }
}

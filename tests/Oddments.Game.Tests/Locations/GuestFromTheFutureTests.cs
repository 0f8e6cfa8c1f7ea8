/*
 * Plays the GuestFromTheFuture location through simulated taps, holds, swipes and drags, and reads
 * the results from the game's own components. xUnit builds a new instance for every test case, so
 * each begins with its own session, started and waited on in the constructor and ended by Dispose.
 * Tests of the close-ups go through Open, which taps the opener and returns the mini-game around a
 * named part; the others act on the scene itself. Player both sends the input and lets game time
 * pass, so the waits between steps belong to what is tested.
 */
using Oddments.Locations.GuestFromTheFuture;
using Oddments.Workbench.Playing;
using StarGame = Oddments.Locations.GuestFromTheFuture.Sky.StarGame;
using Walk = Oddments.Workbench.Walkthroughs.GuestFromTheFuture;

namespace Oddments.Game.Tests.Locations;

public sealed class GuestFromTheFutureTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.GuestFromTheFuture);

    public GuestFromTheFutureTests()
    {
        session.Start(LocName.GuestFromTheFuture);
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>Opens a close-up by its opener, and gives the mini-game that holds the named part.</summary>
    private MiniGame Open(string opener, string part)
    {
        Player.Tap(opener);
        Player.Listen();
        // The game is found by climbing from a part inside the close-up, so a part that lies in no
        // mini-game throws here with its name instead of failing later as a null.
        return Player[part].FindAbove<MiniGame>() ?? throw new ArgumentException($"'{part}' is in no mini-game.");
    }

    /// <summary>
    /// Works by the jar's own counter and not by a fixed time: Space is held in bout 1 until the
    /// counter reaches 1, in bout 2 until it reaches 2, and so on, with a pause after each release.
    /// </summary>
    private static void ShakeTheJar(Player player)
    {
        var jar = player.See<CoinsControl>();
        for (var bout = 1; bout <= CoinsControl.Bouts; bout++)
        {
            // A for loop has one variable for all its passes, so the lambda captures this copy and
            // its target stays fixed for the bout.
            var count = bout;
            player.Hold(Key.Space, until: () => jar.shakesCounter >= count);
            player.Wait(1.2f);
        }
    }

    /// <summary>
    /// Each row gives the opener, a part inside its close-up and the findable it yields. The opener
    /// also picks the solution in the test below, where an unlisted one falls through to the chips.
    /// </summary>
    public static TheoryData<string, string, string> Games =>
        new()
        {
            { "mailbox-shut", "btn-0", "birthday-card" },
            { "jar", "jar-glass", "penny" },
            { "telescope", "star-0", "star-chart" },
            { "compass-box", "slot-0", "scout-compass" },
        };

    [Theory]
    [MemberData(nameof(Games))]
    public void Each_close_up_is_won_by_hand_for_no_coins_and_gives_up_its_findable(
        string opener,
        string part,
        string findable
    )
    {
        var game = Open(opener, part);
        // Read before solving, so that the equality at the end shows the puzzle was won without
        // paying.
        var coins = session.Coins;
        Action solve = opener switch
        {
            "mailbox-shut" => () => Walk.SetTheLock(Player),
            "jar" => () => ShakeTheJar(Player),
            "telescope" => () => Walk.JoinTheKite(Player),
            _ => () => Walk.MoveTheChips(Player),
        };
        solve();
        Assert.True(game.IsSolved);
        // Solved and won are separate states: the first is checked before the findable is picked
        // up, the second only after.
        Player.Find(findable);
        Player.Wait(1);
        Assert.True(game.IsWon);
        Assert.Equal(coins, session.Coins);
    }

    [Fact]
    public void A_wrong_symbol_keeps_the_lock_shut_and_the_buttons_cycle_round()
    {
        var game = Open("mailbox-shut", "btn-0");
        var third = Player["btn-2"].Get<ItemSafeNumBtn>();
        var start = third.CurrentNumber;
        // One tap for each symbol is a full turn, so the button must end on the number it began
        // with.
        for (var i = 0; i < GuestFromTheFutureTemplate.Symbols.Length; i++)
        {
            Player.Tap("btn-2");
            Player.Wait(0.15f);
        }
        Assert.Equal(start, third.CurrentNumber);

        // B and C with the heart in place of the bolt.
        for (var i = 0; i < 2; i++)
            while (Player[$"btn-{i}"].Get<ItemSafeNumBtn>().CurrentNumber != GuestFromTheFutureTemplate.MailCode[i])
            {
                // Taps go on until the button shows its symbol of the code, whatever it started
                // on; this ends because the symbols cycle.
                Player.Tap($"btn-{i}");
                Player.Wait(0.15f);
            }
        // The first two buttons are right by now, so only this one keeps the lock shut. The test
        // relies on 1 not being the code's third symbol.
        while (third.CurrentNumber != 1)
        {
            Player.Tap("btn-2");
            Player.Wait(0.15f);
        }
        // Gives the lock time to open, so that the checks below don't pass merely by looking too
        // early.
        Player.Wait(2);
        Assert.False(game.IsSolved);
        Assert.True(Player["mailbox-shut"].IsActive);
    }

    [Fact]
    public void A_tap_on_a_set_button_while_the_skip_sets_the_next_is_ignored_and_the_mailbox_opens()
    {
        var game = Open("mailbox-shut", "btn-0");
        var buttons = Array.ConvertAll([0, 1], i => Player[$"btn-{i}"].Get<ItemSafeNumBtn>());
        // The point is taken before the skip is bought, so that the later tap needs no fresh
        // search for the button.
        var first = Player.Reach("btn-0");
        Player.BuySkip(game.UI._skipButton.Node);
        Player.Until(() => game.IsSkipped, "the skip to be bought", patience: 2);
        // With two letters set and the third still to come, the next tap falls in the middle of
        // the skip's work.
        Player.Until(
            () => Enumerable.Range(0, 2).All(i => buttons[i].CurrentNumber == GuestFromTheFutureTemplate.MailCode[i]),
            "the skip to set the letters",
            patience: 5
        );
        // A tap that counted would move this button on to its next symbol and spoil the code.
        Player.Tap(first);
        Assert.Equal(GuestFromTheFutureTemplate.MailCode[0], buttons[0].CurrentNumber);
        Player.Wait(3);
        Assert.True(game.IsWon);
        Assert.True(Player["mailbox-open"].IsActive);
        Player.Find("birthday-card");
    }

    [Fact]
    public void A_star_out_of_line_leaves_the_kite_unjoined_and_a_star_on_the_path_cuts_it_back()
    {
        var game = Open("telescope", "star-0");
        var sky = Player.See<StarGame>();
        // Stars 2 and 3 change places here; all six are tapped, so only the order can keep the
        // kite from being solved.
        foreach (var i in new[] { 0, 1, 3, 2, 4, 5 })
        {
            Player.Tap($"star-{i}");
            Player.Wait(0.2f);
        }
        Assert.False(game.IsSolved);
        // Star 1 is already on the path, so everything joined after it is dropped and stars 0 and
        // 1 remain.
        Player.Tap("star-1");
        Assert.Equal([sky.stars[0], sky.stars[1]], sky.Path);

        Player.Tap(game.UI._restartButton.Node);
        Assert.Empty(sky.Path);
    }

    [Fact]
    public void Taps_on_the_sky_while_its_skip_draws_the_kite_are_ignored_and_the_chart_is_won()
    {
        var game = Open("telescope", "star-0");
        var first = Player.Reach("star-0");
        var coins = session.Coins;
        Player.BuySkip(game.UI._skipButton.Node);
        // One tap on star 0 follows each step of the skip. If these taps counted, each would cut
        // the path back to its first star and the kite would not be finished. Eight rounds is the
        // limit, and solving ends them sooner.
        for (var i = 0; i < 8 && !game.IsSolved; i++)
        {
            Player.Wait(StarGame.SkipStep);
            Player.Tap(first);
        }
        Player.Wait(2);
        Assert.True(game.IsSolved);
        Assert.True(coins > session.Coins);
        Player.Find("star-chart");
    }

    [Fact]
    public void The_compass_box_withdraws_its_skip_at_the_move_that_brings_the_last_chip_home()
    {
        var game = Open("compass-box", "slot-0");
        var chips = Player.See<VertexGame>();
        // A chip sent along no line stays where it was.
        Player.Tap("slot-1");
        Player.Tap("slot-3");
        Assert.NotNull(chips.slots[1].attachedChip);
        Assert.Null(chips.slots[3].attachedChip);
        Player.Tap("slot-1");

        var moves = Walk.ChipMoves;
        // All moves but the last are played here, leaving the box one move from solved.
        foreach (var (from, to) in moves[..^1])
        {
            Player.Tap($"slot-{from}");
            Player.Tap($"slot-{to}");
            Player.Wait(0.3f);
        }
        // The winning move is handed over as an action, so that the helper makes it and can look
        // at the skip button around that very moment.
        session.WinAndFindTheSkipGone(
            game.UI._skipButton.Node,
            () =>
            {
                Player.Tap($"slot-{moves[^1].From}");
                Player.Tap($"slot-{moves[^1].To}");
            }
        );
        Assert.True(chips.IsSolved());
        Player.Wait(3);
        Player.Find("scout-compass");
    }

    [Fact]
    public void The_smelling_salts_can_be_taken_from_Branns_hand_where_his_drawing_holds_them()
    {
        new Walk().Search(Player);
        var bottle = Player["ammonia"];
        // The bottle can't be dragged until its animation has brought it, so the test waits for
        // the component to accept input.
        Player.Until(
            () => bottle.Get<ItemDraggedFromAnim>().IsInteractionEnabled(),
            "Brann to bring the smelling salts",
            patience: 10
        );
        // Its own picture is off: Brann's drawing shows the bottle in his hand, and that is where it is pressed.
        Assert.All(bottle.FindAll<Renderer>(includeInactive: false), renderer => Assert.False(renderer.Enabled));
        // A point to press must still be found although every active renderer of the bottle is
        // off.
        Assert.NotNull(Aim.At(bottle));
        Player.Drag("ammonia", to: "nose");
        Player.Listen();
        Player.Until(
            () => DataManager.IsLocationCompleted(LocName.GuestFromTheFuture),
            "the visit to end",
            patience: 30
        );
    }

    [Fact]
    public void A_tap_on_the_swings_planks_says_to_swipe_them_and_wobbles_those_still_on_the_seat()
    {
        var pile = Player["planks"];
        var says = pile.Get<Refusal>();
        Player.Tap("planks");
        Assert.Equal(1, says.Count);
        Assert.Contains("Swipe", says.LastRemark?.In(Locale.English));

        Player.Swipe("planks", SwipeDirection.right);
        Player.Wait(1.5f);
        // One plank has gone to the grass, which leaves plank 1 on the seat for the second tap.
        Assert.Equal(1, Player.See<SwingControl>().plankIndex);
        Player.Tap("planks");
        // A short wait, so that the rotation is read while the wobble is still under way.
        Player.Wait(0.1f);
        Assert.Equal(2, says.Count);
        // The pile wobbles, the two planks on it with it; the one on the grass lies still.
        Assert.NotEqual(0, pile.Rotation, 0.5f);
        Assert.Equal(pile.Rotation, Player["plank-1"].Rotation, 0.01f);
        Assert.Equal(0, Player["plank-0"].Rotation, 0.01f);
    }

    [Fact]
    public void The_bone_is_taken_on_the_dug_heap_at_the_holes_edge_once_the_dog_has_gone_after_the_ball()
    {
        // The heap of dug earth at the left of the hole, 60 pixels of the drawing from its middle.
        var hole = Player["bone-hole"];
        // The offset is turned from pixels into world units: at 100 pixels a unit, 60 pixels would
        // be 0.6 to the left.
        var heap = hole.Position.XY() - new Vector2(60 / hole.Get<Drawn>().PixelsPerUnit, 0);
        void DropTheBoneOnTheHeap()
        {
            Player.Press(Aim.At(Player["bone"])!.Value);
            Player.MoveTo(Aim.OnScreen(heap), 0.8f);
            Player.Release();
            Player.Wait(0.8f);
        }

        // The same drop is made twice, and only the dog differs: the first must fail and the
        // second succeed.
        DropTheBoneOnTheHeap();
        Assert.False(Player["bone"].Get<ItemDefDrag>().IsPlaced);
        Player.Drag("ball", to: "ball-throw");
        // The bone ceasing to be a decoy is the sign that the dog has left it.
        Player.Until(() => !Player.See<DogControl>().bone.isDecoy, "the dog to chase the ball", patience: 8);
        DropTheBoneOnTheHeap();
        var bone = Player["bone"].Get<ItemDefDrag>();
        Assert.True(bone.IsPlaced);
    }

    /// <summary>Where on the lawn a player lets the ball go, in pixels of the drawing from where it lies.</summary>
    [Theory]
    [InlineData(180, -54)]
    [InlineData(300, 60)]
    [InlineData(560, 30)]
    [InlineData(160, 150)]
    public void The_ball_dragged_slowly_out_across_the_lawn_is_thrown_wherever_it_is_let_go(float right, float down)
    {
        var ball = Player["ball"];
        var pixels = ball.Get<Drawn>().PixelsPerUnit;
        var from = Aim.At(ball)!.Value;
        Player.Press(from);
        // The drawing counts down as positive while world Y grows upwards, hence the minus: (180,
        // -54) lets go 180 pixels right and 54 up, (160, 150) lets go 160 right and 150 down.
        Player.MoveTo(Aim.OnScreen(ball.Position.XY() + new Vector2(right, -down) / pixels), 1.5f);
        Player.Release();
        // This wait is the test's only check: wherever the ball was let go, the dog must leave the
        // bone.
        Player.Until(() => !Player.See<DogControl>().bone.isDecoy, "the dog to chase the ball", patience: 8);
    }
}

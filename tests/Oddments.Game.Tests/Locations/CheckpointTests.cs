/*
 * Drives the checkpoint location through a simulated player: the guard's talks, the chest with two
 * keyholes, the remarks given by refused taps, and a pile of 98 matching tiles. Every test case
 * has its own session, started in the constructor and disposed at the end, and waits out the
 * opening before it acts. The tile tests go through OpenTheTiles, which returns the game once the
 * deal is complete. Walk and PileSolver then work out which pairs to take or whether the pile can
 * still be cleared.
 */
using Oddments.Locations.Checkpoint;
using Walk = Oddments.Workbench.Walkthroughs.Checkpoint;

namespace Oddments.Game.Tests.Locations;

public sealed class CheckpointTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Checkpoint);

    public CheckpointTests() => session.Start(LocName.Checkpoint);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// Waits until all 98 tiles are placed, since taps or a solver run during the deal would meet
    /// only part of the pile.
    /// </summary>
    private MahjongGameManager OpenTheTiles()
    {
        WaitForTheOpening();
        Player.Tap("tile-box");
        Player.Listen();
        var game = Player.See<MahjongGameManager>();
        Player.Until(() => game.Placed.Count == 98, "the deal");
        return game;
    }

    [Fact]
    public void The_guard_talks_three_times_in_order_and_then_only_glares_until_his_temper_cools()
    {
        WaitForTheOpening();
        var guard = Player.See<GuardControl>();
        for (var talk = 1; talk <= 3; talk++)
        {
            Player.Tap("guard-hit");
            // The speech has to be seen open before it is played out, so this wait is told not to
            // listen; the Listen below then finishes the talk.
            Player.Until(() => Player.IsSpeechOpen, "the guard to speak", listening: false);
            Player.Listen();
            Assert.Equal(talk, guard.Conversations);
            Assert.False(guard._angryFace.IsActive);
        }
        // The fourth tap starts no talk: the count stays at 3 and the angry face shows until
        // TemperTime has passed, with half a second to spare.
        Player.Tap("guard-hit");
        Assert.True(guard._angryFace.IsActive);
        Assert.Equal(3, guard.Conversations);
        Player.Wait(CheckpointTemplate.TemperTime + 0.5f);
        Assert.False(guard._angryFace.IsActive);
    }

    [Fact]
    public void The_first_key_takes_the_open_keyhole_and_the_second_waits_for_the_lock_cover()
    {
        WaitForTheOpening();
        Player.Find("copper-key", () => Player.Tap("spout"));
        Player.CloseUp(
            "guard-room",
            () =>
            {
                Player.Listen();
                Player.Find("bronze-key", () => Player.Swipe("rain-cape", SwipeDirection.right));
            }
        );
        // Counts completions, so that one coming too early or twice would show: 0 after the
        // refused key, exactly 1 at the end.
        var opened = 0;
        Player.CloseUp(
            "chest",
            () =>
            {
                Player.Listen();
                var chest = Player.See<ChestControl>();
                chest.OnComplete += () => opened++;
                // The bronze key first: it goes right all the same.
                Player.Use("bronze-key", on: "chest-lock");
                Assert.True(chest._placedKeyRight.IsActive);
                // The right keyhole is now filled and the cover still shuts off the left one, so
                // the chest has no keyhole open for a key.
                Assert.False(chest.TakesKey);

                // Refused while the cover is shut, the copper key comes back and can be dragged again.
                Player.Use("copper-key", on: "chest-lock");
                // The refused key needs time to travel back before its node is checked.
                Player.Wait(0.8f);
                Assert.False(chest._placedKeyLeft.IsActive);
                Assert.True(chest._key1.Node.IsActive);
                Assert.Equal(0, opened);
                var refused = chest._key1.Node.Get<Refusal>();
                Assert.Equal(1, refused.Count);
                // Contains fails on a null remark, so this also proves that something was said.
                Assert.Contains("Slide it aside first", refused.LastRemark?.In(Locale.English));

                Player.Swipe("lock-cover", SwipeDirection.left);
                Player.Use("copper-key", on: "chest-lock");
                Assert.True(chest._placedKeyLeft.IsActive);
                Assert.Equal(1, opened);
                Player.Wait(0.8f);
                Player.Find("writing-brush");
            }
        );
    }

    [Fact]
    public void The_dealt_pile_can_be_cleared_and_clearing_it_shows_the_frog_without_the_win_sound()
    {
        var game = OpenTheTiles();
        // A non-empty solution shows that this deal can be cleared before any tile is taken.
        Assert.NotEmpty(Walk.Solution(game));
        Assert.True(game.HasAvailableMoves());
        session.WinAndFindTheSkipGone(game._minigame.UI._skipButton.Node, () => Walk.ClearThePile(Player));
        Assert.Empty(game.Placed);
        Assert.All(game.AllTiles, tile => Assert.False(tile.Node.IsActive));
        Player.Find("jade-frog");
    }

    [Fact]
    public void A_blocked_tile_keeps_the_selection_and_a_free_one_of_another_kind_takes_it()
    {
        var game = OpenTheTiles();
        var free = game.Placed.Values.Where(tile => tile.IsFree()).ToList();
        var blocked = game.Placed.Values.First(tile => !tile.IsFree());
        var first = free[0];
        // The kind must differ: a free tile with the same tileID would be taken as a pair with the
        // first instead of becoming the selection.
        var other = free.First(tile => tile.tileID != first.tileID);

        Player.Tap(first.Node);
        Assert.Same(first, game.Selection);
        Assert.Equal(Tile.Selected, first.Renderer.Color);
        // Colour follows state: Selected for the chosen tile, Blocked for one that cannot be
        // taken, and Free again once the selection has moved on.
        Assert.Equal(Tile.Blocked, blocked.Renderer.Color);
        Player.Tap(blocked.Node);
        Assert.Same(first, game.Selection);
        Player.Tap(other.Node);
        Assert.Same(other, game.Selection);
        Assert.Equal(Tile.Free, first.Renderer.Color);
        // A second tap on the selected tile lets it go, which leaves Selection null.
        Player.Tap(other.Node);
        Assert.Null(game.Selection);
    }

    [Fact]
    public void A_restart_during_a_pairs_fade_deals_a_whole_pile_with_nothing_selected_and_it_stays_whole()
    {
        var game = OpenTheTiles();
        // The first pair of a solution can be taken from the full pile, so both taps count at
        // once.
        var (a, b) = Walk.Solution(game)[0];
        Player.Tap(a.Node);
        Player.Tap(b.Node);
        // Placed drops from 98 to 96 right away while the two nodes are still fading, so the
        // restart below falls inside that fade.
        Assert.Equal(96, game.Placed.Count);
        var free = game.Placed.Values.First(tile => tile.IsFree());
        game.Restart();
        Assert.Null(game.Selection);
        // A fade that outlived the restart would go on to shrink or hide a and b, so a second
        // passes before counts, active flags and scales are checked.
        Player.Wait(1f);
        Assert.Equal(98, game.Placed.Count);
        Assert.All(game.AllTiles, tile => Assert.True(tile.Node.IsActive));
        Assert.True(a.Node.LocalScale == Vector3.One && b.Node.LocalScale == Vector3.One);
        Assert.NotEmpty(Walk.Solution(game));
        _ = free;
    }

    /// <summary>
    /// Each row names a node and a fragment expected in its remark, so the rest of the wording can
    /// change without breaking the test.
    /// </summary>
    [Theory]
    [InlineData("heron", "fishing")]
    [InlineData("stone-lantern", "cold since the night")]
    [InlineData("bucket", "empty")]
    [InlineData("boat-things", "boatman's")]
    public void A_thing_of_the_bank_or_the_boat_answers_a_tap_with_a_word_about_it(string thing, string words)
    {
        WaitForTheOpening();
        Player.TapAndHear(thing, words);
    }

    [Fact]
    public void The_spout_drawn_in_the_stones_close_up_says_where_it_is_turned()
    {
        WaitForTheOpening();
        Player.CloseUp(
            "carved-stone",
            () =>
            {
                Player.Listen();
                Player.Tap("stone-spout");
                Player.Wait(0.6f);
                Assert.Contains(
                    "Step back to the bank",
                    Player["stone-spout"].Get<Refusal>().LastRemark?.In(Locale.English)
                );
            }
        );
    }

    [Fact]
    public void The_travellers_capes_and_the_flower_bush_answer_a_tap_before_their_time()
    {
        WaitForTheOpening();
        Player.Tap("capes");
        var capes = Player["capes"].Get<Refusal>();
        Assert.Equal(1, capes.Count);
        Assert.Contains("window", capes.LastRemark?.In(Locale.English));
        // Tapped on its leaves, the bush answers before the clue needs its flowers.
        var bush = Player["flowers"].Get<Collider>().Bounds;
        // Aims a quarter of the height below the centre, still inside the bounds: with a height of
        // 4 centred on 0, the tap lands at -1 and the lower edge is at -2.
        Player.Tap(Aim.OnScreen(bush.Center - new Vector2(0, bush.Height / 4)));
        Assert.Equal(1, Player["flowers"].Get<Refusal>().Count);
    }

    [Fact]
    public void Taking_the_pair_each_hint_lights_in_green_clears_the_pile()
    {
        var game = OpenTheTiles();
        Player.Tap(game._minigame.UI._hintButton.Node);
        // The first hint comes from the button. Each later pass calls ShowHint itself, because
        // taking a pair changes the pile and a new pair is needed.
        for (var pairs = 0; game.Placed.Count > 0; pairs++)
        {
            if (pairs > 0)
                game.ShowHint();
            var (a, b) = Assert.NotNull(game.Hint);
            Assert.True(a.IsFree() && b.IsFree() && a.tileID == b.tileID);
            Assert.Equal(Tile.Hinted, a.Renderer.Color);
            // The card comes up as soon as a pile can no longer be cleared, so its absence on each
            // pass shows that following the hints never spoils the pile.
            Assert.False(Player["game-over"].IsActiveInHierarchy);
            Player.Tap(a.Node);
            Player.Tap(b.Node);
            Player.Wait(0.6f);
        }
        Assert.True(game._minigame.IsSolved);
    }

    [Fact]
    public void A_fatal_pair_is_told_at_once_and_a_dead_end_later_the_hint_is_free_and_a_restart_deals_again()
    {
        var game = OpenTheTiles();
        var card = Player["game-over"];
        // Reads the label afresh on each call, as its text changes between the fatal pair and the
        // dead end.
        string Says() => Player["dead-end-text"].Get<Label>().Text;
        // Lowest layers first, the way a careless player goes, until no two free tiles match.
        var fatal = 0;
        while (game.HasAvailableMoves())
        {
            // The pattern matches only a non-null list with at least one entry, so a null or an
            // empty solution both mean the pile is lost. The card must agree on every pass.
            var isClearable = PileSolver.Solve(game.Placed.Values) is [_, ..];
            Assert.Equal(!isClearable, card.IsActiveInHierarchy);
            // The increment runs only on lost piles, so the hint is tried on the first of them
            // while later ones are still counted.
            if (!isClearable && fatal++ == 0)
            {
                Assert.Contains("no longer", Says());
                // No pair is worth showing any more, so the hint must stay null and the coins
                // unchanged.
                var coins = session.Coins;
                Player.Tap(game._minigame.UI._hintButton.Node);
                Player.Wait(0.1f);
                Assert.Null(game.Hint);
                Assert.Equal(coins, session.Coins);
            }
            // Pairs are ordered by the sum of their layers, then by the first tile's grid place:
            // layers 0 and 1 (sum 1) go before 1 and 1 (sum 2). First throws on an empty result,
            // but the loop condition has just found a pair.
            var (a, b) = (
                from first in game.Placed.Values
                from second in game.Placed.Values
                where first != second && first.tileID == second.tileID && first.IsFree() && second.IsFree()
                orderby first.layerIndex + second.layerIndex, first.gridX, first.gridY
                select (first, second)
            ).First();
            Player.Tap(a.Node);
            Player.Tap(b.Node);
            Player.Wait(0.7f);
        }
        // The loop also ends on an empty pile, so tiles must remain for this to be a dead end.
        Assert.NotEmpty(game.Placed);
        Assert.True(fatal > 0);
        Player.Wait(0.1f);
        Assert.True(card.IsActiveInHierarchy);
        Assert.StartsWith("No free pair", Says());

        Player.Tap(game._minigame.UI._restartButton.Node);
        Player.Wait(0.5f);
        Assert.Equal(98, game.Placed.Count);
        Assert.False(card.IsActiveInHierarchy);
    }

    [Fact]
    public void The_skip_fades_the_pile_with_the_win_sound_and_frees_the_frog_once_for_one_charge()
    {
        var game = OpenTheTiles();
        var won = 0;
        // Counts the event, so a skip that completed the game twice would be caught.
        game._minigame.OnMiniGameComplete += () => won++;
        Player.BuySkip(game._minigame.UI._skipButton.Node);
        Player.Wait(1.5f);
        Assert.True(game._minigame.IsSolved);
        Assert.All(game.AllTiles, tile => Assert.False(tile.Node.IsActive));
        Assert.True(game._findable.IsInteractionEnabled());
        Assert.Equal(1, won);
        Player.Find("jade-frog");
    }
}

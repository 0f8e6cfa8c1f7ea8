/*
 * Drives the sheriff's office as a player would: the bridge map, the drawing computer, the
 * megaphone and the pager. Every test first waits for the location's opening to end, directly or
 * through OpenTheMap or OpenTheComputer, which also read the game's intro away so that taps reach
 * the game. Moves go through the simulated player, while results are mostly read from the game
 * components' own state. xUnit makes a new instance per case, so each one has its own session.
 */
using Oddments.Locations.SheriffsOffice;
using Walk = Oddments.Workbench.Walkthroughs.SheriffsOffice;

namespace Oddments.Game.Tests.Locations;

public sealed class SheriffsOfficeTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.SheriffsOffice);

    public SheriffsOfficeTests() => session.Start(LocName.SheriffsOffice);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    private BridgeControl OpenTheMap()
    {
        WaitForTheOpening();
        Player.Tap("wall-map");
        Player.Listen();
        return Player.See<BridgeControl>();
    }

    [Fact]
    public void Escape_over_a_games_intro_goes_on_with_it_and_never_offers_to_leave()
    {
        // OpenTheMap is not used here because it would listen to the intro, and the intro has to
        // be still open when Escape is struck.
        WaitForTheOpening();
        Player.Tap("wall-map");
        Player.Until(() => Player.IsSpeechOpen, "the game's intro");
        var map = Player.See<BridgeControl>();

        // The key alone, as a player strikes it over the speech, with no click on the speech before it.
        for (var strikes = 0; Player.IsSpeechOpen; strikes++)
        {
            // Checked before the key goes down, this allows six strikes at most; a speech still
            // open after the sixth fails the test instead of looping for ever.
            Assert.True(strikes < 6, "Escape never got past the intro");
            session.World.Host.Input.SetKey(Key.Escape, true);
            // The key is held for one step, so the game sees it pressed, and is then let go so
            // that the next round counts as a new strike.
            session.Step();
            session.World.Host.Input.SetKey(Key.Escape, false);
            Player.Wait(0.3f);
            Assert.False(Player.CanReach("quit-no"));
        }
        Assert.True(map.Node.IsActiveInHierarchy);

        // With the intro read, Escape closes the game, as ever.
        Player.Strike(Key.Escape);
        Player.Wait(1);
        Assert.False(map.Node.IsActiveInHierarchy);
        Assert.False(Player.CanReach("quit-no"));
    }

    /// <summary>
    /// Taps a bridge and waits out the token's walk, so that the next tap does not come in the
    /// middle of it. A refused crossing takes the same wait.
    /// </summary>
    private void Cross(int bridge)
    {
        Player.Tap($"bridge-{bridge}");
        Player.Wait(1.5f);
    }

    /// <summary>
    /// The passed bridges are listed latest first; reversed, they read in the order of crossing, so
    /// bridge 1 and then bridge 0 gives [1, 0].
    /// </summary>
    private static int[] Path(BridgeControl map) => [.. map._bridgesPassedPath.Reverse()];

    [Fact]
    public void A_bridge_off_the_tokens_land_or_behind_the_last_crossing_is_refused_and_the_last_one_walks_back()
    {
        var map = OpenTheMap();
        Cross(0); // from the town, the hills' bridge is across the water
        Assert.Empty(map._bridgesPassedPath);
        Cross(1);
        Cross(0);
        Assert.Equal([1, 0], Path(map));
        Cross(1); // crossed, but not the last one
        Assert.Equal([1, 0], Path(map));
        Cross(0); // the last one walks back
        Assert.Equal([1], Path(map));
        Assert.False(map._bridges[0].Passed);
        // Walking back leaves the token standing at the left end of bridge 0, the bridge just
        // undone, and not at an end of bridge 1.
        Assert.Equal(BridgeControl.Left, map._currentPlayerBridgeData.Point);
        Assert.Equal(0, map._currentPlayerBridgeData.Bridge.ID);
    }

    [Fact]
    public void Every_bridge_once_wins_on_the_forest_side_and_restart_puts_the_token_back()
    {
        var map = OpenTheMap();
        var start = Player["token"].Position;
        Cross(1);
        Cross(0);
        Player.Tap(map._miniGame.UI._restartButton.Node);
        // Nothing is waited for after the restart, so the path, the bridges and the token must be
        // back at once.
        Assert.Empty(map._bridgesPassedPath);
        Assert.All(map._bridges, bridge => Assert.False(bridge.Passed));
        Assert.Equal(start, Player["token"].Position);

        session.WinAndFindTheSkipGone(map._miniGame.UI._skipButton.Node, () => Walk.Bridges(Player));
        // The win must still hold on the board as it stands after the game has been won.
        Assert.True(map.CheckForWin());
        Player.Find("ranger-patch");
    }

    private SheriffsComputer OpenTheComputer()
    {
        WaitForTheOpening();
        Player.Tap("computer");
        Player.Listen();
        return Player.See<SheriffsComputer>();
    }

    /// <summary>
    /// The offsets are in world units and are added before the point is turned into a screen
    /// position, so a stamp can miss its spot by a chosen distance.
    /// </summary>
    private void Stamp(string spot, float dx = 0, float dy = 0) =>
        Player.Tap(Aim.OnScreen(Player[spot].Position.XY() + new Vector2(dx, dy)));

    /// <summary>
    /// Sets the shape and whether it is filled, but not the colour, which the tests tap separately.
    /// </summary>
    private void Pick(string shape, bool filled)
    {
        Player.Tap($"shape-{shape}");
        Player.Tap(filled ? "fill-toggle" : "outline-toggle");
    }

    [Fact]
    public void A_second_head_deleted_leaves_the_first_as_the_head_and_the_ears_then_win()
    {
        var computer = OpenTheComputer();
        Pick("circle-big", filled: false);
        Stamp("head-spot");
        // This second big circle becomes the current head. Deleting it must hand that role back to
        // the first one, or the ears that follow would have no head to be measured against.
        Stamp("canvas", dx: 2.5f);
        Player.Tap("delete");
        Assert.Same(computer._allCreatedShapes[0], computer._createdBigCircle);

        Pick("circle-small", filled: true);
        Player.Tap("color-black");
        Stamp("ear-spot-0");
        Stamp("ear-spot-1");
        Assert.True(computer._won);
    }

    [Theory]
    [InlineData("an ear outlined", false, "black", 0f, 0f)]
    [InlineData("an ear in red", true, "red", 0f, 0f)]
    [InlineData("an ear below the head", true, "black", 0f, -1.6f)]
    [InlineData("an ear too far out", true, "black", -0.9f, 0f)]
    public void A_figure_that_is_nearly_right_is_refused(string wrong, bool filled, string color, float dx, float dy)
    {
        var computer = OpenTheComputer();
        Pick("circle-big", filled: false);
        Stamp("head-spot");
        Pick("circle-small", filled: true);
        Player.Tap("color-black");
        Stamp("ear-spot-1");
        // The head and the other ear are already right, so the one thing changed here is the only
        // reason for refusal.
        Pick("circle-small", filled);
        Player.Tap($"color-{color}");
        Stamp("ear-spot-0", dx, dy);
        Assert.False(computer._won, wrong);
        // Three shapes show that the last stamp did land, so the figure was judged and refused
        // rather than left unfinished by a missed tap.
        Assert.Equal(3, computer._allCreatedShapes.Count);
    }

    [Fact]
    public void A_fourth_shape_spoils_the_figure_until_the_screen_is_cleared_back_to_it()
    {
        var computer = OpenTheComputer();
        Pick("triangle", filled: false);
        Stamp("canvas", dx: 2.5f);
        Walk.Teddy(Player);
        Assert.False(computer._won);
        Assert.Equal(4, computer._allCreatedShapes.Count);
        // One triangle and the three shapes of the teddy make four, and each tap on delete takes
        // one away. The head's reference must go with them, so that the next teddy starts clean.
        for (var i = 0; i < 4; i++)
            Player.Tap("delete");
        Assert.Empty(computer._allCreatedShapes);
        Assert.Null(computer._createdBigCircle);
        Walk.Teddy(Player);
        Assert.True(computer._won);
    }

    [Fact]
    public void Only_a_head_is_drawn_to_the_heads_place_so_that_ears_stamped_first_stay_where_they_were_tapped()
    {
        var computer = OpenTheComputer();
        Pick("circle-small", filled: true);
        Player.Tap("color-black");
        Stamp("ear-spot-0");
        var stamped = computer._allCreatedShapes[0].shapeObject.Position.XY();
        Assert.True(Vector2.Distance(Player["ear-spot-0"].Position.XY(), stamped) < 0.05f);
        Stamp("ear-spot-1");
        Pick("circle-big", filled: false);
        // This tap is 0.25 units off the head's spot, yet the figure wins, because a big circle is
        // moved to its place. The ears, checked above to within 0.05, stay where they were tapped.
        Stamp("head-spot", dx: 0.2f, dy: -0.15f);
        Assert.True(computer._won);
    }

    [Fact]
    public void The_paid_skip_wins_the_computer_once()
    {
        var computer = OpenTheComputer();
        var wins = 0;
        // Counted from before the purchase, so that a skip raising the win twice would show.
        computer.OnWin += () => wins++;
        var coins = session.Coins;
        Player.BuySkip(computer._miniGame.UI._skipButton.Node);
        Player.Until(() => Player["teddy-print"].IsActive, "the print");
        Assert.True(computer._won);
        Assert.Equal(1, wins);
        Assert.True(session.Coins < coins);
        Player.Find("teddy-print");
    }

    [Fact]
    public void The_keyboard_capitalises_words_keeps_to_sixty_letters_and_is_dead_on_the_paint_screen()
    {
        var computer = OpenTheComputer();
        Player.Tap("key-a");
        Assert.Equal("", computer._textScreenText.Text);

        Player.Tap("tab-text");
        // Delete on an empty text must do no harm; the typing after it starts from nothing.
        Player.Tap("key-del");
        foreach (var key in new[] { "key-h", "key-i", "key-space", "key-y", "key-o" })
            Player.Tap(key);
        Assert.Equal("Hi Yo", computer._textScreenText.Text);
        Player.Tap("key-del");
        Assert.Equal("Hi Y", computer._textScreenText.Text);
        // The text holds 4 characters, the space included, so 56 of the 60 presses fit and the
        // last 4 are ignored.
        for (var i = 0; i < 60; i++)
            Player.Tap("key-z");
        Assert.Equal(60, computer._textScreenText.Text.Length);
    }

    [Fact]
    public void The_megaphone_tapped_early_asks_for_a_bolt_and_the_bolt_goes_back_until_the_handle_is_in()
    {
        WaitForTheOpening();
        Player.Tap(Player["megaphone-bench"].Find("refusal")!);
        Assert.Contains("bolt", Player["megaphone-bench"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Find("wing-bolt", () => Player.Tap("drawer"));
        Player.Tap("megaphone-bench");
        Player.Listen();
        var bolt = Player.See<MegaphoneScrewControl>()._bolt;
        // Without the handle the bolt is not taken, and it must remain usable: the same move is
        // repeated after the handle is swiped in, and then it holds.
        Player.Use("wing-bolt", on: "bolt-hole");
        Assert.False(bolt.IsPlaced);
        Player.Swipe("handle", SwipeDirection.up);
        Player.Use("wing-bolt", on: "bolt-hole");
        Assert.True(bolt.IsPlaced);
        Player.Find("megaphone");
    }

    [Fact]
    public void The_pager_message_shows_whole_on_its_screen_and_stops_at_its_start_and_at_its_last_line()
    {
        WaitForTheOpening();
        Player.Tap("pager");
        var message = Player["pager-text"];
        var label = message.Get<Label>();
        var screen = Player["pager-screen"].Get<SpriteRenderer>().Bounds;
        // Tests one corner of a character's box, its upper right or lower left, after turning it
        // from the label's space into the world, where the screen's bounds are measured.
        bool Shown(int index, bool top) =>
            screen.Contains(message.ToWorld(top ? label.CharacterBox(index).Max : label.CharacterBox(index).Min));
        Assert.True(Shown(0, top: true) && Shown(label.CharacterCount - 1, top: false), "the message is cut off");
        var start = message.LocalPosition.Y;
        void Hold(string button)
        {
            Player.Press(Player.Reach(button));
            Player.Wait(2);
            Player.Release();
        }
        Hold("scroll-up");
        Assert.Equal(start, message.LocalPosition.Y);
        Hold("scroll-down");
        var end = message.LocalPosition.Y;
        // Scrolling down raises the text, so its Y grows, or stays the same if there is nothing to
        // scroll.
        Assert.True(end >= start);
        Assert.True(Shown(label.CharacterCount - 1, top: false), "the last line scrolled out of sight");
        Hold("scroll-down");
        Assert.Equal(end, message.LocalPosition.Y);
        // The end is the scroll's border, unless that lies below the start, as with a message
        // short enough to need no scrolling; then the text stays at its start.
        Assert.Equal(Math.Max(start, Player.See<PagerScroll>()._boarderScrollDownY), end, 3);
    }
}

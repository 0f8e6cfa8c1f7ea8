/*
 * Plays the bus location through a simulated player and checks its tappable things, the spray and
 * two minigames: a route board whose lamps must be pressed in one pattern, and a toy that lights
 * lamps one by one and waits for a tap on the newest. The constructor starts the location and
 * listens to the opening talk, so a test begins with the player free to act. The two Open helpers
 * tap a thing, listen again and return its control, whose internal state the tests read and
 * sometimes set. xUnit builds a new instance for each case, so no session carries over, and
 * Dispose ends it.
 */
using Oddments.Locations.InTheBus;
using Walk = Oddments.Workbench.Walkthroughs.InTheBus;

namespace Oddments.Game.Tests.Locations;

public sealed class InTheBusTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.InTheBus);

    public InTheBusTests()
    {
        session.Start(LocName.InTheBus);
        session.Player.Listen();
    }

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("dog", "thumps his tail")]
    [InlineData("handbag", "Not yours to open.")]
    [InlineData("toy-car", "rolled under the seat")]
    [InlineData("coffee", "half a bun")]
    public void A_thing_of_the_bus_answers_a_tap_with_a_word_about_it(string thing, string words)
    {
        Player.Tap(thing);
        Player.Wait(0.6f);

        var refusal = Player[thing].Get<Refusal>();
        // Exactly one refusal is wanted: zero would mean a silent tap, two a doubled answer. The
        // words are only a fragment, matched anywhere in the English remark.
        Assert.Equal(1, refusal.Count);
        Assert.Contains(words, refusal.LastRemark?.In(Locale.English));
    }

    private BusCodeControl OpenTheRouteBoard()
    {
        Player.Tap("route-board");
        Player.Listen();
        return Player.See<BusCodeControl>();
    }

    private LitPanelControl OpenTheToy()
    {
        Player.Tap("toy");
        Player.Listen();
        return Player.See<LitPanelControl>();
    }

    /// <summary>
    /// The indexes come in the order of the slots, not in the order of lighting. Element 0 is
    /// therefore the first lamp only while a single one is lit; for the newest lamp use the end of
    /// _selectedSlots.
    /// </summary>
    private static int[] Lit(LitPanelControl toy) =>
        [.. toy._slots.Where(slot => slot.IsLit).Select(slot => slot._index)];

    [Fact]
    public void A_wrong_pattern_ends_nothing_and_restart_darkens_it_but_the_right_one_wins_by_itself()
    {
        var board = OpenTheRouteBoard();
        foreach (var i in new[] { 0, 1, 3, 4, 6 })
            Player.Tap($"lamp-{i}");
        Player.Wait(0.5f);
        Assert.False(board._minigame.IsWon, "the school is not on the route");

        // The restart is called on the control itself, and it has to put out the lamps pressed
        // above so that the walkthrough below starts from a dark board.
        board.RestartState();
        Assert.All(board._lights, light => Assert.False(light._isClicked));
        session.WinAndFindTheSkipGone(board._minigame.UI._skipButton.Node, () => Walk.LightTheStops(Player));
        Player.Until(() => board._minigame.IsWon, "the board's win");
    }

    [Fact]
    public void The_bought_skip_lights_the_route_and_the_lamps_then_take_no_more_presses()
    {
        var board = OpenTheRouteBoard();
        // One lamp is pressed beforehand, so the skip has to reach the exact route from a board
        // already touched.
        Player.Tap("lamp-0");
        var coins = session.Coins;
        Player.BuySkip(board._minigame.UI._skipButton.Node);
        Player.Until(() => board._minigame.IsWon, "the skip's win", patience: 10);
        Assert.True(session.Coins < coins);
        // Index() walks the lamps in ascending order and Equal compares sequences, so this holds
        // only if Stops is ascending too and no lamp beyond the route is lit.
        Assert.Equal(
            InTheBusTemplate.Stops,
            board._lights.Index().Where(pair => pair.Item._isClicked).Select(pair => pair.Index)
        );
        Assert.All(board._lights, light => Assert.False(light.Node.Get<Collider>().Enabled));
    }

    [Fact]
    public void The_spray_goes_back_from_the_seal_until_the_agent_has_had_his_say()
    {
        Player.Drag("spray", to: "logo-spot");
        Player.Wait(0.6f);
        Assert.False(Player["logo-painted"].IsActive);
        Assert.True(Player["spray"].IsActive, "the spray is back by the bench");
        Assert.True(Player["spray"].Get<ItemDefDrag>().isDecoy);
    }

    [Fact]
    public void Tapping_an_older_lit_lamp_blinks_them_all_and_starts_over_with_input_blocked_meanwhile()
    {
        var toy = OpenTheToy();
        Player.Until(() => Lit(toy).Length == 1, "the first lamp");
        // A lamp reports itself lit before a tap on it counts, so the test waits out the lighting;
        // without this pause the tap would be ignored and no second lamp would come.
        Player.Wait(0.6f);
        var first = Lit(toy)[0];
        Player.Tap($"slot-{first}");
        Player.Until(() => Lit(toy).Length == 2, "the second lamp");
        Player.Wait(0.6f);

        // Two lamps are lit now, and the first is the older one, which makes this the wrong
        // answer.
        Player.Tap($"slot-{first}");
        Assert.True(toy._minigame.miniGameInteractionBlocker.Enabled, "the blink is not to be tapped through");
        // A slot is either still to be drawn or already drawn. One found in both lists could be
        // lit twice in a game.
        Assert.Empty(toy._availableLightIndex.Intersect(toy._selectedSlots));
        Player.Wait(1.3f);
        Assert.False(toy._minigame.miniGameInteractionBlocker.Enabled);
        // The new game may or may not have lit its first lamp by this moment, so both zero and one
        // are accepted.
        Assert.True(toy._selectedSlots.Count <= 1, "a fresh game has begun");
        Assert.False(toy.IsWon);
    }

    [Fact]
    public void A_tap_on_the_new_lamp_while_it_is_still_lighting_counts_for_nothing()
    {
        var toy = OpenTheToy();
        Player.Until(() => Lit(toy).Length == 1, "the first lamp");
        Player.Wait(0.6f);
        Player.Tap($"slot-{Lit(toy)[0]}");
        Player.Until(() => Lit(toy).Length == 2, "the second lamp");
        // No pause comes before this tap, unlike the one on the first lamp, so it falls while the
        // newest lamp is still lighting.
        Player.Tap($"slot-{toy._selectedSlots[^1]}");
        // The wait leaves room for a third lamp to appear; a count of two afterwards shows that
        // the tap was dropped and not merely answered late.
        Player.Wait(1.5f);
        Assert.Equal(2, toy._selectedSlots.Count);
        Assert.True(toy._playersTurn, "the round still waits for its tap");
    }

    [Fact]
    public void Following_every_lamp_wins_and_a_won_toy_stays_won_when_opened_again()
    {
        var toy = OpenTheToy();
        session.WinAndFindTheSkipGone(toy._minigame.UI._skipButton.Node, () => Walk.FollowTheLamps(Player));
        Player.Until(() => toy._minigame.IsWon, "the toy's win");
        Assert.All(toy._slots, slot => Assert.True(slot.IsLit));

        // A reopening used to start a new round over the won board.
        toy.Enabled = false;
        toy.Enabled = true;
        Player.Wait(1.2f);
        Assert.All(toy._slots, slot => Assert.True(slot.IsLit));
        // With each lamp lit, the list of drawn slots must be as long as the board. A round begun
        // by the reopening would have changed one or the other.
        Assert.Equal(toy._slots.Length, toy._selectedSlots.Count);
    }

    [Fact]
    public void Closed_before_its_first_lamp_the_toy_still_starts_when_it_is_opened_again()
    {
        // OpenTheToy is not used here because it also listens, and the toy must be caught before
        // it has set itself up.
        Player.Tap("toy");
        var toy = Player.See<LitPanelControl>();
        Assert.False(toy._isInitialized);
        // The toy is off for 0.6, so a start that hung only on the first opening would be lost;
        // the reopening has to bring the first lamp by itself.
        toy.Node.SetActive(false);
        Player.Wait(0.6f);
        toy.Node.SetActive(true);
        Player.Until(() => Lit(toy).Length == 1, "the first lamp of the reopened toy");
    }

    [Fact]
    public void The_bought_skip_wins_the_toy_at_once_and_no_round_follows()
    {
        var toy = OpenTheToy();
        Player.Until(() => Lit(toy).Length == 1, "the first lamp");
        Player.BuySkip(toy._minigame.UI._skipButton.Node);
        Player.Until(() => toy._minigame.IsWon, "the skip's win", patience: 10);
        // A round still pending when the skip was bought would show itself within this wait by
        // changing the lamps.
        Player.Wait(1.5f);
        Assert.All(toy._slots, slot => Assert.True(slot.IsLit));
        Assert.True(toy.IsWon);
    }
}

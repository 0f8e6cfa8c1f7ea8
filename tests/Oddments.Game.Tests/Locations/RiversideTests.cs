/*
 * Plays the riverside through a scripted player and checks its hints, the jetty's planks, the
 * strongbox, the carved niche and the broken tile. The constructor starts a fresh session for each
 * test case, but leaves the opening running, so tests call WaitForTheOpening themselves or through
 * OpenTheJetty and OpenTheBox. Those two return the mini-game's controller once it offers its
 * skip, the sign used here that it is ready for input. Gestures come from the player or the
 * walkthrough, and results are read from the controllers and from what is active in the scene.
 */
using Oddments.Locations.Riverside;
using Walk = Oddments.Workbench.Walkthroughs.Riverside;

namespace Oddments.Game.Tests.Locations;

public sealed class RiversideTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Riverside);

    public RiversideTests() => session.Start(LocName.Riverside);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    private void WaitForTheOpening()
    {
        Player.Listen();
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 60);
    }

    private BridgeControl OpenTheJetty()
    {
        WaitForTheOpening();
        Player.Tap("jetty");
        Player.Listen();
        var jetty = Player.See<BridgeControl>();
        Player.Until(() => jetty._minigame.UI.OffersSkip, "the jetty to be ready");
        return jetty;
    }

    private SafeControl OpenTheBox()
    {
        WaitForTheOpening();
        // The strongbox is inside the house, so the player has to go in before it can be tapped.
        Walk.GoIn(Player);
        Player.Tap("strongbox");
        Player.Listen();
        var box = Player.See<SafeControl>();
        Player.Until(() => box._minigame.UI.OffersSkip, "the box to be ready");
        return box;
    }

    /// <summary>
    /// Single throws when no plank or more than one has the name, so a renamed plank fails here and
    /// not in a later check.
    /// </summary>
    private static BridgePieceDraggable Plank(BridgeControl jetty, string id) =>
        jetty._pieces.Single(piece => piece.Node.Name == id);

    [Fact]
    public void The_tally_hint_names_the_backpack_only_once_the_wooden_fish_is_found()
    {
        WaitForTheOpening();
        // The hints are asked for by the item's place in the list, so it is looked up by name and
        // does not depend on the list's order.
        var tally = session.Location!.findableItems.FindIndex(item => item.Node.Name == "ferry-token");
        var hints = session.Get<HintsProvider>();
        // Asks for the current step at each call, so the same function follows the hint as the
        // search goes on: house, backpack, round stone, niche.
        string Hint() =>
            hints.GetHintStep(LocName.Riverside, tally, hints.GetCurrentStepIndex(tally)).Step!.HintSecond.Text;

        Assert.DoesNotContain("backpack", Hint());
        Assert.Contains("house", Hint());
        Walk.GoIn(Player);
        Player.Find("wooden-fish");
        Walk.GoOut(Player);
        Assert.Contains("backpack", Hint());
        Player.Use("wooden-fish", on: "fish-gap");
        Assert.Contains("round stone", Hint());
        Player.Swipe("left-stone", SwipeDirection.left);
        Player.Until(() => !Player["niche-lid"].IsActiveInHierarchy, "the niche to open");
        Assert.Contains("niche", Hint());
    }

    [Fact]
    public void The_picture_on_the_wall_takes_no_tap_before_everything_is_found()
    {
        WaitForTheOpening();
        Walk.GoIn(Player);
        Player.Wait(1);
        // Being visible is checked first; otherwise a picture that is merely absent would pass as
        // one that takes no tap.
        Assert.True(Player["picture"].IsActiveInHierarchy);
        Assert.False(Player.CanReach("picture"));
    }

    [Theory]
    [InlineData("boat", "rowed")]
    [InlineData("basket", "smells of fish")]
    [InlineData("stone-lantern", "solid stone")]
    [InlineData("net", "cork floats")]
    public void A_thing_by_the_water_answers_a_tap_with_a_word_about_it(string thing, string words)
    {
        WaitForTheOpening();
        // The helper expects a count of exactly one answer, which holds because each of these
        // cases has its own session.
        Player.TapAndHear(thing, words);
    }

    [Fact]
    public void A_plank_whose_iron_touches_iron_flies_back_and_only_the_first_two_earn_her_remark()
    {
        var jetty = OpenTheJetty();
        var riverside = Player.See<LocRiverside>();
        // The top band on the gap with the top bracket, the middle band beside the two-band plank's twin, and the top
        // band on the bottom-band plank's neighbour are all iron on iron; so is a top band laid twice beside itself.
        var a = Plank(jetty, "plank-a");
        var says = a.Node.Get<Refusal>();
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            Walk.Lay(Player, "plank-a", 3);
            // She speaks at the first and second try and is silent at the third, when the plank's
            // own answer count goes from 0 to 1.
            Assert.Equal(attempt <= 2, Player.IsSpeechOpen);
            // Every time a spark shows where the band meets the bracket; once her remarks are made, the plank's card
            // says why instead.
            var spark = Player["iron-spark"];
            Assert.True(spark.IsActiveInHierarchy);
            Assert.True(Player["bracket-top"].Get<Collider>().Bounds.Contains(spark.Position.XY()));
            Assert.Equal(attempt <= 2 ? 0 : 1, says.Count);
            Player.Listen();
            // The plank cannot be dragged while it flies back, so this wait marks the end of the
            // flight; its place and its cell are settled after that.
            Player.Until(() => a._canDrag, "the plank to come back");
            Assert.Equal(a._initialPos, a.Node.Position);
            // An index of -1 means no gap. The plank and the board each keep a record of the
            // placing, and both must be cleared.
            Assert.Equal((-1, false), (a.IndexI, a.IsPlaced));
            Assert.Null(jetty._boardCellIsPlaced[3]);
        }
        Assert.Equal(LocRiverside.OverlapRemarks, riverside.counter);

        // Neighbours count too: two top bands side by side touch.
        Walk.Lay(Player, "plank-a", 2);
        Walk.Lay(Player, "plank-b", 1);
        Player.Listen();
        Player.Until(() => Plank(jetty, "plank-b")._canDrag, "the plank to come back");
        // The newcomer is sent back and the plank already laid keeps its gap.
        Assert.Same(a, jetty._boardCellIsPlaced[2]);
        Assert.Null(jetty._boardCellIsPlaced[1]);
    }

    [Fact]
    public void A_plank_on_a_taken_gap_or_on_the_water_flies_back_and_a_lifted_one_frees_its_gap_at_once()
    {
        var jetty = OpenTheJetty();
        Walk.Lay(Player, "plank-e", 0);
        var c = Plank(jetty, "plank-c");
        // Gap 0 is held by plank-e, so this refusal is about the taken gap and not about iron.
        Walk.Lay(Player, "plank-c", 0);
        Player.Until(() => c._canDrag, "the plank to come back");
        Assert.Equal(c._initialPos, c.Node.Position);
        var says = c.Node.Get<Refusal>();
        Assert.Contains("free gap", says.LastRemark?.In(Locale.English));

        Player.Press(Aim.OnScreen(c.Node.Position.XY()));
        // Lets go at a spot over the water, far from a gap. This is the second refusal counted,
        // after the one for the taken gap.
        Player.MoveTo(Aim.OnScreen(new Vector2(0, -3.5f)), 0.3f);
        Player.Release();
        Player.Wait(0.8f);
        Assert.Equal(c._initialPos, c.Node.Position);
        Assert.Equal(2, says.Count);

        // A tap, with no drag, is told to drag it.
        Player.Tap(c.Node);
        Assert.Equal(3, says.Count);
        Assert.Contains("Drag", says.LastRemark?.In(Locale.English));

        var e = Plank(jetty, "plank-e");
        Player.Press(Aim.OnScreen(e.Node.Position.XY()));
        Player.MoveTo(Aim.OnScreen(e.Node.Position.XY() + new Vector2(0.3f, 0.3f)), 0.2f);
        // Checked while the plank is still held: lifting it frees the gap, not dropping it
        // elsewhere. Moving it by 0.3 each way is enough.
        Assert.Null(jetty._boardCellIsPlaced[0]);
        Assert.False(e.IsPlaced);
        Player.Release();
    }

    [Fact]
    public void Four_planks_do_not_open_the_way_the_fifth_does_and_the_skip_is_withdrawn()
    {
        var jetty = OpenTheJetty();
        foreach (var (plank, cell) in Walk.Planks[..4])
            Walk.Lay(Player, plank, cell);
        // All four have stayed in place, so the missing win is down to the fifth plank and not to
        // one that flew back.
        Assert.Equal(4, jetty._boardCellIsPlaced.Count(cell => cell is not null));
        Assert.False(jetty._minigame.IsSolved);
        var (last, gap) = Walk.Planks[4];
        // The last plank is passed in as the winning move, so that the helper can look at the skip
        // button around it.
        session.WinAndFindTheSkipGone(jetty._minigame.UI._skipButton.Node, () => Walk.Lay(Player, last, gap));
        Player.Until(() => jetty._minigame.IsWon, "the win");
        Player.Find("eel-trap");
    }

    [Fact]
    public void The_skip_lays_every_plank_on_its_place_for_good_and_wins_once()
    {
        var jetty = OpenTheJetty();
        // A plank already lies on the jetty when the skip is bought, so the skip has to cope with
        // a board that is not empty.
        Walk.Lay(Player, "plank-a", 4);
        var wins = 0;
        // Counts the event itself, because a flag that is already true would hide a second win.
        jetty._minigame.Won += () => wins++;
        Player.BuySkip(jetty._minigame.UI._skipButton.Node);
        Player.Until(() => jetty._minigame.IsWon, "the skip's win");
        Assert.Equal(1, wins);
        foreach (var piece in jetty._pieces)
        {
            // Laid for good: after the skip no plank can be lifted again, and each lies within
            // 0.01 of its place.
            Assert.False(piece._canDrag);
            Assert.True(Vector2.Distance(piece._solutionTr.Position.XY(), piece.Node.Position.XY()) < 0.01f);
        }
    }

    [Fact]
    public void The_box_opens_on_the_last_right_row_in_any_order_but_not_when_a_right_row_is_changed()
    {
        var box = OpenTheBox();
        // The second row is right from the start, so it is turned away first.
        Player.Tap("sym-1-2");
        Player.Tap("sym-3-1");
        Player.Tap("sym-0-2");
        Player.Tap("sym-2-3");
        // Row 2 goes to 3 and then to 0, and row 1 to 2 and back to 0. The rows end at 2, 0, 0, 1,
        // so a row once right must not go on counting after it is changed.
        Player.Tap("sym-2-0");
        Player.Tap("sym-1-0");
        Player.Wait(0.5f);
        Assert.False(box._minigame.IsSolved);
        Assert.Equal([2, 0, 0, 1], box._indexes);
        // The frame must sit on the symbol chosen last, so what is seen agrees with the index that
        // is judged.
        Assert.Equal(Player["sym-2-0"].Position.XY(), box._frames[2].Position.XY());

        Player.Tap(box._minigame.UI._restartButton.Node);
        Player.Wait(0.3f);
        Assert.Equal([0, 0, 0, 0], box._indexes);
        for (var row = 0; row < 4; row++)
            Assert.Equal(Player[$"sym-{row}-0"].Position.XY(), box._frames[row].Position.XY());

        session.WinAndFindTheSkipGone(box._minigame.UI._skipButton.Node, () => Walk.OpenTheBox(Player));
        Player.Until(() => box._minigame.IsWon, "the win");
        Player.Find("ferry-ledger");
    }

    [Fact]
    public void The_skip_with_the_later_rows_already_right_frames_the_combination_and_opens_the_box_once()
    {
        var box = OpenTheBox();
        // Rows 2 and 3 are set to their right symbols first, so the skip meets rows that need no
        // change, and must still win just once.
        Player.Tap("sym-2-3");
        Player.Tap("sym-3-1");
        var wins = 0;
        box._minigame.Won += () => wins++;
        Player.BuySkip(box._minigame.UI._skipButton.Node);
        Player.Until(() => box._minigame.IsWon, "the skip's win");
        // Leaves time for a late second win to be raised before the count is checked.
        Player.Wait(2);
        Assert.Equal(1, wins);
        Assert.Equal(box._solution, box._indexes);
        for (var row = 0; row < 4; row++)
            Assert.Equal(Player[$"sym-{row}-{box._solution[row]}"].Position.XY(), box._frames[row].Position.XY());
    }

    [Fact]
    public void The_token_needs_both_the_fish_and_the_stone_and_the_tile_all_three_pieces()
    {
        WaitForTheOpening();
        Player.Swipe("left-stone", SwipeDirection.left);
        // The stone is moved while the fish is still missing, so the lid has had its chance to
        // open and must have stayed shut.
        Player.Wait(1);
        Assert.True(Player["niche-lid"].IsActiveInHierarchy);
        Assert.False(Player["ferry-token"].IsActiveInHierarchy);
        // The lid it leaves bare, with a fish carved on it, answers a tap and a drag: it stays shut, and says why.
        Player.Tap("niche-lid");
        Player.Wait(3);
        Player.Press(Aim.OnScreen(Player["niche-lid"].Position.XY()));
        Player.MoveTo(Aim.OnScreen(Player["niche-lid"].Position.XY()) + new Vector2(-60, -80), 0.4f);
        Player.Release();
        var lid = Player["niche-lid"].Get<Refusal>();
        // One answer for the tap and one for the drag, so both gestures are heard.
        Assert.Equal(2, lid.Count);
        Assert.Contains("fish", lid.LastRemark?.In(Locale.English));
        Assert.True(Player["niche-lid"].IsActiveInHierarchy);
        Player.Wait(3);

        Walk.GoIn(Player);
        Player.Find("wooden-fish");
        Player.Drag("tile-piece-0", to: "tile-spot-0");
        Player.Drag("tile-piece-1", to: "tile-spot-1");
        Player.Wait(0.5f);
        // Two of the three pieces are in place, and the whole tile must not appear yet.
        Assert.False(Player["onigawara"].IsActiveInHierarchy);
        Assert.True(Player["tile-piece-2"].IsActiveInHierarchy);
        Player.Drag("tile-piece-2", to: "tile-spot-2");
        Player.Find("onigawara");

        Walk.GoOut(Player);
        // The stone was moved at the start and is not swiped again, so the lid has to open on the
        // fish alone: either of the two may come first.
        Player.Use("wooden-fish", on: "fish-gap");
        Player.Wait(1);
        Assert.False(Player["niche-lid"].IsActiveInHierarchy);
        Player.Find("ferry-token");
    }
}

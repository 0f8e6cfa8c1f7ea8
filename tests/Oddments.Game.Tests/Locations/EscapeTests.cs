/*
 * Plays the Escape location through a scripted player and checks what the rooms answer, what glows
 * and what the hints say. The constructor starts the location and listens to its opening before
 * every test, so a test's first step meets a player who is free to act. Tests of the alley first
 * let the walkthrough's `DressingRoom` bring her there and then poll until the alley is up.
 * `Said`, `AssertGlows` and `Hint` read the results that the player would see or hear, and the
 * waits between steps give a movement or remark time to finish before it is read.
 */
using Oddments.Locations.Escape;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class EscapeTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so finds, coins and moved things in one test
    /// cannot reach another; `Dispose` ends the session.
    /// </summary>
    private readonly GameSession session = Playthrough.SessionAt(LocName.Escape);

    public EscapeTests()
    {
        session.Start(LocName.Escape);
        Player.Listen();
    }

    private Player Player => session.Player;
    /// <summary>
    /// Asks for the whole hierarchy, so a fence that is itself on but sits under a switched-off
    /// parent does not count as the alley.
    /// </summary>
    private bool InAlley => Player["fence"].IsActiveInHierarchy;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_visit_that_comes_back_with_four_of_the_rooms_things_found_opens_the_door_at_the_fifth()
    {
        Player.Find("bouquet");
        Player.Find("lipstick");
        Player.Find("powder-puff", () => Player.Tap("drawer"));
        Player.Find("autograph", () => Escape.Sign(Player));

        // Leaving and starting again within one session makes this a return visit: the four finds
        // have to come from what the session kept.
        Player.LeaveLocation();
        session.Start(LocName.Escape);
        Player.Listen();
        Player.Wait(2);
        // After two seconds with four finds the alley is still shut, so its opening below is owed
        // to the fifth, the snow globe, and not to the restart.
        Assert.False(InAlley);

        Player.MiniGame("souvenir-machine", () => Escape.Crank(Player), () => Player.Find("snow-globe"));
        Player.Until(() => InAlley, "the alley");
    }

    [Fact]
    public void The_fence_its_lever_and_the_cutters_each_send_the_player_on_to_the_next_and_it_glows()
    {
        Escape.DressingRoom(Player);
        // Waits for a thing she can reach, not just for the fence to be active, because the taps
        // that follow need the alley to take input.
        Player.Until(() => Player.CanReach("bottle-cap"), "the alley");
        Assert.Equal("It hums with power. First, the rest of the cards below.", Said("fence-hit"));

        Assert.Equal("The fence's switch. First, the rest of the cards below.", Said("lever"));

        // Finishes the cards. Until then the fence and the lever both refuse with the same
        // reminder, which the two checks above rely on.
        new Escape().Search(Player);
        // The fence takes a tap of its own only once its clue has started; a tap before that would
        // only fetch another refusal.
        Player.Until(() => Player["fence-hit"].Get<ItemDefClick>().IsInteractionEnabled(), "the clue to start");
        // This tap is the enabled click. `Said` then taps the fence a second time, and it is that
        // tap's remark which is read.
        Player.Tap("fence-hit");
        Player.Wait(0.6f);
        Assert.StartsWith("Ouch! It's live.", Said("fence-hit"));
        AssertGlows("lever");
        // Trying the cutters too early must leave the glow on the lever, the step that has to come
        // first.
        Assert.Equal("Wire cutters. Not on a live fence.", Said("cutters"));
        AssertGlows("lever");

        Player.Tap("lever");
        Player.Wait(0.4f);
        // The same fence now gives another remark, and the glow moves from the lever to the
        // cutters.
        Assert.Equal("The power is off. Now for the wire cutters.", Said("fence-hit"));
        AssertGlows("cutters");
        Player.Drag("cutters", to: "fence-hit");
    }

    [Fact]
    public void Once_the_cards_are_done_the_lever_is_pulled_without_touching_the_fence_again()
    {
        // Here the fence is tapped only before the cards are done, so the lever has to become
        // usable without the sting that the test above goes through.
        Escape.DressingRoom(Player);
        Player.Until(() => Player.CanReach("bottle-cap"), "the alley");
        Assert.Equal("It hums with power. First, the rest of the cards below.", Said("fence-hit"));

        new Escape().Search(Player);
        Player.Until(() => Player["lever"].Get<ItemDefClick>().IsInteractionEnabled(), "the clue to start");
        Player.Tap("lever");
        Player.Wait(0.4f);
        Assert.True(Player["lever-down"].IsActive);
        // Dead, the fence stings no more: it sends her on to the cutters.
        Assert.Equal("The power is off. Now for the wire cutters.", Said("fence-hit"));
        AssertGlows("cutters");
        Player.Drag("cutters", to: "fence-hit");
    }

    /// <summary>Taps a thing that is switched off and waits, and gives what it said.</summary>
    private string? Said(string name)
    {
        var node = Player[name];
        // The fence above the washing line that hangs across it.
        Player.Tap(
            name == "fence-hit" ? new(960, View.Height - 300) : Aim.OnScreen(node.Get<Collider>().Bounds.Center)
        );
        Player.Wait(0.2f);
        // Read in English whatever language the session runs in; the result is null when no remark
        // has been made.
        return node.Get<Refusal>().LastRemark?.In(Locale.English);
    }

    private void AssertGlows(string name)
    {
        // Searches from the scene's root and demands exactly one halo, so a glow left behind on an
        // earlier thing fails the test as surely as a missing one.
        var halo = Assert.Single(Player["fence"].Scene!.Root.FindAll<Drawn>(), drawn => drawn.Node.Name == "halo");
        var at = Player[name].Get<Collider>().Bounds.Center;
        // Compares in the plane only, to within a tenth of a unit of the collider's centre; the
        // halo's depth does not matter.
        Assert.True(
            Vector2.Distance(halo.Node.Position.XY(), at) < 0.1f,
            $"The glow is at {halo.Node.Position}, not {at}."
        );
    }

    [Fact]
    public void A_bridge_tapped_while_a_ring_turns_leaves_the_rings_as_their_numbers_say()
    {
        Escape.DressingRoom(Player);
        Player.Tap("generator");
        Player.Listen();
        var rings = Player.See<GeneratorCircleControl>();

        // A bridge, and then a restart, while ring 0 is a third of the way round.
        Player.Tap("turn-0");
        // Proves that the ring is in mid-turn; otherwise the two calls below would test nothing
        // special.
        Assert.True(rings.IsMoving);
        // Calls the switch's callback directly, so that the bridge lands during the turn without
        // depending on where a tap would hit.
        rings._switchButtons[0].OnActionFinishedCallback!();
        rings.Restart();
        Player.Wait(1);

        // The symbols on each disk, in order, must match the numbers the game reckons with. If a
        // broken-off turn moved one and not the other, the player would see a ring that is not the
        // one being judged.
        for (var r = 0; r < GeneratorCircleControl.Size; r++)
            Assert.Equal(rings.GameLines[r].Line, rings._disks[r].Symbols.Select(symbol => symbol.SymbolIndex));
        Assert.Equal([4, 4, 1, 3], rings.GameLines[0].Line);
    }

    [Fact]
    public void The_washing_slides_from_a_swipe_on_its_clothes_and_a_swipe_up_is_answered()
    {
        Escape.DressingRoom(Player);
        Player.Until(() => InAlley, "the alley");
        Player.Listen();

        Player.Swipe("line-1", SwipeDirection.up);
        Assert.Equal(1, Player["line-1"].Get<Refusal>().Count);

        // The lower end of the upper line's washing hangs over the lower line: it still slides its own line.
        var cloth = Player["cloth-1-1"].Get<Collider>().Bounds;
        // A point 15% up from the cloth's lower edge: for a cloth from 1 to 3 that is 1 + 2 * 0.15
        // = 1.3.
        var low = new Vector3(cloth.Center.X, cloth.Min.Y + cloth.Height * 0.15f, 0);
        // Six points, each 40 pixels further left, make a stroke of 200 pixels; dividing by the
        // pixels per unit turns that into world distance.
        Player.Stroke(Enumerable.Range(0, 6).Select(k => low - new Vector3(k * 40f / View.PixelsPerUnit, 0, 0)));
        Player.Wait(0.5f);
        Player.Swipe("cloth-2-0", SwipeDirection.right);
        Player.Wait(0.5f);
        Assert.True(Player.See<ClothLineControl>().IsOpen);
        Player.Find("transistor");
    }

    [Fact]
    public void Each_line_shows_the_one_way_that_parts_it_and_a_swipe_back_on_shut_washing_says_so()
    {
        Escape.DressingRoom(Player);
        Player.Until(() => InAlley, "the alley");
        Player.Listen();
        var (upper, lower) = (Player["line-1"].Get<Refusal>(), Player["line-2"].Get<Refusal>());
        var washing = Player.See<ClothLineControl>();

        Player.Tap("line-2");
        Assert.Equal("Swipe it right.", lower.LastRemark?.Text);
        Player.Tap("cloth-1-0");
        Assert.Equal("Swipe it left.", Player["cloth-1-0"].Get<Refusal>().LastRemark?.Text);

        // The closing way on washing that is shut moves nothing, and is answered with the way that parts it.
        Player.Swipe("line-1", SwipeDirection.right);
        // Still one, although a cloth was tapped before: the cloth keeps a refusal of its own, and
        // the line's counts only this swipe.
        Assert.Equal(1, upper.Count);
        Assert.Equal("Swipe it left.", upper.LastRemark?.Text);

        // Parted, the line slides back shut the other way, which is an answer of its own.
        Player.Swipe("line-1", SwipeDirection.left);
        Player.Wait(0.5f);
        Player.Swipe("line-1", SwipeDirection.right);
        Player.Wait(0.5f);
        // Neither slide was refused, so the count stands where the wrong swipe left it.
        Assert.Equal(1, upper.Count);
        AssertNear(washing._cloths_1[0].originLocPos, washing._cloths_1[0].Node.LocalPosition);
    }

    /// <summary>
    /// Allows 0.02 of a unit, so that rounding at the end of a slide does not fail the comparison.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}.");

    private string Hint(string name)
    {
        var hints = session.Get<HintsProvider>();
        // Hints are kept by the item's place in the location's findable list, so the node's name
        // is first turned into that index.
        var item = session.Location!.findableItems.FindIndex(each => each.Node.Name == name);
        return hints.GetHintStep(LocName.Escape, item, hints.GetCurrentStepIndex(item)).Step!.HintSecond.Text;
    }

    [Fact]
    public void The_wig_let_go_before_the_singer_is_out_says_to_knock_first_and_her_door_glows()
    {
        Player.Tap("hatbox");
        Player.Wait(0.5f);
        var refusal = Player["wig"].Get<Refusal>();
        // On her head's place behind the shut door, and far off on the floor: both say what comes first.
        Player.Drag("wig", to: "diva-crown");
        Player.Wait(1.2f);
        Assert.Contains("Knock on her door", refusal.LastRemark!.Text);
        // `waitsOn` gives the thing that must come first, here the door; once she has knocked it
        // gives null, as checked below.
        Assert.Same(Player["diva-door"], refusal.waitsOn());
        Player.Drag(Player["wig"], Player["drawer"].Position);
        Player.Wait(1.2f);
        Assert.Equal(2, refusal.Count);
        Assert.Contains("Knock on her door", refusal.LastRemark!.Text);

        Player.Tap("diva-door");
        Player.Wait(0.6f);
        Assert.Null(refusal.waitsOn());
        Player.Drag(Player["wig"], Player["drawer"].Position);
        Player.Wait(1.2f);
        // With the door open the same far-off drop gets a different answer: where the wig belongs,
        // no longer what to do first.
        Assert.Contains("on her head", refusal.LastRemark!.Text);
        Player.Drag("wig", to: "diva-crown");
        Player.Until(() => Player.CanReach("autograph"), "the singer to hold out her card");
    }

    [Fact]
    public void The_radio_hint_names_the_line_still_to_slide()
    {
        Escape.DressingRoom(Player);
        Player.Until(() => InAlley, "the alley");
        Player.Listen();
        Assert.Contains("upper line", Hint("transistor"));
        Player.Swipe("line-2", SwipeDirection.right);
        Player.Wait(0.5f);
        // The lower line is slid first, and the hint must not move on, since the upper one is
        // still shut.
        Assert.Contains("upper line", Hint("transistor"));
        Player.Swipe("line-1", SwipeDirection.left);
        Player.Wait(0.5f);
        Assert.Contains("radio", Hint("transistor"));
    }

    [Fact]
    public void The_radio_hint_goes_on_to_the_lower_line_once_the_upper_is_slid()
    {
        Escape.DressingRoom(Player);
        Player.Until(() => InAlley, "the alley");
        Player.Listen();
        Player.Swipe("line-1", SwipeDirection.left);
        Player.Wait(0.5f);
        // The other order from the test above: with the upper line done, the hint names the lower
        // one and not yet the radio.
        Assert.Contains("lower line", Hint("transistor"));
    }
}

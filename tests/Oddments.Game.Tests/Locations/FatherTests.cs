/*
 * Plays the Father location through a simulated player and checks the pizza, the picture cards,
 * the traffic light, the birds and the chair. xUnit builds a new instance for each case, so the
 * constructor starts a fresh session and Dispose ends it, and no state passes between cases. A
 * test waits for the opening, acts through Player by node name, waits out the animations in game
 * time, and then reads the control's own fields or the scene. Walk supplies the known solutions,
 * which also prove that a puzzle can still be solved after a restart.
 */
using System.Globalization;
using Oddments.Locations.Father;
using Walk = Oddments.Workbench.Walkthroughs.Father;

namespace Oddments.Game.Tests.Locations;

public sealed class FatherTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Father);

    public FatherTests() => session.Start(LocName.Father);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Polls until the location reports itself started, and fails with the given words if that
    /// takes too long. The tests act on the scene after this.
    /// </summary>
    private void WaitForTheOpening() =>
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted, "the opening to end", patience: 120);

    /// <summary>
    /// Listen hears out the speech that the tap on the box sets off, so that the strokes that
    /// follow reach the pizza.
    /// </summary>
    private PizzaControl OpenPizza()
    {
        WaitForTheOpening();
        Player.Tap("pizza-box");
        Player.Listen();
        return Player.See<PizzaControl>();
    }

    /// <summary>Draws a cut across the pizza, from just off its edge to just off the other side.</summary>
    private void Cut(float degrees, float offset)
    {
        var centre = Player["pizza-edge"].Position;
        var radius = Player["pizza-edge"].Get<Collider>().Bounds.Width / 2;
        var along = new Vector3(Maths.Direction(degrees), 0);
        // The offset is a fraction of the radius, measured at right angles to the cut: 0 goes
        // through the middle, 0.5 passes halfway to the edge.
        var across = new Vector3(Maths.Direction(degrees + 90), 0) * offset * radius;
        // Half the chord by Pythagoras, plus 0.4 so that both ends lie outside the edge. With an
        // offset of 0.4 the half chord is about 0.92 of the radius. An offset beyond 1 would give
        // NaN.
        var half = MathF.Sqrt(radius * radius - offset * offset * radius * radius) + 0.4f;
        Player.Stroke(centre + across - along * half, centre + across + along * half);
        Player.Wait(1.3f);
    }

    /// <summary>
    /// Pieces are one, plus the cuts, plus the crossings inside the edge. Two parallel cuts give 1
    /// + 2 + 0 = 3, and two that cross give 4. Three through the middle share one point, which
    /// counts twice, so 1 + 3 + 2 = 6. Three set off by 0.4 cross at three separate points, 0.8 of
    /// the radius out, and give 7.
    /// </summary>
    [Theory]
    [InlineData("0:0 0:0.5", 3)]
    [InlineData("0:0 90:0", 4)]
    [InlineData("0:0 60:0 120:0", 6)]
    [InlineData("0:0.4 120:0.4 240:0.4", 7)]
    public void Pieces_are_one_more_than_the_cuts_and_their_crossings(string cuts, int pieces)
    {
        var pizza = OpenPizza();
        // Each cut is written as degrees:offset. The invariant culture keeps the point in "0.4" a
        // decimal point on any machine.
        foreach (var cut in cuts.Split(' ').Select(cut => cut.Split(':')))
            Cut(float.Parse(cut[0], CultureInfo.InvariantCulture), float.Parse(cut[1], CultureInfo.InvariantCulture));

        Assert.Equal(pieces.ToString(CultureInfo.InvariantCulture), Player["paper-pieces"].Get<Label>().Text);
        // The game is solved exactly when the count meets the target, so the rows that miss it
        // check that it stays unsolved.
        Assert.Equal(pieces == pizza._targetPiecesAmount, pizza._miniGame.IsSolved);
    }

    [Fact]
    public void A_tap_a_stroke_from_the_middle_and_a_repeated_cut_use_no_cut()
    {
        var pizza = OpenPizza();
        var centre = Player["pizza-edge"].Position;
        Cut(0, 0);
        Player.Tap(Aim.OnScreen(centre.XY() + new Vector2(0, 4)));
        Player.Stroke(centre, centre + new Vector3(5, 0.1f, 0));
        Cut(0, 0);
        // Four gestures were made, but one cut is spent and one line kept: the first.
        Assert.Equal(pizza._maximumCutsNumber - 1, pizza._cutsRemainig);
        Assert.Single(pizza._linesCuts);
    }

    [Fact]
    public void Three_cuts_short_of_seven_turn_the_paper_and_a_restart_turns_it_back()
    {
        // Three cuts through the middle meet at one point and make six pieces, one short of seven.
        var pizza = OpenPizza();
        Cut(0, 0);
        Cut(60, 0);
        Cut(120, 0);
        Player.Wait(1);
        Assert.True(Player["paper-fail"].IsActive);
        Assert.False(pizza._miniGame.IsSolved);

        Player.Tap(pizza._miniGame.UI._restartButton.Node);
        Player.Wait(1);
        Assert.True(Player["paper-challenge"].IsActive);
        Assert.False(Player["paper-fail"].IsActive);
        // Solving it from here shows that the restart gave back the cuts as well as the paper.
        Walk.CutPizza(Player);
        Assert.True(pizza._miniGame.IsSolved);
    }

    /// <summary>A quick drag into the box, quicker than a card takes to slide in.</summary>
    private void Toss(string card)
    {
        Player.Press(Player.Reach(card));
        // The drag takes 0.05 seconds and nothing waits after the release, so two tosses in a row
        // overlap.
        Player.MoveTo(Aim.OnScreen(Player["slot"].Position.XY()), 0.05f);
        Player.Release();
    }

    [Fact]
    public void Only_the_top_card_can_leave_the_box_and_a_removal_is_never_a_win()
    {
        WaitForTheOpening();
        Player.Tap("card-box");
        Player.Listen();
        var cards = Player.See<PicturePuzzleControl>();
        Player.Drag("card-1", to: "slot");
        Player.Wait(1.2f);
        Player.Drag("card-2", to: "slot");
        Player.Wait(1.2f);
        // The last of the solution is still sliding in, so not yet on top, when the spoiling card follows it.
        Toss("card-3");
        // Tossed with no wait in between, so the win check has to cope with a card landing while
        // another is still on its way.
        Toss("card-0");
        Player.Wait(1.6f);
        Assert.False(cards._miniGame.IsSolved);
        // Card 3 now lies under card 0, so it cannot be swiped out.
        Assert.False(cards._picturePieces[3].SwipeComponent.IsInteractionEnabled());

        Player.Swipe("card-0-in", SwipeDirection.up);
        Player.Wait(1.8f);
        // With the spoiling card gone the picture reads 1 to 9 in order, yet the game stays
        // unsolved, because taking a card out does not count as a win.
        Assert.Equal(Enumerable.Range(1, 9), cards._currentState.Cast<int>());
        Assert.False(cards._miniGame.IsSolved);

        Player.Tap(cards._miniGame.UI._restartButton.Node);
        Player.Wait(1.8f);
        // The restart has to empty the stack, or the solution would be laid on top of old cards.
        Assert.Empty(cards._piecesStack);
        Walk.LayCards(Player);
        Assert.True(cards._miniGame.IsSolved);
    }

    [Fact]
    public void Both_red_screws_out_drop_the_red_cable_and_block_the_win_until_a_restart()
    {
        WaitForTheOpening();
        Player.Tap("light-door");
        var light = Player.See<TrafficLightControl>();

        // The new cable will not go in while the broken pieces are held.
        Player.Drag("new-cable", to: "cable-place");
        Assert.False(light._blueDrag.IsPlaced);

        Player.Tap("red-top");
        Player.Wait(1.8f);
        Player.Tap("red-bottom");
        Player.Wait(1.8f);
        Assert.True(light._redLineDroped);
        // Putting both red screws back does not lift the dropped cable, so the full repair below
        // still fails to win.
        Player.Drag("red-top-loose", to: "red-top-hole");
        Player.Wait(1.2f);
        Player.Drag("red-bottom-loose", to: "red-bottom-hole");
        Player.Wait(1.2f);
        Walk.MendLight(Player);
        Assert.False(light._miniGame.IsSolved);

        Player.Tap(light._miniGame.UI._restartButton.Node);
        Player.Wait(0.2f);
        // The flag is cleared by the restart, after which the same repair wins.
        Assert.False(light._redLineDroped);
        Walk.MendLight(Player);
        Assert.True(light._miniGame.IsSolved);
        Player.Wait(1.2f);
        Assert.True(Player["lamp-green"].IsActive);
    }

    [Fact]
    public void A_light_closed_while_its_last_screw_turns_in_blinks_and_is_won_when_opened_again()
    {
        WaitForTheOpening();
        Player.Tap("light-door");
        var light = Player.See<TrafficLightControl>();
        var closeUp = light.Node.FindAbove<CloseUp>()!;
        Player.Tap("blue-top");
        Player.Wait(1.8f);
        Player.Tap("blue-bottom");
        Player.Wait(1.8f);
        Player.Drag("new-cable", to: "cable-place");
        Player.Wait(0.5f);
        Player.Drag("blue-top-loose", to: "blue-top-hole");
        Player.Wait(1.2f);

        // There is no wait after this drag, on purpose: the close-up is shut while the screw is
        // still turning in.
        Player.Drag("blue-bottom-loose", to: "blue-bottom-hole");
        Player.Tap(closeUp.Node.Descendants().Last(node => node.Name == "close"));
        Player.Until(() => !closeUp.IsOpen, "the light to close");
        // Long enough for the screw to finish while the light is closed; elsewhere 1.2 seconds are
        // allowed for it.
        Player.Wait(2);
        Player.Tap("light-door");
        Player.Until(() => light._miniGame.IsWon, "the mended light to blink");
        Assert.True(Player["lamp-green"].IsActive);
    }

    [Fact]
    public void The_mended_light_wins_at_once_and_withdraws_the_skip()
    {
        WaitForTheOpening();
        Player.Tap("light-door");
        var light = Player.See<TrafficLightControl>();
        // The helper is given the skip button and the winning moves, so it can watch the button
        // around the moment of the win.
        session.WinAndFindTheSkipGone(light._miniGame.UI._skipButton.Node, () => Walk.MendLight(Player));
        Player.Find("token");
    }

    /// <summary>
    /// The valentine shows whether the pair is formed. The third row makes three moves and still
    /// must not form it, so moving birds about is not enough.
    /// </summary>
    [Theory]
    [InlineData("bird-3:left", false)]
    [InlineData("bird-2:left", true)]
    [InlineData("bird-0:left bird-3:right bird-3:up", false)]
    [InlineData("bird-0:right", true)]
    public void The_brown_bird_must_sit_just_right_of_the_orange_one(string swipes, bool paired)
    {
        WaitForTheOpening();
        foreach (var swipe in swipes.Split(' ').Select(swipe => swipe.Split(':')))
        {
            // The text after the colon must match a SwipeDirection member exactly, small letters
            // included, or the parse throws.
            Player.Swipe(swipe[0], Enum.Parse<SwipeDirection>(swipe[1]));
            // Lets one bird settle before the next swipe, which may depend on where it ended.
            Player.Wait(1.2f);
        }
        Assert.Equal(paired, Player["valentine"].IsActive);
    }

    // Pointer drops, in pixels of the 1920 x 1080 window from its top left: the stretch of pavement from the kiosk's corner to the kerb
    // takes the chair wherever it is let go; the road and the kiosk's wall do not, and say where it goes.
    [Theory]
    [InlineData(715, 880, true)]
    [InlineData(800, 800, true)]
    [InlineData(985, 895, true)]
    [InlineData(1300, 820, false)]
    [InlineData(900, 600, false)]
    public void The_chair_is_taken_anywhere_on_the_pavement_by_the_kiosk_and_a_wrong_drop_names_it(
        float x,
        float y,
        bool lands
    )
    {
        WaitForTheOpening();
        var chair = Player["chair"];
        // The rows count y from the top and the screen counts it from the bottom, so 880 becomes
        // 1080 - 880 = 200.
        Player.Drag(chair, Sight.ToWorld(new Vector2(x, 1080 - y)).WithZ(0));
        Player.Wait(0.6f);
        Assert.Equal(lands, chair.Get<ItemStep<ChairDrag>>().IsDone);
        // A chair that is taken snaps to the exact spot of its stand, wherever it was let go. A
        // refused one must name the pavement in its remark.
        if (lands)
            Assert.Equal(Player["chair-stand"].Position.XY(), chair.Position.XY());
        else
            Assert.Contains("pavement", chair.Get<Refusal>().LastRemark?.In(Locale.English));
    }
}

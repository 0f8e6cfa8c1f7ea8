/*
 * Plays the Garage location through a simulated player and checks the robot neighbour, the packing
 * of the toolbox, the hint's price, the final repair and the chase after Sab. The constructor
 * starts a session and Dispose ends it, and xUnit makes a new instance for each case, so nothing
 * carries over. The last two tests first run the Garage walkthrough's search, because Sab's scenes
 * come after it. Refusals are checked by their remark and their count, and positions through
 * AssertAt.
 */
using Oddments.Locations.Garage;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class GarageTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.Garage);

    public GarageTests() => session.Start(LocName.Garage);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_tap_on_the_neighbour_says_that_his_head_lifts_and_a_swipe_up_lifts_it()
    {
        Player.Tap("robot");
        Assert.Equal(
            "His head is a dome with a hinge. Swipe it up.",
            Player["robot"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
        Player.Swipe("robot", SwipeDirection.up);
        Assert.True(Player["robot"].Get<Step>().IsDone);
    }

    [Fact]
    public void A_tool_returns_to_its_last_place_from_an_overlap_and_to_the_cloth_from_outside()
    {
        Player.Tap("toolbox-open");
        Player.Drag("tool-0", to: "packed-0");
        // The place on the cloth is noted before the first drag, as the tool must come back to it
        // later.
        var (tape, onCloth) = (Player["tool-7"], Player["tool-7"].Position);
        Player.Drag("tool-7", to: "packed-7");
        var inBox = tape.Position;

        var refusal = tape.Get<Refusal>();
        foreach (var obstacle in new[] { "tool-0", "box-top-right" })
        {
            // The small shift keeps the tool overlapping the obstacle without sitting exactly on
            // it.
            Player.Drag(tape, Player[obstacle].Position - new Vector3(0.05f, 0.05f, 0));
            Player.Wait(0.5f);
            AssertAt(inBox, tape);
            Assert.Equal(
                "It touches another tool or the rim. Find it a free spot.",
                refusal.LastRemark?.In(Locale.English)
            );
        }
        // Five units to the right is clear of the box, so the tool goes back to the cloth rather
        // than to its last place inside.
        Player.Drag(tape, inBox + Vector3.UnitX * 5);
        AssertAt(onCloth, tape);
        // Three refusals in all: two overlaps and this one.
        Assert.Equal(("Tools go inside the open box.", 3), (refusal.LastRemark?.In(Locale.English), refusal.Count));
    }

    [Fact]
    public void A_tool_keeps_the_part_that_was_grabbed_under_the_pointer_and_lands_there()
    {
        Player.Tap("toolbox-open");
        var (tape, place) = (Player["tool-7"], Player["packed-7"].Position.XY());
        var grabbed = Player.Reach(tape) + new Vector2(12, -8);
        // The distance in the world from the tool's origin to the grabbed point. Adding it to the
        // goal below makes the origin, not the pointer, land on the place.
        var grip = Canvas.ScreenToWorld(grabbed) - tape.Position.XY();
        Player.Press(grabbed);
        Player.MoveTo(Canvas.WorldToScreen(place + grip));
        Player.Wait(0.2f);
        Player.Release();
        Player.Wait(0.5f);
        AssertAt(place.WithZ(0), tape);
    }

    [Fact]
    public void A_hint_tips_out_the_players_tools_and_is_not_charged_while_one_runs_or_after_the_win()
    {
        Player.Tap("toolbox-open");
        Player.Listen();
        var (ui, onCloth) = (Player.See<ToolsMiniGame>().miniGameUI, Player["tool-7"].Position);
        // The tool is put in another one's place, so the hint has to clear it away before it can
        // show anything.
        Player.Drag("tool-7", to: "packed-0");
        var coins = session.Coins;
        // The screen point is kept, so that the later taps land there whatever state the button is
        // in.
        var button = Player.Reach(ui._hintButton.Node);

        Player.Tap(button);
        var price = coins - session.Coins;
        Player.Tap(button);
        Player.Wait(1);
        // Without this, a free hint would let the comparisons of coins pass while proving nothing.
        Assert.True(price > 0);
        Assert.Equal(coins - price, session.Coins);
        AssertAt(onCloth, Player["tool-7"]);
        Assert.Equal((true, false), (Player["packed-0"].IsActive, Player["packed-1"].IsActive));

        // Starts at 1: the player does not drag tool-0 at all, and the box is still won after the
        // hint.
        for (var tool = 1; tool < 8; tool++)
            Player.Drag($"tool-{tool}", to: $"packed-{tool}");
        // The game is won by now, so a tap on the same point must cost nothing.
        Player.Tap(button);
        Assert.Equal(coins - price, session.Coins);
        Player.Find("toolbox");
    }

    [Fact]
    public void The_repair_refuses_the_wrong_order_and_all_but_the_right_bit_and_ends_once()
    {
        new Garage().Search(Player);
        Player.Tap("sab");
        var clue = Player.See<LastItem_Garage>();
        var endings = 0;
        clue.OnClueCompletedEvent += _ => endings++;

        string[] tries = ["bolt", "sleeve", "piston", "hand", "bolt", "sleeve", "hand"];
        // The results give the order as piston, bolt, sleeve, hand: a part tried too early is
        // refused and fits later. ToList makes the drags happen once, in this order.
        Assert.Equal([false, false, true, false, true, true, true], tries.Select(part => Fits(part, "arm")).ToList());

        Player.Drag("bit-triangle", to: "holder");
        Player.Drag("bit-star", to: "holder");
        Assert.False(Fits("screwdriver", "elbow"));
        // The star has pushed the triangle out of the screwdriver, so a second bit replaces the
        // first.
        Assert.False(Player["bit-triangle"].IsWithin(Player["screwdriver"]));
        Player.Drag("bit-triangle", to: "holder");
        Player.Drag("bit-triangle", to: "arm");
        // The triangle was pulled out again by the drag to the arm, so the screwdriver is refused
        // without it.
        Assert.False(Fits("screwdriver", "elbow"));

        session.WinAndFindTheSkipGone(
            clue.miniGameUI._skipButton.Node,
            () =>
            {
                Player.Drag("bit-triangle", to: "holder");
                Assert.True(Fits("screwdriver", "elbow"));
            }
        );
        // The location becomes null when the visit is over, by which time a second ending would
        // have been counted.
        Player.Until(() => session.Location is null);
        Assert.Equal(1, endings);

        // A part that fits is switched off when it is used, while a refused one stays active.
        bool Fits(string part, string target)
        {
            Player.Drag(part, to: target);
            Player.Wait(0.5f);
            return !Player[part].IsActive;
        }
    }

    [Fact]
    public void Running_Sab_is_caught_by_a_tap_where_he_just_was_and_dodges_a_near_miss_with_a_remark()
    {
        new Garage().Search(Player);
        Player.Reach("sab");
        var catcher = Player.See<SabCatcher>();
        var caught = 0;
        catcher.OnClicked += () => caught++;
        // His collider is enabled when the run begins, so before that there is nothing to catch.
        Player.Until(() => catcher.Col.Enabled, "Sab to run");
        Player.Wait(1.2f);

        Player.Tap(Beside(catcher, 60));
        Assert.Equal(0, caught);
        Assert.Equal(
            "Whoops, missed me! I slow down at the ends.",
            Player["sab"].Get<Refusal>().LastRemark?.In(Locale.English)
        );
        // A hundred pixels behind his trailing edge still catches him, while 60 ahead of his
        // leading edge did not: the leeway lies on the side he came from.
        Player.Tap(Beside(catcher, -100));
        Assert.Equal(1, caught);
    }

    /// <summary>
    /// A screen point this many pixels ahead of his drawing as he runs right, or behind it for less than none, level
    /// with its middle.
    /// </summary>
    private static Vector2 Beside(SabCatcher catcher, float pixels)
    {
        // The reckoning holds while he faces right, shown by a positive scale; facing left, ahead
        // and behind would change places.
        Assert.True(catcher.Node.LocalScale.X > 0);
        var drawing = catcher.Drawing;
        var edge = pixels > 0 ? drawing.Max.X : drawing.Min.X;
        // Pixels become world units, and a negative number moves the point further left: -100
        // gives the left edge minus 100 / PixelsPerUnit.
        var world = new Vector2(edge + pixels / View.PixelsPerUnit, drawing.Center.Y);
        return Canvas.WorldToScreen(world);
    }

    /// <summary>
    /// Compares in the plane and leaves depth out, since a tool may change its z when it is put
    /// down.
    /// </summary>
    private static void AssertAt(Vector3 expected, Node node) =>
        Assert.InRange(Vector2.Distance(expected.XY(), node.Position.XY()), 0, 0.01f);
}

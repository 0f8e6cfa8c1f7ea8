/*
 * Plays the station's gates through a Player and checks the pipe, the metal detector, the star and
 * the battery box. xUnit makes a new instance for each test, so the constructor starts the
 * location in a session of its own and Dispose ends it. The battery tests enter through OpenBox,
 * which activates the clue and hands back the box's controller.
 */
using Oddments.Locations.AtomicStationGates;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class AtomicStationGatesTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.AtomicStationGates);

    public AtomicStationGatesTests() => session.Start(LocName.AtomicStationGates);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_pipe_is_refused_until_both_neighbours_are_aside()
    {
        Player.Swipe("pipe-right", SwipeDirection.right);
        Player.Drag("pipe", to: "gap");
        // Only the right neighbour has moved so far, so the drop must not count. The same drag
        // succeeds below once the left one is aside too.
        Assert.False(Player["pipe"].Get<Step>().IsDone);

        Player.Wait(1);
        Player.Swipe("pipe-left", SwipeDirection.left);
        Player.Find("balloon", () => Player.Drag("pipe", to: "gap"));
    }

    [Fact]
    public void The_detector_shows_by_needle_and_lamp_how_near_it_is_and_reads_nothing_once_let_go_away()
    {
        Player.Listen();
        var detector = Player.See<MetalDetector>();
        var seen = new List<Sprite>();
        // Moves the pointer in 40 steps of 0.03 s, about 1.2 s in all, and notes a sprite only
        // when it differs from the last one noted, so seen lists the changes in order.
        void Sweep(Vector2 from, Vector2 to)
        {
            for (var step = 1; step <= 40; step++)
            {
                Player.MoveTo(Vector2.Lerp(from, to, step / 40f), 0.03f);
                if (seen.LastOrDefault() != detector.srs.Sprite)
                    seen.Add(detector.srs.Sprite!);
            }
        }

        var (home, spot) = (Player.Reach("detector"), Aim.OnScreen(Player["spot"].Position.XY()));
        Player.Press(home);
        Sweep(home, spot);
        Player.Wait(0.3f);
        seen.Add(detector.srs.Sprite!);
        // Warmer before it beeps, as a needle and a lamp that a player watching the screen sees.
        var (near, lit) = (seen.IndexOf(detector._nearSprite), seen.IndexOf(detector._correctMetalDetector));
        // IndexOf gives -1 for a sprite that never showed, which fails either comparison. Near
        // must also come after some other sprite, hence above 0.
        Assert.True(near > 0 && lit > near, $"seen in turn: {string.Join(", ", seen.Select(sprite => sprite.Name))}");

        var shortOfIt = Vector2.Lerp(home, spot, 0.6f);
        Sweep(spot, shortOfIt);
        Assert.Equal(detector._nearSprite, detector.srs.Sprite);
        Player.Release();
        Assert.Equal(detector._defaultSprite, detector.srs.Sprite);
        Assert.False(detector.IsPlaced);
    }

    [Fact]
    public void The_star_can_be_caught_only_while_half_visible()
    {
        var star = Player.See<StarControl>();
        for (var i = 0; i < 70; i++)
        {
            Player.Wait(0.1f);
            // Comparing the two as equals checks both directions: clickable at half alpha or more,
            // and not clickable below it.
            Assert.Equal(star._star.Color.A >= 0.5f, star._starClick.IsInteractionEnabled());
        }
    }

    [Fact]
    public void A_row_refuses_what_sticks_out_and_closes_the_gap_of_what_is_taken()
    {
        var box = OpenBox();
        Player.Drag("battery-1", to: "bottom-row");
        Player.Drag("battery-2", to: "bottom-row");
        Player.Drag("battery-3", to: "bottom-row");
        // Battery-1 is 3 long and battery-2 is 5. Battery-3 would stick out, so its drop adds
        // nothing.
        Assert.Equal(3 + 5, box.GetLenghtInBottomLine());

        Player.Drag("battery-1", to: "top-row");
        Assert.Equal((3, 5), (box.GetLenghtInTopLine(), box.GetLenghtInBottomLine()));
        // With battery-1 gone to the top row, battery-2 must slide to the start of the bottom one.
        Assert.Equal(Player["bottom-start"].Position.X, Player["battery-2"].Position.X, 0.001f);
    }

    [Fact]
    public void A_battery_is_held_where_it_was_taken_and_joins_the_row_under_the_pointer()
    {
        var box = OpenBox();
        var picture = Player["battery-0-picture"];
        var restsAt = picture.Position;
        // Pressed half a unit in from its end, not at its middle, so a battery that jumped to
        // centre on the pointer would show up as a distance.
        Player.Press(Aim.OnScreen(Player["battery-0-end"].Position.XY() - new Vector2(0.5f, 0)));
        Assert.Equal(0, Vector3.Distance(restsAt, picture.Position), 0.001f);

        // Its left end is now far outside the box.
        Player.MoveTo(Aim.OnScreen(Player["top-start"].Position.XY()));
        Player.Release();
        Player.Wait(0.5f);
        Assert.Equal(9, box.GetLenghtInTopLine());
        Assert.Equal(0, Vector2.Distance(Player["top-start"].Position.XY(), picture.Position.XY()), 0.001f);
    }

    [Fact]
    public void The_winning_drop_locks_every_battery_and_the_skip()
    {
        var box = OpenBox();
        session.WinAndFindTheSkipGone(
            box._miniGame.UI._skipButton.Node,
            () => AtomicStationGates.PackBatteries(Player)
        );

        Assert.All(box._allBatteries, battery => Assert.False(battery.IsInteractionEnabled()));
    }

    private BatteriesController OpenBox()
    {
        Player.Listen();
        // The clue is activated directly, and the second Listen hears out whatever speech it opens
        // before the box is used.
        session.Location!.clueItem.Activate();
        Player.Wait(1);
        Player.Listen();
        return Player.See<BatteriesController>();
    }
}

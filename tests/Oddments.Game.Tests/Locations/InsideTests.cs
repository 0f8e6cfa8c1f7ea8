/*
 * Plays the Inside location and checks its computer terminal, the oscilloscope with its knobs, and
 * the answers given to things that are tapped or used too early. Theories feed several inputs
 * through the same steps, and the walkthrough class of the same name supplies the typing and the
 * tuning. Each case starts the location afresh in the constructor.
 */
using Oddments.Locations.Inside;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class InsideTests : IDisposable
{
    /// <summary>
    /// The trailing comma lets a test append the next typed line directly: LogIn + "9" splits into
    /// three lines, the last of them "9".
    /// </summary>
    private const string LogIn = "harlow,8264,";

    private readonly GameSession session = Playthrough.SessionAt(LocName.Inside);

    public InsideTests() => session.Start(LocName.Inside);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The cases also fix what opens the door. After only "color red" or only "cls", "open door"
    /// leaves the command screen up without an error, while the last case shows that progress made
    /// before "exit" still counts after a new login.
    /// </summary>
    [Theory]
    [InlineData("harlow,8265", "login", true)]
    [InlineData("harlo,8264," + LogIn + "12", "staff", false)]
    [InlineData(LogIn + "9", "menu", true)]
    [InlineData(LogIn + "2,x,0", "manual", true)]
    [InlineData(LogIn + "3,color red,open door", "command", false)]
    [InlineData(LogIn + "3,cls,open door", "command", false)]
    [InlineData(LogIn + "3,open", "command", true)]
    [InlineData(LogIn + "3,cls,color red,color blue,exit," + LogIn + "3,open door", "doorway", false)]
    public void Typed_lines_lead_to_a_screen_or_the_open_door(string lines, string shown, bool complains)
    {
        Player.Listen();
        // The last item is activated directly, which spares the test a search of the whole room
        // before it can use the computer.
        Player.See<LastItem_Inside>().Activate();
        Player.Tap("computer");
        Inside.Type(Player, lines.Split(','));

        Assert.True(Player[$"Inside/{shown}"].IsActiveInHierarchy);
        Assert.Equal(complains, Player["terminal/error"].IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(-520, 0.75f)]
    [InlineData(250, 0)]
    public void A_knob_turned_far_past_its_stop_stays_there(float degrees, float laps)
    {
        Player.Tap("scope");
        // Negative degrees raise the laps and positive ones lower them. A turn of -520 is about
        // 1.44 laps but stops at 0.75, and one of 250 stops at 0, so the knob's range is three
        // quarters of a lap.
        Player.Turn(Player["height"], degrees, seconds: 2);

        Assert.Equal(laps, Player["height"].Get<SinusoidButton>().LapsComplete, 0.03f);
    }

    [Fact]
    public void The_tuned_wave_withdraws_the_skip_and_locks_the_knobs()
    {
        Player.Tap("scope");
        session.WinAndFindTheSkipGone(Player["oscilloscope/skip"], () => Inside.TuneWave(Player));
        Assert.False(Player.CanReach("height"));
        Player.Find("fork");
    }

    [Fact]
    public void The_spider_on_the_jar_without_its_lid_points_to_the_lid()
    {
        Player.Drag("spider", to: "jar-mouth");
        Player.Wait(0.5f);
        var jar = Player["jar"].Get<Collider>().Bounds;
        // The point lies a fifth of the way up the jar's collider: with a bottom edge at 1 and a
        // height of 2 it would be at 1.4.
        Player.Stroke(new Vector3(jar.Center.X, jar.Min.Y + 0.2f * jar.Height, 0));
        Player.Wait(0.1f);

        var refusal = Player["jar"].Get<Refusal>();
        Assert.Equal("She will climb out. The jar needs its red lid.", refusal.LastRemark?.In(Locale.English));
        var shown = session.World.Scene!.Root.FindAll<Drawn>().ToList();
        var lid = Player["lid"].Position.XY();
        // The halo is found by node name and by lying within 0.5 of the lid in the plane; depth is
        // left out of the distance.
        Assert.Contains(
            shown,
            drawn => drawn.Node.Name == "halo" && Vector2.Distance(drawn.Node.Position.XY(), lid) < 0.5f
        );
    }

    [Theory]
    [InlineData("wrench", "Drag it to the dripping joint of the new pipe.")]
    [InlineData("height", "Drag round the knob, as if turning it.")]
    public void A_tap_on_the_wrench_or_a_knob_says_how_it_is_handled(string thing, string remark)
    {
        // Each thing has to be uncovered first: the knob by opening the scope, the wrench by
        // opening the toolbox and then tapping its boxed form.
        Player.Tap(thing == "wrench" ? "toolbox" : "scope");
        if (thing == "wrench")
            Player.Tap("boxed-wrench");
        Player.Tap(thing);
        Player.Wait(0.1f);

        Assert.Equal(remark, Player[thing].Get<Refusal>().LastRemark?.In(Locale.English));
    }

    [Theory]
    [InlineData("lid", "jar-mouth")]
    [InlineData("wrench", "gap")]
    public void A_thing_used_too_early_is_not_spent(string thing, string target)
    {
        Player.Tap("toolbox");
        Player.Tap("boxed-wrench");
        Player.Drag(thing, to: target);

        // A step that is not done means the early drop has not used the thing up, so it can still
        // serve later.
        Assert.False(Player[thing].Get<Step>().IsDone);
    }
}

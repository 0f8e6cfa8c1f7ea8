using Oddments.Locations.Inside;
using Oddments.Workbench.Walkthroughs;

namespace Oddments.Game.Tests.Locations;

public sealed class InsideTests : IDisposable
{
    private const string LogIn = "harlow,8264,";

    private readonly GameSession session = Playthrough.SessionAt(LocName.Inside);

    public InsideTests() => session.Start(LocName.Inside);

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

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

    [Theory]
    [InlineData("lid", "jar-mouth")]
    [InlineData("wrench", "gap")]
    public void A_thing_used_too_early_is_not_spent(string thing, string target)
    {
        Player.Tap("toolbox");
        Player.Tap("boxed-wrench");
        Player.Drag(thing, to: target);

        Assert.False(Player[thing].Get<Step>().IsDone);
    }
}

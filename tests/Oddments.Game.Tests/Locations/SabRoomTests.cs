/*
 * Plays the SabRoom location and checks its refusals and pointers, the tractor game, the stove
 * with its wax, and the thermometer's beep. As each case has its own session, a test must first
 * play whatever its subject depends on, by hand or through the Walk walkthrough. Many checks read
 * a Refusal, which counts the refused attempts and keeps the last remark, or look for the halo and
 * arrow that show the player what comes first. Those fade with time, so the waits between taps
 * matter.
 */
using Walk = Oddments.Workbench.Walkthroughs.SabRoom;

namespace Oddments.Game.Tests.Locations;

public sealed class SabRoomTests : IDisposable
{
    private readonly GameSession session = Playthrough.SessionAt(LocName.SabRoom);

    public SabRoomTests() => session.Start(LocName.SabRoom);

    private Player Player => session.Player;

    /// <summary>
    /// True while the too-hot clip is among the sounds playing at this moment, so it has to be read
    /// again after every action.
    /// </summary>
    private static bool IsBeeping =>
        Soundscape.Current.Playing.Any(sound => sound.Clip == Sounds.Get("too-hot", "locations/SabRoom"));

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Searches the whole scene for drawn nodes of one name; the cutter merely gives access to the
    /// scene. The result may hold several nodes or none.
    /// </summary>
    private IEnumerable<Node> Shown(string name) =>
        Player["cutter"].Scene!.Root.FindAll<Drawn>().Where(drawn => drawn.Node.Name == name).Select(d => d.Node);

    [Fact]
    public void The_shutter_and_its_padlock_tapped_make_the_cutter_glow_with_its_way_starting_at_the_cutter()
    {
        Player.Listen();
        // Uncovers the cutter, whose bounds are read below for comparison with the halo and the
        // arrow.
        Player.Tap("closet");
        Player.Swipe("newspaper", SwipeDirection.right);
        Player.Tap("parcel");
        Player.Wait(1);
        var cutter = Player["cutter"].Get<Collider>().Bounds;
        foreach (var tapped in new[] { "shutter", "padlock" })
        {
            Player.Tap(Aim.OnScreen(Player[tapped].Get<Collider>().Bounds.Center));
            Player.Wait(0.3f);
            Assert.Contains(Shown("halo"), halo => Vector2.Distance(halo.Position.XY(), cutter.Center) < 0.1f);
            // The arrow is stretched from the cutter's edge towards the padlock's hasp, not from midway.
            var shaft = Assert.Single(Shown("way-shaft"));
            // The shaft must begin within 0.5 of the cutter's right edge and end up more than 8
            // short of the hasp. A shaft placed midway over such a distance would lie some 4 units
            // from the edge and fail.
            Assert.InRange(shaft.Position.X, cutter.Max.X, cutter.Max.X + 0.5f);
            Assert.True(Player["hasp"].Position.X > shaft.Position.X + 8, $"{tapped}: {shaft.Position}");
            // The first arrow has to be gone before the padlock is tapped, since Assert.Single
            // allows one shaft at a time.
            Player.Wait(3);
        }
    }

    [Fact]
    public void The_cold_thermometer_tapped_before_the_stove_is_lit_says_so_and_shows_what_comes_first()
    {
        Player.Listen();
        var refusal = Player["cold-thermometer"].Get<Refusal>();
        Player.Tap("cold-thermometer");
        Assert.Equal(1, refusal.Count);
        Assert.Contains("stove", refusal.LastRemark?.In(Locale.English));

        Walk.LightStove(Player);
        Player.Tap("cold-thermometer");
        // The count stays at 1: with the stove lit, the tap is no longer refused.
        Assert.Equal(1, refusal.Count);
        Player.Find("thermometer");
    }

    [Fact]
    public void The_unlit_stove_says_what_it_wants_and_with_the_gas_in_the_books_that_hide_the_match_glow()
    {
        Player.Listen();
        var stove = Player["stove"].Get<Refusal>();
        Player.Tap("stove");
        Assert.Contains("gas", stove.LastRemark?.In(Locale.English));
        // The car has to be put together and tapped before the gas can be dragged to the burner.
        foreach (var part in new[] { "wheel-0", "trunk", "wheel-1" })
            Player.Drag(part, to: "chassis");
        Player.Tap("car");
        Player.Drag("gas", to: "burner");
        Player.Wait(3);

        // The slot is full now: the stove, and the cold gauge above it, point to the books that hide the match.
        var books = Player["books"].Get<Collider>().Bounds;
        foreach (var tapped in new[] { "stove", "cold-thermometer" })
        {
            Player.Tap(tapped);
            Player.Wait(0.3f);
            Assert.Contains(Shown("halo"), halo => Vector2.Distance(halo.Position.XY(), books.Center) < 0.1f);
            Player.Wait(3);
        }
        Assert.Contains("match", stove.LastRemark?.In(Locale.English));
        // One refusal before the gas and one after. The tap on the gauge goes to its own refusal
        // and does not raise the stove's count.
        Assert.Equal(2, stove.Count);
    }

    [Fact]
    public void The_tractor_wins_only_with_the_flowers_and_the_skip_then_costs_nothing()
    {
        var coins = session.Coins;
        Player.Tap("toy-pen");
        Player.Wait(1);
        var game = Player.See<MiniGame>();

        // Drives to the girl's side without the flowers first, to show that arriving is not
        // enough.
        Player.Hold(Key.Left, until: () => Player["tractor"].LocalPosition.X < -0.34f);
        Player.Wait(0.5f);
        Assert.False(game.IsSolved);

        Player.Hold(Key.Right, until: () => Player["tractor-flowers"].IsActive);
        // Keeps what the helper returns about the skip, so that its old spot can be pressed after
        // the win. The coins were noted before the game was opened and must be unchanged.
        var skip = session.WinAndFindTheSkipGone(
            game.UI._skipButton.Node,
            () => Player.Hold(Key.Left, until: () => Player["girl-flowers"].IsActive)
        );
        Player.Until(() => game.IsWon);
        Player.Tap(skip);
        Assert.Equal(coins, session.Coins);
    }

    [Fact]
    public void The_shutter_and_the_padlock_say_what_holds_the_machine_shut_until_it_is_cut()
    {
        const string Padlocked = "A padlock holds the shutter shut. Something could cut it.";
        // The shutter, switched off until then, answers through its refusal's own catcher.
        Player.Tap(Player["shutter"].Find("refusal")!);
        Assert.Equal(Padlocked, Player["shutter"].Get<Refusal>().LastRemark?.In(Locale.English));
        Player.Tap("padlock");
        Assert.Equal(Padlocked, Player["padlock"].Get<Refusal>().LastRemark?.In(Locale.English));
    }

    [Fact]
    public void The_saw_takes_to_the_pipe_when_it_is_dropped_on_the_banana_behind_the_glass()
    {
        // Drops the saw on the stuck banana and not on the pipe; the saw's step must be done all
        // the same.
        Player.Drag("saw", to: "stuck");
        Assert.True(Player["saw"].Get<Step>().IsDone);
    }

    [Fact]
    public void The_match_needs_the_gas_and_the_wax_needs_the_flame()
    {
        Walk.UncoverGasAndMatch(Player);
        // Without gas, neither the match nor the hot pot may complete its step, and the wax stays
        // invisible.
        Player.Drag("pot", to: "burner");
        Player.Drag("match", to: "burner");
        Player.Drag("hot-pot", to: "mould");
        Player.Wait(1.5f);
        Assert.False(Player["match"].Get<Step>().IsDone);
        Assert.False(Player["hot-pot"].Get<Step>().IsDone);
        Assert.Equal(0, Player["wax-melted"].Get<SpriteRenderer>().Alpha);

        // The pot is not dragged again: it stayed on the burner from the first attempt, so gas and
        // then match are enough to melt the wax.
        Player.Drag("gas", to: "burner");
        Player.Drag("match", to: "burner");
        Player.Wait(1.5f);
        Assert.Equal(1, Player["wax-melted"].Get<SpriteRenderer>().Alpha);
    }

    [Fact]
    public void Taking_the_thermometer_ends_its_beep_for_this_visit_and_the_next()
    {
        Walk.LightStove(Player);
        Player.Reach("thermometer");
        Assert.True(IsBeeping);
        Player.Find("thermometer");
        Assert.False(IsBeeping);

        Player.LeaveLocation();
        session.Start(LocName.SabRoom);
        Player.Listen();
        Player.Wait(10);
        // The burning flames show that the lit stove was remembered, so the silence comes from the
        // thermometer having been taken.
        Assert.True(Player["flames"].IsActive);
        Assert.False(IsBeeping);
        Assert.False(Player["thermometer"].IsActive);
    }
}

/*
 * Plays the attic from start to clue by different routes and checks what is saved, what a resumed
 * visit restores and what leaving cleans up. Progress is a bit mask with one bit per findable, and
 * tests write it before the start to choose where the visit begins. A full mask sends the visit
 * straight on to the clue, whose Activations count shows whether it opened once, twice or not at
 * all. Waiting for a condition rather than a time lets the player reach a given phase of the run.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Core.Run;

public sealed class RunTests : IDisposable
{
    private const LocName Attic = AtticTemplate.Name;
    /// <summary>
    /// One bit for each of the attic's five findables.
    /// </summary>
    private const int AllFound = 0b11111;

    private readonly GameSession session = AtticTemplate.Session();

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(Route.Solve)]
    [InlineData(Route.Skip)]
    [InlineData(Route.Resume)]
    public void A_location_of_ready_made_pieces_bears_every_route(Route route)
    {
        new Playthrough(session, new AtticWalkthrough()).Take(route);
        Assert.Equal(AllFound, DataManager.GetLocationState(Attic));
    }

    [Theory]
    [InlineData(false, 0b00001)]
    [InlineData(true, 0)]
    public void A_find_is_saved_at_once_except_in_a_replay(bool isReplay, int expected)
    {
        // A location already completed counts as a replay, whose finds are not written; otherwise
        // the ball sets bit 0.
        DataManager.SaveLocationCompleted(Attic, isReplay);
        session.Start(Attic);
        Player.Find("ball");
        Assert.Equal(expected, DataManager.GetLocationState(Attic));
    }

    [Fact]
    public void A_resumed_visit_has_the_scene_and_the_hints_where_the_finds_left_them()
    {
        // Bits 1, 3 and 4 are set; the ball (bit 0) and findable 2 are still to come.
        DataManager.SaveLocationState(Attic, 0b11010);
        session.Start(Attic);
        Player.Listen();

        Assert.True(Player["cupboard-open"].IsActive && !Player["cupboard"].IsActive);
        Assert.Equal(Player["box-aside"].Position, Player["box"].Position);
        Assert.Equal(Player["cat"].Position, Player["bowl"].Position);
        // Findable 2 is not found, but the finds imply that its first step is done, so its hints
        // go on from index 1, not 0.
        Assert.Equal(1, session.Get<HintsProvider>().GetCurrentStepIndex(2));
    }

    [Fact]
    public void A_tool_is_refused_by_a_target_in_a_closed_close_up()
    {
        session.Start(Attic);
        Player.Find("key", () => Player.Tap("cupboard"));
        // The key is in hand, but the close-up with the lock was not opened, so the letter must
        // stay hidden.
        Player.Use("key", on: "lock");
        Assert.False(Player["letter"].IsActive);
    }

    [Fact]
    public void Stray_bits_in_the_save_do_not_keep_the_clue_away()
    {
        // Bit 20 belongs to no findable. Comparing the whole number with a full mask would never
        // match, and the clue would not come.
        DataManager.SaveLocationState(Attic, AllFound | 1 << 20);
        var clue = session.Start(Attic).clueItem as AtticClue;
        Player.Until(() => clue!.Activations == 1);
    }

    [Fact]
    public void A_find_during_the_opening_of_a_finished_search_does_not_open_the_clue_twice()
    {
        DataManager.SaveLocationState(Attic, AllFound);
        var location = session.Start(Attic);
        // Collects a thing that the save already counts as found, while the opening still runs;
        // this second completion must not open the clue again.
        location.Findables[0].Collect();
        Player.Until(() => session.Location is null);
        Assert.Equal(1, ((AtticClue)location.clueItem).Activations);
    }

    [Theory]
    [InlineData("loading")]
    [InlineData("the opening")]
    [InlineData("the clue's arrival")]
    [InlineData("the clue")]
    [InlineData("the closing")]
    public void Leaving_at_any_moment_leaves_nothing_to_act_in_the_next_run(string during)
    {
        DataManager.SaveLocationState(Attic, AllFound);
        session.Get<LocationStarter>().StartLocation(Attic, null, null);
        // Listening is off so that the opening speech is not dismissed before the phase to leave
        // in is chosen.
        Player.Until(() => session.Location is not null, listening: false);
        var clue = (AtticClue)session.Location!.clueItem;
        Player.Until(
            during switch
            {
                "loading" => () => true,
                "the opening" => () => Player.IsSpeechOpen,
                "the clue's arrival" => () => GameManager.shared.gameMain.IsLocationStarted,
                "the clue" => () => clue.Activations > 0,
                _ => () => clue.Activations > 0 && Player.IsSpeechOpen,
            }
        );
        Player.Wait(during == "loading" ? 0 : 0.5f);

        // The music fades out as the location is left.
        GameManager.shared.BackButtonClicked();
        Player.Wait(SoundManager.MusicFadeLength);
        Assert.False(Player.IsSpeechOpen);
        Assert.Empty(Soundscape.Current.Playing);

        // With no finds in the save the next run cannot reach the clue by itself, so an activation
        // there would come from the first run.
        DataManager.SaveLocationState(Attic, 0);
        var next = session.Start(Attic);
        Player.Listen();
        Player.Wait(8);
        Assert.Same(next, session.Location);
        Assert.Equal(0, ((AtticClue)next.clueItem).Activations);
        Assert.False(DataManager.IsLocationCompleted(Attic));
        Assert.Equal((View.CameraSize, Vector2.Zero), (Camera.Main!.Size, Camera.Main.Node.Position.XY()));
    }
}

/*
 * Tests the ways a MiniGameStep can be mounted through a Composer: opened by a named thing, opened
 * by a script, or played in the room itself. Each test hands a mount callback to Enter, which
 * wraps it in BareArcade, starts the session and waits until the location has started. The step
 * that the callback returns lands in the game field while the scene is composed, so the field and
 * Win are usable only after Enter. From then on the tests press, wait and look through the
 * session's Player.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.MiniGames;

/// <summary>The ways a template can mount a game, each tried on the arcade's drawings.</summary>
public sealed class MiniGameSetUpTests : IDisposable
{
    private readonly GameSession session = GameSession.InMainScene();
    /// <summary>
    /// Null until the scene is composed within Enter, although its type says otherwise.
    /// </summary>
    private MiniGameStep game = null!;

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_game_starts_once_and_its_win_frees_only_what_is_named()
    {
        var starts = 0;
        Enter(scene =>
            Lamps(scene, scene.MiniGame("lamps.svg", "cabinet"), "lamp").OnStart(() => starts++).Frees(scene["lamp-1"])
        );
        // Mounting must not count as a start. The first tap on the cabinet does, and the second,
        // after a close, must leave the count at 1.
        Assert.Equal(0, starts);
        Player.Tap("cabinet");
        Player.Tap("lamps/close");
        Player.Tap("cabinet");
        Win("lamp");

        Assert.Equal(1, starts);
        Assert.True(Player.CanReach("lamp-1"));
        Assert.False(Player.CanReach("lamp-0"));
    }

    [Fact]
    public void A_won_board_lets_the_player_open_the_game_that_follows_it()
    {
        Enter(scene =>
        {
            var first = Lamps(scene, scene.MiniGame("lamps.svg", "cabinet"), "lamp");
            Lamps(scene, scene.MiniGame("finale.svg", openedBy: "medal"), "light").After(first);
            // The first game is the one returned because Win waits on the game field, and tapping
            // the lamps does not finish the finale.
            return first;
        });
        Player.Tap("cabinet");
        Win("lamp");
        Player.Tap("medal");
        Player.Reach("light-0");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_opened_by_a_script_closes_at_a_tap_only_if_it_is_closable(bool closable)
    {
        Enter(scene => Lamps(scene, scene.MiniGame("lamps.svg", closable: closable), "lamp"));
        game.Open();
        Player.Reach("lamp-0");
        Assert.Equal(closable, Player.CanReach("lamps/close"));

        // The same tap is made in both rows: a closable game must end with IsOpen false, the other
        // with IsOpen true.
        Player.Tap(new Vector2(20, 540));
        Assert.Equal(!closable, game.CloseUp!.IsOpen);
    }

    [Fact]
    public void A_game_in_the_room_waits_for_its_step_and_then_for_its_opener()
    {
        SceneEvent powered = new();
        Enter(scene =>
            Lamps(scene, scene.MiniGameInRoom("shelf", "cabinet"), "bulb").After(scene.Step("power", powered))
        );
        // Two gates are checked in turn. Before the event neither cabinet nor bulb can be reached;
        // after it the bulb must still wait for a press on the cabinet.
        Assert.False(Player.CanReach("cabinet") || Player.CanReach("bulb-0"));
        powered.Raise();
        Assert.False(Player.CanReach("bulb-0"));

        var prepared = false;
        Player.MiniGame(
            "cabinet",
            prepare: () =>
            {
                // The flag set here lets solve prove that it runs after prepare.
                Player.Reach("shelf/skip");
                prepared = true;
            },
            solve: () =>
            {
                Assert.True(prepared);
                ArcadeWalkthrough.TapAll(Player, "bulb");
            }
        );
        Assert.True(game.IsDone);
        Assert.False(Player.CanReach("shelf/skip") || Player.CanReach("bulb-0"));
    }

    [Fact]
    public void A_game_of_plain_buttons_in_the_room_starts_at_the_first_press()
    {
        var starts = 0;
        Enter(scene =>
        {
            // No rules are added to this game, so a press on a bare ClickCatcher has to be enough
            // to start it.
            scene["bulb-0"].Add<ClickCatcher>();
            return scene.MiniGameInRoom("shelf").OnStart(() => starts++);
        });
        Player.Tap("bulb-0");
        Player.Wait(0.1f);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void The_controls_of_a_game_in_the_room_stay_put_when_the_camera_closes_in()
    {
        Enter(scene => Lamps(scene, scene.MiniGameInRoom("shelf"), "bulb"));
        Player.Tap("bulb-0");
        Player.Wait(0.1f);
        // The point is kept from before the camera moves. It must match the button's later screen
        // position to within 1, and it serves for both presses on the skip.
        var skip = Aim.OnScreen(Player["shelf/skip"].Position.XY());

        Camera.Main!.Node.Get<CameraFocuser>().FocusOnPosition(game.Board.Position, 2.5f, 0.3f);
        Player.Wait(0.5f);
        Assert.True(Vector2.Distance(skip, Aim.OnScreen(Player["shelf/skip"].Position.XY())) < 1);
        Player.Tap(skip);
        // The second press has to come after ConfirmGap, or it would not count as the answer to
        // the skip's question.
        Player.Wait(MiniGameUI.ConfirmGap + 0.3f);
        Player.Tap(skip);
        Player.Until(() => game.IsDone);
    }

    [Fact]
    public void A_remark_in_a_cloud_can_be_closed_while_the_game_is_locked()
    {
        var closings = 0;
        NarrativeDisplayer narration = null!;
        Enter(
            (scene, texts) =>
            {
                var cloud = scene.Cloud("cabinet", scene.Character("bulb-2", "/characters/sab.svg"));
                (narration = scene.Narration(texts.remark, cloud)).OnTextShown += () => closings++;
                return scene.MiniGameInRoom("shelf");
            }
        );
        game.Open();
        // Set before the remark and not cleared afterwards, so the cloud has to close while the
        // game is still busy.
        game.Frame.IsBusy = true;
        narration.ShowNarrative();
        Player.Wait(0.5f);
        Assert.True(narration.cloudForNarrative!.Node.IsActive);
        Player.Listen();
        Player.Wait(1);
        Assert.Equal(1, closings);
    }

    private static MiniGameStep Lamps(Composer scene, MiniGameStep game, string series)
    {
        // The game itself is handed back so that a test can chain OnStart or After onto the call.
        ArcadeTemplate.AddRules(scene, game, series);
        return game;
    }

    private void Win(string series)
    {
        ArcadeWalkthrough.TapAll(Player, series);
        // The step is not done at the moment of the last tap, hence the wait.
        Player.Until(() => game.IsDone);
    }

    private void Enter(Func<Composer, MiniGameStep> mount) => Enter((scene, _) => mount(scene));

    private void Enter(Func<Composer, ArcadeTexts, MiniGameStep> mount)
    {
        session.Start(new BareArcade((scene, texts) => game = mount(scene, texts)));
        Player.Until(() => GameManager.shared.gameMain.IsLocationStarted);
        Player.Listen();
        Player.Wait(1);
    }

    /// <summary>
    /// Borrows the arcade's name, folder and texts, but lets the test's callback mount the games.
    /// </summary>
    private sealed class BareArcade(Action<Composer, ArcadeTexts> mount) : LocationTemplate<ArcadeTexts>
    {
        public override LocName LocName => ArcadeTemplate.Name;
        public override string Folder => new ArcadeTemplate().Folder;

        protected override Location Compose(Composer scene, ArcadeTexts texts)
        {
            mount(scene, texts);
            texts.hintsData.RemoveAll(hints => hints.itemName is "medal" or "ticket");
            // Nothing here completes the step "never", so the prize stays out of play.
            scene.Findable("prize").After(scene.Step("never"));
            scene.Clue(new AtticClue());
            return new Room();
        }
    }

    private sealed class Room : Location
    {
        public override LocName LocName => ArcadeTemplate.Name;
    }
}

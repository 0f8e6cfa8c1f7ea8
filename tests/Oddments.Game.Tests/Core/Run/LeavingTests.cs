/*
 * Leaves a location while something in it is still running, starts it again and checks that
 * nothing of the first run reaches the second. The cellar is registered with a cut scene that
 * plays music, moves the camera and makes the cloud speak, so there is a sound, a speech, a camera
 * move and a callback to leave behind. Handlers on the cut scene's endings write to a shared list
 * that must stay empty. The last test instead calls the old location's callbacks by hand once the
 * new run has begun.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Core.Run;

/// <summary>Leaving the cellar while its cloud speaks or while a cut scene of its own plays.</summary>
public sealed class LeavingTests : IDisposable
{
    private readonly GameSession session = GameSession.InMainScene();
    /// <summary>
    /// Names of the endings that fired. The scene is cut short in each run, so a single entry means
    /// a routine outlived its location.
    /// </summary>
    private readonly List<string> late = [];

    public LeavingTests() => session.Application.Catalog.Add(new CellarTemplate(PlayCutScene));

    private Player Player => session.Player;

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("a cloud's speech")]
    [InlineData("a cut scene")]
    [InlineData("a speech in a cut scene")]
    public void Leaving_during_it_leaves_nothing_to_act_in_the_next_run(string during)
    {
        var first = session.Start(LocName.Portal);
        // With listening off the player does not dismiss the speech, so it is still open when the
        // location is left.
        if (during == "a cloud's speech")
            Player.Until(() => Player.IsSpeechOpen, listening: false);
        else
        {
            Player.Listen();
            Player.Tap("lever");
            // The scene starts after 0.1 s and pans for 2 s before the cloud speaks. So 1 s falls
            // in the pan, and 2.5 s about 0.4 s into the speech.
            Player.Wait(during == "a cut scene" ? 1 : 2.5f);
            Assert.Equal(during != "a cut scene", Player.IsSpeechOpen);
        }

        // The menus' theme, which the location's own music would have taken over, may take as long to fade out.
        GameManager.shared.BackButtonClicked();
        Player.Wait(SoundManager.MusicFadeLength);
        Assert.False(Player.IsSpeechOpen);
        Assert.Empty(Soundscape.Current.Playing);

        var next = session.Start(LocName.Portal);
        Player.Listen();
        // Longer than the scene's start delay and fixed waits together (0.1 + 2 + 3 s), so a
        // surviving routine would have time to betray itself.
        Player.Wait(8);
        Assert.Same(next, session.Location);
        Assert.NotSame(first, next);
        Assert.True(GameManager.shared.gameMain.IsRunning && !Player.IsSpeechOpen);
        Assert.Empty(late);
        Assert.Empty(Soundscape.Current.Playing);
        // The pan sends the camera towards (2, 1); the new run must find it centred and at full
        // size.
        Assert.Equal((View.CameraSize, Vector2.Zero), (Camera.Main!.Size, Camera.Main.Node.Position.XY()));
    }

    [Fact]
    public void A_late_notice_of_a_location_that_was_left_does_not_reach_the_next_run()
    {
        var first = session.Start(LocName.Portal);
        GameManager.shared.BackButtonClicked();
        var next = session.Start(LocName.Portal);
        List<bool> ends = [];
        // Subscribed after the second start, so what is caught can only come from the calls below.
        GameManager.shared.OnGameEndedEvent += (_, completed) => ends.Add(completed);

        first.OnLocStartedCallback?.Invoke();
        first.OnLocEndedCallback?.Invoke(first, true);
        Assert.Same(next, session.Location);
        // The new location is still opening, so a started flag could only have come from the old
        // one's callback.
        Assert.False(GameManager.shared.gameMain.IsLocationStarted || DataManager.IsLocationCompleted(LocName.Portal));
        Assert.Empty(ends);
    }

    /// <summary>A drum roll under a slow zoom, then a remark in the cellar's cloud, and an end that must never come late.</summary>
    private void PlayCutScene(Location location)
    {
        // The scene hangs on a child of the location's node and so belongs to that run.
        var node = location.Node.AddChild("pan");
        var scene = node.Add(new Pan(location.Node.Find<NarrativeCloud>()!, location.LocText<CellarTexts>().mutter));
        var control = node.Add(
            new CutScenesControl
            {
                cutScenes = [scene],
                playOnStart = true,
                startDelay = 0.1f,
                backgroundSound = new SoundInfo { clip = Sounds.Get("fanfare") },
            }
        );
        control.OnCutScenesFinished += () => late.Add("the cut scenes' end");
        scene.OnCutSceneFinished += () => late.Add("the cut scene's end");
    }

    private sealed class Pan(NarrativeCloud cloud, LocationText remark) : CutScene
    {
        public override void PlayCutScene(Action? OnComplete)
        {
            // The base call takes OnComplete before the routine starts; FinishCutScene at the
            // routine's end closes the scene.
            base.PlayCutScene(OnComplete);
            StartRoutine(Play());
        }

        private IEnumerator Play()
        {
            SoundManager.PlayMusic(Sounds.Get("fanfare"));
            cameraFocuser.FocusOnPosition(new Vector3(2, 1, 0), 2, 5);
            yield return Wait.Seconds(2);
            // The routine stands here until the cloud has closed, so the last wait and the finish
            // depend on the speech being ended.
            yield return cloud.ShowWaitForClose(remark.ConvertToNarrative()!);
            yield return Wait.Seconds(3);
            FinishCutScene();
        }
    }
}

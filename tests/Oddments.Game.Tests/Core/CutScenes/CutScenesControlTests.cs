/*
 * Checks that CutScenesControl initialises its scenes, plays them one after another and reports
 * the end once the last has finished. Recorded scenes and the finish handlers write to one list of
 * events, so a single comparison proves the order across them.
 */
namespace Oddments.Game.Tests.Core.CutScenes;

public sealed class CutScenesControlTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cut_scenes_play_in_turn_after_all_are_initialised(bool disablesFinished)
    {
        using var host = new HeadlessHost();
        List<string> events = [];
        // The nodes start inactive, so an active one later on was switched on by the control.
        var scenes = Array.ConvertAll(["a", "b"], name => host.Add(name).SetActive(false).Add(new Recorded(events)));
        var control = new CutScenesControl
        {
            cutScenes = scenes,
            playOnStart = true,
            disablePreviousCutScene = disablesFinished,
        };
        host.Add("control").Add(control).OnCutScenesFinished += () => events.Add("finished");

        host.Run(1);
        Assert.Equal(["init a", "init b", "play a"], events);
        Assert.Equal([true, false], scenes.Select(scene => scene.Node.IsActive));
        Assert.Equal([true, false], scenes.Select(scene => scene.IsPlaying));

        foreach (var scene in scenes)
        {
            // Finishing a scene by hand is what lets the control go on: after the first it plays
            // "b", after the second it reports the end.
            scene.FinishCutScene();
            host.Step(2);
        }
        Assert.Equal(["play b", "finished"], events[3..]);
        // The flag applies to the last scene too, not only to those that have a successor.
        Assert.All(scenes, scene => Assert.Equal(!disablesFinished, scene.Node.IsActive));
        Assert.All(scenes, scene => Assert.False(scene.IsPlaying));
    }

    [Fact]
    public void An_empty_list_ends_after_its_delay_and_tells_the_caller_first()
    {
        using var host = new HeadlessHost();
        List<string> events = [];
        // Even with nothing to play, the delay of 1 s is waited out before anyone is told.
        var control = host.Add("control").Add(new CutScenesControl { cutScenes = [], startDelay = 1 });
        control.OnCutScenesFinished += () => events.Add("listener");
        control.PlayCutScenes(() => events.Add("caller"));

        host.Run(0.9f);
        Assert.Empty(events);
        host.Run(0.2f);
        Assert.Equal(["caller", "listener"], events);
    }

    private sealed class Recorded(List<string> events) : CutScene
    {
        public override void Initialize() => events.Add($"init {Name}");

        public override void PlayCutScene(Action? OnComplete)
        {
            // The callback is handed on to the base class, as this class never calls it itself.
            base.PlayCutScene(OnComplete);
            events.Add($"play {Name}");
        }
    }
}

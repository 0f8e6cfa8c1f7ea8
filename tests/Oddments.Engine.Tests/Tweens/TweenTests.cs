/*
 * Checks the life of tweens, sequences and TweenPlayer: delays, loops, pausing, killing,
 * completing and restarting. Tests move a node, advance the host by steps or seconds, and compare
 * the node's position with the log. Callbacks made by Note write to that log, so it shows both
 * which ones ran and in what order. A second is 60 steps, which lets tests stop one step short of
 * an event.
 */
namespace Oddments.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Node node;

    public TweenTests() => node = host.Add("thing");

    private float X => node.LocalPosition.X;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The delay takes 30 steps and the move 60. After 60 steps the move is half way from 10.1 to
    /// 0.1, at 5.1; after 89 it still runs, and step 90 ends it.
    /// </summary>
    [Fact]
    public void A_tween_takes_its_start_after_the_delay_and_lands_exactly_even_on_an_inactive_node()
    {
        var tween = node.SetActive(false).MoveLocalX(0.1f, 1).Eased(Ease.Linear).After(0.5f).OnStart(Note("start"));
        host.Step(29);
        Assert.Empty(log);
        // Moved during the delay, so a start taken when the tween was made would show up as a
        // wrong half way point.
        node.LocalPosition = new(10.1f, 3, 0);

        host.Step(31);
        Assert.Equal(5.1f, X, 1e-4f);
        host.Step(29);
        Assert.False(tween.IsDone);
        host.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(new(0.1f, 3, 0), node.LocalPosition);
        Assert.Equal(["start"], log);
    }

    [Fact]
    public void Empty_tweens_complete_on_the_next_update_in_the_order_they_were_made()
    {
        // The inner delay is made while the first update is running, so it has to wait for the
        // second one even though it lasts no time.
        node.MoveLocalX(4, 0).Then(() => Tween.Delay(node, 0).Then(Note("made meanwhile")));
        Tween.Sequence(node).Then(Note("empty"));
        // At a speed of 3 the duration comes from the distance, which is zero here because Y is
        // already 0.
        node.MoveLocalY(0, 3).AtSpeed().Then(Note("no distance"));
        Assert.Equal(0, X);

        host.Step();
        Assert.Equal(4, X);
        Assert.Equal(["empty", "no distance"], log);
        host.Step();
        Assert.Equal("made meanwhile", log[^1]);
    }

    [Fact]
    public void A_killed_or_orphaned_tween_ends_where_it_is_without_completing()
    {
        var doomed = host.Add("doomed");
        var killed = node.MoveLocalX(4, 1).Then(Note("killed"));
        var orphan = doomed.MoveLocalX(4, 1).Then(Note("orphan"));
        // Made after the two that end early, this one shows that their removal does not disturb a
        // tween behind them.
        host.Add("other").MoveLocalX(4, 1).Then(Note("other"));
        host.Run(0.5f);

        node.KillTweens();
        doomed.Destroy();
        host.Run(1);

        // Without a chosen ease, half the time covers three quarters of the way, so the node stops
        // at 3 of 4.
        Assert.Equal(3, X, 1e-4f);
        Assert.True(killed.IsDone && orphan.IsDone);
        Assert.Equal(["other"], log);
    }

    /// <summary>
    /// At 1.25 s the second pass is a quarter done: 1 when it starts over, 4 - 1 = 3 when it turns
    /// back. An even number of yoyo passes ends at the start. The loop callback also runs after the
    /// last pass, before "done".
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1, 4)]
    [InlineData(true, 3, 3, 4)]
    [InlineData(true, 2, 3, 0)]
    public void Loops_start_over_or_turn_back(bool yoyo, int passes, float inSecondPass, float end)
    {
        var tween = node.MoveLocalX(4, 1).Eased(Ease.Linear).OnLoop(Note("loop")).Then(Note("done"));
        _ = yoyo ? tween.Yoyo(passes) : tween.Looped(passes);

        host.Run(1.25f);
        Assert.Equal(inSecondPass, X, 1e-4f);
        host.Run(5);
        Assert.Equal(end, X);
        Assert.Equal([.. Enumerable.Repeat("loop", passes), "done"], log);
    }

    [Fact]
    public void A_tween_can_run_inverted_pause_and_jump_to_its_end()
    {
        // A distance of 4 at a speed of 2 takes 2 s. Inverted, the move goes from 4 to 0, so it is
        // at 3 after half a second.
        var tween = node.MoveLocalX(4, 2).AtSpeed().Eased(Ease.Linear).Inverted().Then(Note("done"));
        host.Run(0.5f);
        tween.Pause();
        host.Run(5);
        Assert.Equal(3, X, 1e-4f);

        node.CompleteTweens();
        // The tween is complete by now, so this second call must not log "done" again.
        tween.Complete();
        Assert.Equal(0, X);
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void Tweens_paused_by_their_node_hold_whatever_waits_on_them_until_toggled_on()
    {
        var script = node.Add<Waiter>();
        var move = node.MoveLocalX(2, 1).Eased(Ease.Linear);
        script.StartRoutine(WaitFor(move));
        var fade = host.Add("other").MoveLocalX(1, 1);

        host.Run(0.5f);
        node.PauseTweens();
        host.Run(2);
        Assert.Equal(1, X, 1e-3f);
        Assert.Empty(log);
        Assert.True(fade.IsDone);

        node.TogglePauseTweens();
        // Half a second is left of the move; the rest gives the routine time to resume.
        host.Run(0.6f);
        Assert.Equal(2, X);
        Assert.Equal(["waited"], log);
    }

    private IEnumerator WaitFor(Tween tween)
    {
        yield return tween;
        log.Add("waited");
    }

    private sealed class Waiter : Component;

    [Fact]
    public void A_tween_or_a_sequence_can_jump_to_its_end_without_calling_anything()
    {
        var other = host.Add("other");
        var tween = node.MoveLocalX(4, 1).OnLoop(Note("loop")).OnUpdate(Note("update")).Then(Note("tween"));
        var sequence = Tween
            .Sequence(other)
            .AppendCallback(Note("step"))
            .Append(other.MoveLocalY(3, 1).Then(Note("moved")))
            .Then(Note("sequence"));
        host.Run(0.25f);
        // The first quarter second has already logged "step" and updates, which are not what is
        // tested.
        log.Clear();

        node.CompleteTweens(withCallbacks: false);
        sequence.Complete(withCallbacks: false);
        host.Run(1);

        Assert.Equal((4f, 3f), (X, other.LocalPosition.Y));
        Assert.True(tween.IsComplete && sequence.IsComplete);
        Assert.Empty(log);

        // A later jump that may call does call.
        node.MoveLocalX(0, 1).Then(Note("again")).Complete();
        Assert.Equal(["again"], log);
    }

    /// <summary>
    /// The joined move lasts longer than its partner, so the pair ends at 1 s, the rest at 1.5 s
    /// (step 90) and the last move at 2.5 s (step 150). That move is made while X is 0 but has to
    /// start from 2, which puts it at 4 on step 120.
    /// </summary>
    [Fact]
    public void A_sequence_starts_each_step_from_where_the_last_one_ended()
    {
        Tween
            .Sequence(node)
            .AppendCallback(Note("first"))
            .Append(node.MoveLocalX(2, 0.5f).Then(Note("moved")))
            .Join(node.MoveLocalY(1, 1))
            .AppendInterval(0.5f)
            .AppendCallback(Note("rested"))
            .Append(node.MoveLocalX(6, 1).Eased(Ease.Linear))
            .Then(Note("done"));

        host.Step(89);
        Assert.Equal(new(2, 1, 0), node.LocalPosition);
        Assert.Equal(["first", "moved"], log);
        host.Step(31);
        Assert.Equal(4, X, 1e-4f);
        host.Step(30);
        Assert.Equal(["first", "moved", "rested", "done"], log);
    }

    /// <summary>
    /// At 2.25 s a replay is a quarter into 0 to 2, at 0.5, while a retrace is a quarter back from
    /// 6 to 2, at 5. The callback runs on each replay but not on the way back, hence 2 calls
    /// against 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 1.5f, 2)]
    [InlineData(true, 5, 1, 1)]
    public void A_looped_sequence_replays_or_retraces_its_steps(bool yoyo, float early, float late, int calls)
    {
        var sequence = Tween
            .Sequence(node)
            .Append(node.MoveLocalX(2, 1).Eased(Ease.Linear))
            .AppendCallback(Note("half way"))
            .Append(node.MoveLocalX(6, 1).Eased(Ease.Linear));
        _ = yoyo ? sequence.Yoyo(2) : sequence.Looped(2);

        host.Run(2.25f);
        Assert.Equal(early, X, 1e-3f);
        host.Run(yoyo ? 1.25f : 0.5f);
        Assert.Equal(late, X, 1e-3f);
        host.Run(2);
        Assert.Equal(yoyo ? 0 : 6, X);
        Assert.Equal(calls, log.Count);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_step_goes_no_further()
    {
        var sequence = Tween.Sequence(node);
        // The move lasts no time, so it would land in the same update if the sequence went on
        // after the kill.
        sequence.AppendCallback(sequence.Kill).Append(node.MoveLocalX(2, 0)).Then(Note("done"));
        host.Step(2);
        Assert.Equal(0, X);
        Assert.Empty(log);
    }

    [Fact]
    public void A_sequence_with_an_endless_step_plays_it_on_until_the_sequence_is_killed()
    {
        var sequence = Tween
            .Sequence(node)
            .Append(node.MoveLocalY(1, 0.5f))
            .Append(node.MoveLocalX(1, 0.5f).Eased(Ease.Linear).Yoyo())
            .Join(node.ScaleTo(2, 1))
            .Then(Note("done"));

        // The endless move starts at 0.5 s and has run 2.75 s, or 5.5 passes, so it is half way
        // back.
        host.Run(3.25f);
        Assert.Equal(0.5f, X, 1e-3f);
        Assert.Equal(new(2), node.LocalScale);
        Assert.True(sequence.IsPlaying);
        // A sequence with an endless step has no end to jump to, so this changes nothing.
        sequence.Complete();
        Assert.True(sequence.IsPlaying);

        sequence.Kill();
        host.Run(0.25f);
        Assert.Equal(0.5f, X, 1e-3f);
        Assert.Empty(log);

        sequence.Restart();
        Assert.Equal(0, X);
        Assert.Equal(0, node.LocalPosition.Y);
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_stops_nothing()
    {
        Tween.Sequence(node).AppendCallback(() => throw new InvalidOperationException()).Then(Note("done"));
        // The host throws only after the step has gone on, so "done" is already logged.
        Assert.Throws<ScriptException>(() => host.Step());
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void A_player_restarts_from_where_it_first_found_the_node()
    {
        var player = node.Add(new TweenPlayer(thing => thing.MoveLocalX(4, 1)));
        player.Completed.Add(Note("done"));
        player.Play();
        host.Run(2);

        // The node stands at 4 now. Starting from there would leave nothing to move, so the player
        // must put it back to 0 first.
        player.Restart();
        Assert.Equal(0, X);
        host.Run(2);
        Assert.Equal(4, X);
        Assert.Equal(["done", "done"], log);
    }

    [Fact]
    public void A_killed_player_stops_where_it_is_and_a_restart_begins_again_from_the_first_start()
    {
        var player = node.Add(new TweenPlayer(thing => thing.MoveLocalX(4, 1).Eased(Ease.Linear)));
        player.Completed.Add(Note("done"));
        player.Play();
        host.Run(0.5f);
        player.Kill();
        host.Run(1);
        Assert.Equal(2, X, 0.1f);
        Assert.False(player.IsPlaying);

        player.Restart();
        Assert.Equal(0, X);
        host.Run(2);
        Assert.Equal(4, X);
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        node.MoveLocalX(4, 0.1f).Yoyo();
        Tween.Sequence(node).Append(node.ScaleTo(2, 0.1f)).AppendCallback(() => { }).Looped();
        // The first second absorbs one-time allocations. Both tweens loop without end, so none
        // starts or finishes while memory is measured.
        host.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Action Note(string what) => () => log.Add(what);
}

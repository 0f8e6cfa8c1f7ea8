/*
 * Keeps one current playback and a queue of successors. Advance moves the time on, calls Moved and
 * raises the events passed; at the end of a pass, EndPass tells listeners and starts the countdown
 * to the next in the queue. As a listener may call Play or Stop meanwhile, Current is compared
 * with the playback in hand before going on.
 */
namespace Oddments.Engine.Animation;

/// <summary>Runs one animation after another, and tells of their events and ends. Any listener may start another.</summary>
internal sealed class Playhead(Action<string> eventPassed, Action<string> completed)
{
    private readonly Queue<(Playback Playback, float Delay)> queue = [];
    /// <summary>
    /// Null while no countdown runs; CountDown then loads it with the delay at the head of the
    /// queue.
    /// </summary>
    private float? secondsToNext;

    public Playback? Current { get; private set; }

    /// <summary>Called just before one animation replaces another.</summary>
    public Action? Starting { get; init; }

    /// <summary>Called when the time has moved on, before any listener hears of it.</summary>
    public Action? Moved { get; init; }

    public Playback Play(Motion motion, bool loop)
    {
        DropQueue();
        var playback = new Playback(motion, loop);
        Begin(playback);
        return playback;
    }

    public Playback Queue(Motion motion, bool loop, float delay)
    {
        var playback = new Playback(motion, loop);
        queue.Enqueue((playback, delay));
        if (Current is null || Current.IsHeld)
            CountDown(0);
        return playback;
    }

    public void Stop()
    {
        Current?.IsDone = true;
        Current = null;
        DropQueue();
    }

    public void Advance(float seconds)
    {
        if (secondsToNext is not null)
            CountDown(seconds);
        if (Current is not { IsHeld: false } playback)
            return;

        var left = seconds * playback.TimeScale;
        // With a duration of 1, a looping playback at 0.9 that gets 0.3 ends its pass, keeps 0.2
        // and goes round again from 0 to 0.2.
        while (left > 0)
        {
            var from = playback.Time;
            var passEnds = from + left >= playback.Duration;
            playback.Time = passEnds ? playback.Duration : from + left;
            Moved?.Invoke();
            // The window includes its start but not its end, so a cue on the border of two steps
            // is raised once, in the later one. Infinity lets the end of a pass take in a cue at
            // the full length.
            RaiseCues(playback, from, passEnds ? float.PositiveInfinity : playback.Time);
            if (!passEnds || Current != playback)
                return;

            left -= playback.Duration - from;
            EndPass(playback);
            if (Current != playback || playback.IsHeld)
                return;
        }
    }

    private void RaiseCues(Playback playback, float from, float before)
    {
        var cues = playback.Motion.Cues;
        for (var i = 0; i < cues.Length && Current == playback; i++)
        {
            var cue = cues[playback.Reverse ? cues.Length - 1 - i : i];
            var time = playback.Reverse ? playback.Duration - cue.Time : cue.Time;
            if (time < from || time >= before)
                continue;
            playback.RaiseEvent(cue.Name);
            eventPassed(cue.Name);
        }
    }

    private void EndPass(Playback playback)
    {
        // State is settled before listeners run: when one queues another animation behind a held
        // playback, Queue relies on IsHeld to start the countdown.
        playback.IsDone = true;
        if (playback.Loop)
            playback.Time = 0;
        else
            playback.IsHeld = true;

        playback.RaiseCompleted();
        completed(playback.Name);
        if (Current == playback)
            CountDown(0);
    }

    private void CountDown(float seconds)
    {
        if (!queue.TryPeek(out var next))
            return;
        secondsToNext = (secondsToNext ?? next.Delay) - seconds;
        if (secondsToNext > 0)
            return;
        secondsToNext = null;
        Begin(queue.Dequeue().Playback);
    }

    private void Begin(Playback playback)
    {
        Starting?.Invoke();
        Current?.IsDone = true;
        Current = playback;
    }

    private void DropQueue()
    {
        secondsToNext = null;
        // Marking them done frees routines that wait for a playback that will not start.
        while (queue.TryDequeue(out var dropped))
            dropped.Playback.IsDone = true;
    }
}

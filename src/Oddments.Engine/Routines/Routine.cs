/*
 * Runs enumerators as routines that pause at each wait they yield. The runner begins a routine at
 * once, then offers it every resume point; the routine goes on only at the point its current wait
 * belongs to, and once that wait is done. Ending, stopping and throwing all set the same flag, by
 * which the runner drops it after a pass.
 */
namespace Oddments.Engine.Routines;

/// <summary>A running routine: the handle that stops it, and a wait for its end.</summary>
public sealed class Routine : IWait
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> nested = new();
    private IWait wait = Wait.NextFrame;
    private int waitingSince;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        nested.Push(steps);
    }

    /// <summary>It ran to its end, was stopped, or threw.</summary>
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Begin() => Proceed(checkWait: false);

    internal void ResumeAt(ResumePoint point)
    {
        var awaited = wait is PointWait fixedPoint ? fixedPoint.Point : ResumePoint.Update;
        // A wait yielded in frame 10 is first asked in frame 11; the other points may resume a
        // routine in the frame it yielded.
        var isTooEarly = point == ResumePoint.Update && waitingSince == Time.Frame;
        if (!IsDone && point == awaited && !isTooEarly)
            Proceed(checkWait: true);
    }

    private void Proceed(bool checkWait)
    {
        try
        {
            if (!checkWait || wait.IsDone)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, $"a routine of {owner}");
        }
    }

    private void RunToNextWait()
    {
        // A yielded enumerator starts in this same pass, and when it ends its outer one goes on
        // without losing a frame.
        while (!IsDone && nested.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                nested.Pop();
            else if (steps.Current is IEnumerator inner)
                nested.Push(inner);
            else
            {
                wait = AsWait(steps.Current);
                waitingSince = Time.Frame;
                return;
            }
        }
        IsDone = true;
    }

    private static IWait AsWait(object? yielded) =>
        yielded switch
        {
            null => Wait.NextFrame,
            TimedWait timed => timed.FromNow(),
            IWait awaited => awaited,
            Task task => Wait.Until(() => HasEnded(task)),
            _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
        };

    private static bool HasEnded(Task task)
    {
        // Rethrows the task's own exception into Proceed, which logs it and stops the routine; a
        // cancelled task merely counts as ended.
        if (task.IsFaulted)
            task.GetAwaiter().GetResult();
        return task.IsCompleted;
    }
}

/// <summary>Resumes a world's routines in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = [];

    public void Start(Routine routine)
    {
        running.Add(routine);
        routine.Begin();
    }

    public void Resume(ResumePoint point)
    {
        // The count is fixed beforehand, so routines started during the pass, already run to their
        // first wait, are not resumed in it.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeAt(point);
        running.RemoveAll(static routine => routine.IsDone);
    }
}

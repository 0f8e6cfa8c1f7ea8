using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Oddments.Engine.Routines;

/// <summary>Waits for asynchronous methods. They resume on the frame loop, in a later frame.</summary>
public static class Frames
{
    public static Task Next() => For(Wait.NextFrame);

    public static Task Delay(float seconds) => For(Wait.Seconds(seconds));

    public static Task Until(Func<bool> condition) => For(Wait.Until(condition));

    public static Task For(IWait wait) => World.Current.Tasks.Watch(wait);

    /// <summary>Does slow work that touches no scene off the frame loop, and resumes on it with the result.</summary>
    public static async Task<T> InBackground<T>(Func<T> work)
    {
        var task = World.Current.Host.RunInBackground(work);
        await Until(() => task.IsCompleted);
        return await task;
    }

    /// <summary>Lets a task run on unobserved; a failure is logged like that of any script.</summary>
    public static async void Forget(this Task task, [CallerMemberName] string caller = "")
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception, $"a task started by {caller}");
        }
    }
}

/// <summary>Keeps the continuations of tasks on the frame loop.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = [];
    private readonly List<(IWait Wait, int Since, TaskCompletionSource Source)> watched = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

    public Task Watch(IWait wait)
    {
        var source = new TaskCompletionSource();
        watched.Add((wait, Time.Frame, source));
        return source.Task;
    }

    public void RunDue()
    {
        for (var i = 0; i < watched.Count; i++)
        {
            var (wait, since, source) = watched[i];
            try
            {
                if (since != Time.Frame && wait.IsDone)
                    source.SetResult();
            }
            catch (Exception exception)
            {
                source.TrySetException(exception);
            }
        }
        watched.RemoveAll(static entry => entry.Source.Task.IsCompleted);

        while (posted.TryDequeue(out var continuation))
            Log.Guard(continuation);
    }
}

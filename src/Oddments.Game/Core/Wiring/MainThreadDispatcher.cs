using System.Collections.Concurrent;

namespace Oddments.Core.Wiring;

/// <summary>Runs what is posted to it, from any thread, at its next update.</summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly ConcurrentQueue<Action> posted = [];

    public void Enqueue(Action action) => posted.Enqueue(action);

    protected override void Update()
    {
        while (posted.TryDequeue(out var action))
            Log.Guard(action);
    }
}

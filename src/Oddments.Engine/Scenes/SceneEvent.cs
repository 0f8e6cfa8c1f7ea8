namespace Oddments.Engine.Scenes;

/// <summary>
/// Listeners called in the order they were added. A raise calls those present when it began, and passes over the
/// methods of destroyed components.
/// </summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    // Replaced and never changed, so that a raise can go through it whatever its listeners do.
    private TListener[] listeners = [];

    public bool HasListeners => listeners.Length > 0;

    public void Add(TListener listener) => listeners = [.. listeners, listener];

    public void Remove(TListener listener) => listeners = Array.FindAll(listeners, other => !other.Equals(listener));

    public void Clear() => listeners = [];

    protected void Call<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        foreach (var listener in listeners)
            if (listener.Target is not (Component { IsDestroyed: true } or Node { IsDestroyed: true }))
                call(listener, argument);
    }
}

/// <summary>An event that templates connect: <c>bread.actionFinishedEvent += toaster.OnBreadPlaced</c>.</summary>
public sealed class SceneEvent : ListenerList<Action>
{
    public void operator +=(Action listener) => Add(listener);

    public void operator -=(Action listener) => Remove(listener);

    public void Raise() => Call(0, static (listener, _) => listener());
}

/// <summary>A <see cref="SceneEvent"/> that carries one argument.</summary>
public sealed class SceneEvent<T> : ListenerList<Action<T>>
{
    public void operator +=(Action<T> listener) => Add(listener);

    public void operator -=(Action<T> listener) => Remove(listener);

    public void Raise(T argument) => Call(argument, static (listener, value) => listener(value));
}

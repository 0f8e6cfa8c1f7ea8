namespace Oddments.Engine.Physics;

/// <summary>
/// A component that hears, after each physics step, what overlaps its node's colliders where either is a trigger.
/// Neither needs a <see cref="Body"/>.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Every further step of the overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>A component on a body or a wall that hears what bumps into it.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collider other) { }

    void OnCollisionExit(Collider other) { }
}

/// <summary>Compares the contacts of one physics step with those of the last, and tells their listeners.</summary>
internal sealed class Contacts<THandler>(
    Action<THandler, Collider> enter,
    Action<THandler, Collider>? stay,
    Action<THandler, Collider> exit
)
{
    private List<(Component Listener, Collider Other)> current = [];
    private List<(Component Listener, Collider Other)> previous = [];

    public void Add(Component listener, Collider other)
    {
        if (listener is THandler && !current.Contains((listener, other)))
            current.Add((listener, other));
    }

    public void Report()
    {
        foreach (var contact in previous)
            if (!current.Contains(contact))
                Tell(contact.Listener, contact.Other, exit);
        foreach (var contact in current)
            Tell(contact.Listener, contact.Other, previous.Contains(contact) ? stay : enter);

        (previous, current) = (current, previous);
        current.Clear();
    }

    private static void Tell(Component listener, Collider other, Action<THandler, Collider>? notice)
    {
        try
        {
            if (listener.IsActiveAndEnabled && listener is THandler handler)
                notice?.Invoke(handler, other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, listener.ToString());
        }
    }
}

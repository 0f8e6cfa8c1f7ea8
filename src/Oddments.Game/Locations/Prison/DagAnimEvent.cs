namespace Oddments.Locations.Prison;

/// <summary>Passes an event of Doug's walk-in on to the scene.</summary>
public sealed class DagAnimEvent : Component
{
    public SceneEvent Event = new();

    public void InvokeAnimationEvent() => Event.Raise();
}

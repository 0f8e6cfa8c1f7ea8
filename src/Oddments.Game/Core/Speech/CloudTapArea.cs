namespace Oddments.Core.Speech;

/// <summary>Turns a press and release on its node's collider into a tap on a speech cloud.</summary>
public sealed class CloudTapArea : Component, IPressHandler
{
    public required INarrativeCloud cloud;

    /// <summary>A press that ends further away than this many pixels was a drag.</summary>
    public float slack = float.PositiveInfinity;

    private Vector2? pressedAt;

    void IPressHandler.OnPress() => pressedAt = Pointer.IsOverInterface ? null : Pointer.Position;

    void IPressHandler.OnRelease()
    {
        if (pressedAt is { } start && Vector2.Distance(start, Pointer.Position) <= slack)
            cloud.OverallColliderClicked();
    }
}

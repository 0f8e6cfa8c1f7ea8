namespace Oddments.Core.Speech;

/// <summary>
/// Turns a press and release on its node's collider into a tap on a speech cloud, as Escape does while the cloud takes
/// taps, rather than reaching what lies under it.
/// </summary>
public sealed class CloudTapArea : Component, IPressHandler, IEscapeTarget
{
    public required INarrativeCloud cloud;

    /// <summary>A press that ends further away than this many pixels was a drag.</summary>
    public float slack = float.PositiveInfinity;

    private Vector2? pressedAt;

    int IEscapeTarget.EscapeOrder => CanvasOrder.Speech;

    bool IEscapeTarget.CanEscape => Node.TryGet<Collider>() is { Enabled: true };

    void IEscapeTarget.Escape() => cloud.OverallColliderClicked();

    protected override void OnCreated() => World.Current.System<EscapeKey>();

    void IPressHandler.OnPress() => pressedAt = Pointer.IsOverInterface ? null : Pointer.Position;

    void IPressHandler.OnRelease()
    {
        if (pressedAt is { } start && Vector2.Distance(start, Pointer.Position) <= slack)
            cloud.OverallColliderClicked();
    }
}

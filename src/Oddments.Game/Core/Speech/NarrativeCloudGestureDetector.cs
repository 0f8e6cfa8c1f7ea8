/*
 * Turns presses on a scene collider into touch, drag and release calls for one listener, with the
 * pointer taken from screen to world through the injected main camera. Construct must run before a
 * press reaches a listener.
 */
namespace Oddments.Core.Speech;

/// <summary>Reports the pointer over the text of a cloud in the scene.</summary>
public sealed class NarrativeCloudGestureDetector : Component, INarrativeCloudGestureDetection, IPressHandler
{
    private Camera _camera = null!;
    private INarrativeScrollGestureEventsHandler? _currListener;

    private Collider _collider => Node.Get<Collider>();

    [Inject]
    public void Construct(CameraProvider provider) => _camera = provider.MainCamera;

    /// <summary>
    /// Replaces the listener before it; until one is set, presses are dropped.
    /// </summary>
    public void AddListener(INarrativeScrollGestureEventsHandler listener) => _currListener = listener;

    public void EnableInteraction(bool enable) => _collider.Enabled = enable;

    public Vector2 GetMousPos() => _camera.ScreenToWorld(Pointer.Position).XY();

    void IPressHandler.OnPress() => _currListener?.TouchedDown(GetMousPos());

    void IPressHandler.OnHold() => _currListener?.Dragged(GetMousPos());

    void IPressHandler.OnRelease() => _currListener?.TouchedUp();
}

namespace Oddments.Core.Speech;

/// <summary>Reports the pointer over the text of a cloud in the scene.</summary>
public sealed class NarrativeCloudGestureDetector : Component, INarrativeCloudGestureDetection, IPressHandler
{
    private INarrativeScrollGestureEventsHandler? _currListener;

    public void AddListener(INarrativeScrollGestureEventsHandler listener) => _currListener = listener;

    public void EnableInteraction(bool enable) => Node.Get<Collider>().Enabled = enable;

    public Vector2 GetMousPos() => Camera.Main!.ScreenToWorld(Pointer.Position).XY();

    void IPressHandler.OnPress() => _currListener?.TouchedDown(GetMousPos());

    void IPressHandler.OnHold() => _currListener?.Dragged(GetMousPos());

    void IPressHandler.OnRelease() => _currListener?.TouchedUp();
}

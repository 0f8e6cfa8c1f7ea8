namespace Oddments.Core.Speech;

/// <summary>Reports the pointer over a cloud's text.</summary>
public interface INarrativeCloudGestureDetection
{
    void AddListener(INarrativeScrollGestureEventsHandler listener);

    void EnableInteraction(bool enable);
}

/// <summary>Follows a drag over a cloud's text. The points are in the world that the cloud is drawn in.</summary>
public interface INarrativeScrollGestureEventsHandler
{
    void Dragged(Vector2 mousePos);

    void TouchedDown(Vector2 mousePos);

    void TouchedUp();
}

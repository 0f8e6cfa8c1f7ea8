/*
 * Turns presses, drags and clicks on a control into touch, drag and release calls for one
 * listener, with screen points converted to world points on the way.
 */
namespace Oddments.Core.Speech;

/// <summary>Reports the pointer over the text of a portrait's cloud. A press that is no drag is a click.</summary>
public sealed class NarrativeCloudGestureDetectorUI : Control, INarrativeCloudGestureDetection, IDragHandler
{
    public SceneEvent Clicked = new();

    private INarrativeScrollGestureEventsHandler? _currentListener;

    public void AddListener(INarrativeScrollGestureEventsHandler listener) => _currentListener = listener;

    public void EnableInteraction(bool enable) => Enabled = enable;

    void IDragHandler.OnDrag(PointerDrag drag) => _currentListener?.Dragged(ToWorld(drag.Position));

    void IDragHandler.OnEndDrag(PointerDrag drag) => _currentListener?.TouchedUp();

    protected override void OnPress(Vector2 screenPoint) => _currentListener?.TouchedDown(ToWorld(screenPoint));

    protected override void OnClick()
    {
        // A press that was no drag gets its release here instead of from OnEndDrag, and before
        // Clicked, so the scroll bar is hidden first.
        _currentListener?.TouchedUp();
        Clicked.Raise();
    }

    private Vector2 ToWorld(Vector2 screenPoint) => Node.ToWorld(Frame.FromScreen(screenPoint));
}

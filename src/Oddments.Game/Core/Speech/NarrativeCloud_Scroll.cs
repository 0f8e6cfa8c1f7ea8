namespace Oddments.Core.Speech;

/// <summary>Lets the player drag a text that is too long for its cloud, and shows a scroll bar meanwhile.</summary>
public sealed class NarrativeCloud_Scroll : Component, INarrativeScrollGestureEventsHandler
{
    public required Label _text;
    public required Node _scrollBg;
    public required Node _scrollPointer;
    public required float _startPointerYPos;
    public required float _endPointerYPos;

    public Action? OnTouchedDown;
    public Action? OnTouchedUp;

    private Vector2 _initialTextLocalPos;

    /// <summary>The label's highest y, at which the end of the text shows.</summary>
    private float _boarderScrollDownY;
    private float _prevPosY;
    private bool _canScroll;

    public void TouchedDown(Vector2 mousePos)
    {
        var last = _text.CharacterBox(_text.CharacterCount - 1).Min.Y;
        _canScroll = last < _text.Box.Min.Y;
        if (!_canScroll)
            return;

        _prevPosY = HeightOf(mousePos);
        _boarderScrollDownY = _initialTextLocalPos.Y - last;
        _scrollBg.SetActive(true);
        UpdateThumb();
        OnTouchedDown?.Invoke();
    }

    public void Dragged(Vector2 mousePos)
    {
        if (!_canScroll)
            return;

        var position = _text.Node.LocalPosition;
        var y = Math.Clamp(position.Y + HeightOf(mousePos) - _prevPosY, _initialTextLocalPos.Y, _boarderScrollDownY);
        _text.Node.LocalPosition = new Vector3(position.X, y, 0);
        _prevPosY = HeightOf(mousePos);
        UpdateThumb();
    }

    public void TouchedUp()
    {
        _scrollBg.SetActive(false);
        OnTouchedUp?.Invoke();
    }

    protected override void Start()
    {
        Node.Get<INarrativeCloudGestureDetection>().AddListener(this);
        _initialTextLocalPos = _text.Node.LocalPosition.XY();
        _scrollBg.SetActive(false);
    }

    // Measured in the label's own units, so that the text follows the pointer at whatever scale its cloud is drawn.
    private float HeightOf(Vector2 point) => _text.Node.Parent!.ToLocal(point).Y;

    private void UpdateThumb()
    {
        var share = Maths.InverseLerp(_initialTextLocalPos.Y, _boarderScrollDownY, _text.Node.LocalPosition.Y);
        var y = Maths.Lerp(_startPointerYPos, _endPointerYPos, share);
        _scrollPointer.LocalPosition = new Vector3(_scrollPointer.LocalPosition.X, y, 0);
    }
}

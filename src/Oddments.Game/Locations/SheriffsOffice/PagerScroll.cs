namespace Oddments.Locations.SheriffsOffice;

public enum ScrollMovement
{
    Up = 0,
    Down = 1,
}

/// <summary>
/// One of the pager's scroll buttons: held, it moves the message a step each frame, no higher than where it started
/// and no further than its last line.
/// </summary>
public sealed class PagerScroll : PointerFollower
{
    public required Label _text;
    public float scrollSpeed = 0.5f;
    public ScrollMovement _movement;
    public Vector2 _initialTextLocalPos;
    public float _boarderScrollDownY;

    protected override void Start() => _initialTextLocalPos = _text.Node.LocalPosition.XY();

    protected override void OnPointerDown()
    {
        if (_text.CharacterCount == 0)
            return;
        _boarderScrollDownY = _initialTextLocalPos.Y - LastCharacterBottom();
    }

    // The step is taken in every frame of the press, whether or not the pointer moves.
    protected override void Update()
    {
        if (IsHeld)
            Scroll();
    }

    public void Scroll()
    {
        var position = _text.Node.LocalPosition;
        var y = position.Y + (_movement == ScrollMovement.Down ? scrollSpeed : -scrollSpeed);
        if (y < _initialTextLocalPos.Y)
            y = _initialTextLocalPos.Y;
        else if (y > _boarderScrollDownY)
            y = _boarderScrollDownY;
        _text.Node.LocalPosition = new Vector3(position.X, y, 0);
    }

    /// <summary>The y of the last character's bottom edge, in the label's own terms, where y grows upwards.</summary>
    private float LastCharacterBottom() => _text.CharacterBox(_text.CharacterCount - 1).Min.Y;
}

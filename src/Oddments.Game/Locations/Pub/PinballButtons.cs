/*
 * Passes a press on one flipper's button to PinballGameManager, which holds the state that drives
 * the flipper.
 */
namespace Oddments.Locations.Pub;

/// <summary>A flipper's button: held, it raises its flipper. It also shows when the flipper's key holds it.</summary>
public sealed class PinballButtons : PointerFollower
{
    public bool _isRightFlipper = true;
    public required PinballGameManager _gameManager;
    public required Sprite _selectedSprite;
    public required Sprite _deselectedSprite;
    public required SpriteRenderer _button;

    protected override void OnPointerDown() => Press(true);

    protected override void OnPointerUp() => Press(false);

    protected override void Update()
    {
        // Read from the manager rather than from this button's own press, so that a flipper held
        // by its key shows here too.
        var isHeld = _isRightFlipper ? _gameManager.IsRightFlipperHeld : _gameManager.IsLeftFlipperHeld;
        _button.Sprite = isHeld ? _selectedSprite : _deselectedSprite;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A button disabled while held may get no release, so the press is cleared here; otherwise
        // the flipper would stay raised.
        Press(false);
    }

    private void Press(bool pressed)
    {
        if (_isRightFlipper)
            _gameManager.SetRightFlipperPressed(pressed);
        else
            _gameManager.SetLeftFlipperPressed(pressed);
    }
}

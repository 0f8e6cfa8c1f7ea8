/*
 * Holds one switch's state, flips it on a press and then has the shared panel control test the
 * whole set. The control reads a switch through PressedCorrectly and, on a skip, forces it into
 * place with SetRightPosition.
 */
namespace Oddments.Locations.ProfessorHouse;

/// <summary>One switch of the panel: each press flips it, down or up.</summary>
public sealed class ClueCodeItems : PointerFollower
{
    public required Sprite _pressedSprite;
    public required Sprite _defaultSprite;
    public bool _containsInAPassword;
    public required SoundPlayActionUtility _clickSound;
    public bool _isPressed;

    private SpriteRenderer _spriteRenderer = null!;

    /// <summary>
    /// A switch outside the code is right when it is up: false == false passes just as true == true
    /// does.
    /// </summary>
    public bool PressedCorrectly() => _isPressed == _containsInAPassword;

    public void SetRightPosition()
    {
        _isPressed = _containsInAPassword;
        ShowState();
    }

    protected override void OnAdded() => Node.EnsureCollider();

    protected override void OnCreated()
    {
        _spriteRenderer = Node.Get<SpriteRenderer>();
        _spriteRenderer.Sprite = _defaultSprite;
    }

    protected override void OnPointerDown()
    {
        _isPressed = !_isPressed;
        ShowState();
        _clickSound.PlayClip();
        ClueCodeControl.Instance?.CheckState();
    }

    private void ShowState() => _spriteRenderer.Sprite = _isPressed ? _pressedSprite : _defaultSprite;
}

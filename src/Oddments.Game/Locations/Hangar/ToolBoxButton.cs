/*
 * Holds one button's in-or-out state and keeps its sprite matched to it. A touch flips this button
 * and its group, then has ToolBoxControl compare the whole row with the solution.
 */
namespace Oddments.Locations.Hangar;

/// <summary>A push button of the toolbox's lock. Pressed, it takes the buttons of its group with it.</summary>
public sealed class ToolBoxButton : PointerFollower
{
    public required Sprite _defaultSprite;
    public required Sprite _pressedSprite;
    public ToolBoxButton[] _group = [];

    /// <summary>The click of the touched button.</summary>
    public SoundPlayActionUtility? _sound;

    public bool _isPressed;
    public SpriteRenderer _spriteRenderer = null!;

    protected override void OnAdded()
    {
        base.OnAdded();
        Node.EnsureCollider();
    }

    protected override void Start() => _spriteRenderer = Node.Get<SpriteRenderer>();

    protected override void OnPointerDown()
    {
        _sound?.PlayClip();
        Press();
        // Press does not pass on to a neighbour's own group, so a touch flips one step only: with
        // groups of the next button, touching the second flips the second and third.
        foreach (var button in _group)
            button.Press();
        // Comes last, so that the check sees the group already flipped.
        ToolBoxControl.Instance?.ButtonPressed();
    }

    public void Press() => Show(!_isPressed);

    public void Push() => Show(true);

    public void ResetState() => Show(false);

    public bool IsPressed() => _isPressed;

    private void Show(bool pressed)
    {
        _isPressed = pressed;
        (_spriteRenderer ??= Node.Get<SpriteRenderer>()).Sprite = pressed ? _pressedSprite : _defaultSprite;
    }
}

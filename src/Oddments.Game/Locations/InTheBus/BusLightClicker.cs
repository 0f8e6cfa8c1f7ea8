namespace Oddments.Locations.InTheBus;

/// <summary>One lamp of the route board: each press turns it on or off.</summary>
public sealed class BusLightClicker : PointerFollower
{
    public bool _isClicked;
    public required Sprite _selectedSprite;
    public required Sprite _unselectedSprite;
    public bool _needToBeSelected;

    /// <summary>After every press, so that the board can see whether its pattern is made.</summary>
    public Action? OnToggled;

    private SpriteRenderer _spriteRenderer = null!;

    public bool IsRight => _isClicked == _needToBeSelected;

    protected override void OnAdded()
    {
        base.OnAdded();
        Node.EnsureCollider();
    }

    protected override void OnCreated() => _spriteRenderer = Node.Get<SpriteRenderer>();

    protected override void OnPointerDown()
    {
        _isClicked = !_isClicked;
        Show();
        OnToggled?.Invoke();
    }

    public void ResetState()
    {
        _isClicked = false;
        Show();
    }

    public void SetSolutionState()
    {
        _isClicked = _needToBeSelected;
        Show();
    }

    private void Show() => _spriteRenderer.Sprite = _isClicked ? _selectedSprite : _unselectedSprite;
}

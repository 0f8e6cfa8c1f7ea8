namespace Oddments.Locations.InTheBus;

/// <summary>
/// One lamp of the toy: lit in its own colour, dark in plain white. A press is passed to the toy's controller.
/// </summary>
public sealed class LitPanelSlot : PointerFollower
{
    private const float BlinkAlpha = 0.6f;
    private const float BlinkHalf = 0.2f;
    private const int BlinkPasses = 6;

    public Color _initialColor;
    public int _index;
    public SpriteRenderer _spriteRenderer = null!;

    /// <summary>The light behind the lamp's glass, which the tint alone cannot give: it shows while the lamp is lit.</summary>
    public Node? _glow;

    public bool IsLit => _spriteRenderer.Color == _initialColor;

    protected override void OnAdded()
    {
        base.OnAdded();
        Node.EnsureCollider();
    }

    protected override void OnCreated()
    {
        _spriteRenderer = Node.Get<SpriteRenderer>();
        _spriteRenderer.Material ??= Material.Load("Materials/Fade");
        _initialColor = _spriteRenderer.Color;
        TurnOff();
    }

    public void TurnOn()
    {
        _spriteRenderer.Color = _initialColor;
        _glow?.SetActive(true);
    }

    public void TurnOff()
    {
        _spriteRenderer.Color = Color.White;
        _glow?.SetActive(false);
    }

    public void SetIndex(int index) => _index = index;

    protected override void OnPointerDown() => LitPanelControl.Instance?.PlayerClicked(_index);

    /// <summary>Three blinks of the lamp's glass, after which it is dark.</summary>
    public void Animate(Action? OnComplete)
    {
        _spriteRenderer
            .TweenMaterial(Material.AlphaName, BlinkAlpha, BlinkHalf)
            .Eased(Ease.InOutQuad)
            .Yoyo(BlinkPasses)
            .Then(() =>
            {
                TurnOff();
                OnComplete?.Invoke();
            });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Node.KillTweens();
        _spriteRenderer.KillTweens();
        _spriteRenderer.Material?.SetFloat(Material.AlphaName, 1);
    }
}

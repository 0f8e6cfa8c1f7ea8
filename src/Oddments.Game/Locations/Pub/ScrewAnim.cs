namespace Oddments.Locations.Pub;

/// <summary>A bolt that glints: two looks, five changes a tenth of a second apart.</summary>
public sealed class ScrewAnim : Component
{
    public required Sprite _firstState;
    public required Sprite _secondState;

    private SpriteRenderer _spriteRenderer = null!;

    public void StartAnimation() => StartRoutine(Glint());

    protected override void Start() => _spriteRenderer = Node.Get<SpriteRenderer>();

    private IEnumerator Glint()
    {
        Sprite[] looks = [_firstState, _secondState, _firstState, _secondState, _firstState];
        foreach (var look in looks)
        {
            _spriteRenderer.Sprite = look;
            yield return Wait.Seconds(0.1f);
        }
    }
}

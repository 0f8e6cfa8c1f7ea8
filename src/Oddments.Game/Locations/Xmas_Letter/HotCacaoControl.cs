/*
 * Fills the mug according to what is already in it, and shows the finished cup once all three
 * ingredients are placed. The milk and cocoa handlers each check whether the other is placed, so
 * either order ends with the mixed sprite.
 */
namespace Oddments.Locations.Xmas_Letter;

/// <summary>A mug of cocoa: hot milk, a spoonful of powder and a straw, in any order.</summary>
public sealed class HotCacaoControl : Component
{
    public required ItemDefDrag _cacao;
    public required ItemDefDrag _milk;
    public required ItemDefDrag _straw;
    public required ItemDefClick _cacaoCupFindable;
    public required Node _cacaoPowder;
    public required SpriteRenderer _cacaoFill;
    public required Sprite _milkSprite;
    public required Sprite _milkWithCacaoSprite;

    public void MilkIsFilled()
    {
        _cacaoFill.Node.SetActive(true);
        if (_cacao.IsPlaced)
        {
            // Powder that went in first lay dry in the mug; the mixed fill now takes its place.
            _cacaoPowder.SetActive(false);
            _cacaoFill.Sprite = _milkWithCacaoSprite;
        }
        else
            _cacaoFill.Sprite = _milkSprite;
        CheckForCompleteState();
    }

    public void CacaoIsFilled()
    {
        if (!_milk.IsPlaced)
            _cacaoPowder.SetActive(true);
        else
        {
            _cacaoFill.Node.SetActive(true);
            _cacaoFill.Sprite = _milkWithCacaoSprite;
        }
        CheckForCompleteState();
    }

    /// <summary>
    /// The straw changes nothing in the mug, so its drop calls this directly.
    /// </summary>
    public void CheckForCompleteState() =>
        _cacaoCupFindable.Node.SetActive(_cacao.IsPlaced && _milk.IsPlaced && _straw.IsPlaced);
}

namespace Oddments.Locations.Xmas_Letter;

/// <summary>The suitcase's little key: it lies flat, and stands on end in the hand, bit first.</summary>
public sealed class SuitcaseKeyDragControl : ItemDefDrag
{
    public required Sprite _dropSprite;
    public required Sprite _dragSprite;

    protected override void Start()
    {
        base.Start();
        OnTouchedDown += () => srs!.Sprite = _dragSprite;
        OnTouchedUp += () => srs!.Sprite = _dropSprite;
    }
}

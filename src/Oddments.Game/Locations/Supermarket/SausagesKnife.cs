namespace Oddments.Locations.Supermarket;

/// <summary>The deli knife, drawn raised while it is carried and lying flat at rest.</summary>
public sealed class SausagesKnife : ItemDefDrag
{
    public Sprite? _dragSprite;
    public Sprite? _defaultSprite;

    public override void TouchDown()
    {
        base.TouchDown();
        if (_dragSprite is not null)
            srs.Sprite = _dragSprite;
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (_defaultSprite is not null)
            srs.Sprite = _defaultSprite;
    }
}

namespace Oddments.UI.Menus;

/// <summary>The dots under the chapters, which are made once however often the chapters are refreshed.</summary>
public sealed class DotCarouselProgressPacksMenu : DotCarouselProgressView
{
    private bool isSetUp;

    public override void Setup(int count)
    {
        if (!isSetUp)
            base.Setup(count);
        isSetUp = true;
    }
}

public sealed class DotCarouselPackMenu : DotCarouselProgressElement
{
    public required Image image;
    public required Sprite activeSprite;
    public required Sprite passiveSprite;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        image.Sprite = active ? activeSprite : passiveSprite;
        image.Node.LocalScale = Vector3.One * (active ? 1.2f : 1);
    }
}

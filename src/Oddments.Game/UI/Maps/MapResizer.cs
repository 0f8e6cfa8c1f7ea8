namespace Oddments.UI.Maps;

/// <summary>Sizes a map's image to the room between two panels.</summary>
public sealed class MapResizer : Component
{
    /// <summary>The rest of the bottom panel may overlap the map.</summary>
    private const float SolidShareOfBottomPanel = 0.77f;

    public required RectFrame canvasTr;

    private Image image = null!;
    private RectFrame tr = null!;

    public void init() => (image, tr) = (Node.Get<Image>(), Node.Get<RectFrame>());

    public void resize(RectFrame bottomPanel, RectFrame topPanel)
    {
        var height = canvasTr.Height - topPanel.Height - SolidShareOfBottomPanel * bottomPanel.Height;
        var picture = image.Sprite!.Bounds;
        tr.Size = new(picture.Width / picture.Height * height, height);
        tr.AnchoredPosition = Vector2.Zero;
    }
}

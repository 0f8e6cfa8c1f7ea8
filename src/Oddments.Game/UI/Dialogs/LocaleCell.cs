/*
 * Keeps the item last given to Refresh, so that Clicked can hand it to that item's own action, and
 * restyles itself whenever it is told its position on the wheel.
 */
namespace Oddments.UI.Dialogs;

/// <summary>A language on a wheel of languages: larger and on a darker band as it nears the middle.</summary>
public sealed class LocaleCell : CarouselCell<LocaleItemData>
{
    public required Label localeNameTxt;
    public required Renderer bg;
    public required Color defColor;
    public required Color selectedColor;

    private LocaleItemData? itemData;

    public void Clicked()
    {
        Log.Info($"Clicked in cell: {itemData?.localeCode}");
        itemData?.OnClickedAction?.Invoke(itemData);
    }

    protected override void Refresh(LocaleItemData data)
    {
        itemData = data;
        Node.Name = $"LocLine: {data.localeCode}";
        localeNameTxt.Text = data.localeName;
        Log.Info($"Cell data: {data.localeName}");
    }

    protected override void OnPositionUpdated(float position)
    {
        base.OnPositionUpdated(position);
        // Turns the position into a distance from the middle: 0.5 gives 0, while 0 and 1 both give
        // 1.
        var offCentre = MathF.Abs(2 * position - 1);
        var isCentred = offCentre < 0.1f;
        // The band's opacity is 0.2 in the middle, 0.1 at position 0.55 and nothing from 0.6
        // outwards.
        bg.Color = Color.Black.WithAlpha(Maths.Clamp01(0.2f - offCentre));
        localeNameTxt.Color = isCentred ? selectedColor : defColor;
        localeNameTxt.FontSize = (isCentred ? 90 : 75) / Canvas.UnitsPerSceneUnit;
    }
}

public sealed class LocaleCarouselView : MyGlideCarouselView<LocaleItemData, LocaleCell>;

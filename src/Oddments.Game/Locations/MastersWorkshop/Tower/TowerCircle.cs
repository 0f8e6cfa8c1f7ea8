/*
 * Carries a ring's paint, tints both its sprites through SetColor, and answers for the base drag
 * whether a drop may land.
 */
namespace Oddments.Locations.MastersWorkshop.Tower;

/// <summary>A ring of the tower. It goes only onto the tower's post, and only once it has been painted.</summary>
public sealed class TowerCircle : ItemDragToSlots
{
    public required SpriteRenderer srMain;
    public required SpriteRenderer srFront;
    public CircleColorInfo? currentColorInfo;

    public CircleColorInfo? ColorInfo => currentColorInfo;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        // A paint assigned before initialisation goes through SetColor so that both sprites match
        // it; with none they keep the colours they had.
        if (currentColorInfo is not null)
            SetColor(currentColorInfo);
    }

    public void SetColor(CircleColorInfo info)
    {
        currentColorInfo = info;
        srMain.Color = info.ringColor;
        srFront.Color = info.ringColor;
    }

    public void SetSortOrder(int mainOrder, int frontOrder)
    {
        srMain.SortingOrder = mainOrder;
        srFront.SortingOrder = frontOrder;
    }

    protected override bool CanPlaceInDestArea(out Node? targetTr)
    {
        var isConditionMet = AdditionalConditionForPlacing?.Invoke() ?? true;
        targetTr = null;
        if (currentColorInfo is null || slots.Length == 0)
            return false;
        var tower = slots[0];
        if (!IsInsidePlaceableArea(tower.Node, placingAreaRadius))
            return false;
        Log.Info($"usedSlot: {tower.Name}");
        // The target is filled in even when the extra condition then refuses the drop, so callers
        // must go by the returned bool.
        targetTr = tower.Node;
        return isConditionMet;
    }
}

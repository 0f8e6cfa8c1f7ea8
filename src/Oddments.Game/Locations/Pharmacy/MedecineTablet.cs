namespace Oddments.Locations.Pharmacy;

/// <summary>One pill of the blister pack, front or back, at its place in the 3 x 2 grid.</summary>
public sealed class MedecineTablet : ItemDefClick
{
    public int TabletI;
    public int TabletJ;

    public Sprite? OriginalSprite { get; private set; }

    /// <summary>A swipe that starts on a pill turns the sheet it lies on.</summary>
    public override void Swiped(SwipeDirection dir)
    {
        if (Node.Parent?.FindAbove<ItemDefSwipe>() is { } sheet && sheet.IsInteractionEnabled())
            sheet.Swiped(dir);
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        OriginalSprite = sr.Sprite;
    }
}

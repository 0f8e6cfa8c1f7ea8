namespace Oddments.Toolkit.Rows;

/// <summary>One tile of a <see cref="SwipeToSwitchItemsControl"/>. It needs no swipe directions of its own.</summary>
public class SwipeToSwitchItem : ItemDefSwipe
{
    public int ItemId;

    /// <summary>Its place in the row, from the left.</summary>
    public int CurrentIndex;

    private int initialIndex;

    public override void ResetItem()
    {
        base.ResetItem();
        Node.KillTweens();
        (Node.LocalPosition, CurrentIndex) = (originLocPos, initialIndex);
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        initialIndex = CurrentIndex;
    }
}

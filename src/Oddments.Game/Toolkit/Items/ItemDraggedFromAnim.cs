namespace Oddments.Toolkit.Items;

/// <summary>A drag item that is seen only while it is held: at rest, an animation draws it.</summary>
public class ItemDraggedFromAnim : ItemDefDrag
{
    public Action? OnTouchDown;

    /// <summary>With whether the item was placed.</summary>
    public Action<bool>? OnTouchUp;

    public override void TouchDown()
    {
        base.TouchDown();
        srs.Enabled = true;
        OnTouchDown?.Invoke();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        srs.Enabled = false;
        OnTouchUp?.Invoke(IsPlaced);
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        srs.Enabled = false;
    }
}

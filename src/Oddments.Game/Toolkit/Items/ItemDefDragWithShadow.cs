/*
 * Wraps the base drag's steps to switch the shadow node on at initialisation and release, and off
 * at press and finish.
 */
namespace Oddments.Toolkit.Items;

/// <summary>A drag item whose shadow shows only while it rests where it began.</summary>
public class ItemDefDragWithShadow : ItemDefDrag
{
    public required Node shadow;

    public override void TouchDown()
    {
        base.TouchDown();
        shadow.SetActive(false);
    }

    public override void TouchDown(Vector3 mousePos) => shadow.SetActive(false);

    public override void TouchUp(bool isDragged)
    {
        // Comes before the base call: if that call finishes the item, ActionFinished hides the
        // shadow, and switching it on afterwards would undo that.
        shadow.SetActive(true);
        base.TouchUp(isDragged);
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        shadow.SetActive(true);
    }

    protected override void ActionFinished()
    {
        shadow.SetActive(false);
        base.ActionFinished();
    }
}

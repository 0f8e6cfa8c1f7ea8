/*
 * Swaps between two looks, the silhouette in shaded and the base item's srs, by routing press,
 * release, initialisation and finish through ShowShaded.
 */
namespace Oddments.Toolkit.Items;

/// <summary>A drag item that shows as a silhouette until it is picked up.</summary>
public class ItemDefDragShaded : ItemDefDrag
{
    public required SpriteRenderer shaded;

    public override void TouchDown()
    {
        base.TouchDown();
        ShowShaded(false);
    }

    public override void TouchDown(Vector3 mousePos) => ShowShaded(false);

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        ShowShaded(true);
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        ShowShaded(true);
    }

    protected override void ActionFinished()
    {
        ShowShaded(false);
        base.ActionFinished();
    }

    private void ShowShaded(bool show)
    {
        // IsPlaced is read at the moment of the call, so a placed item keeps its silhouette off
        // even when show is true.
        shaded.Node.SetActive(show && !IsPlaced);
        srs.Enabled = !show;
    }
}

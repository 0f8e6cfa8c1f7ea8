/*
 * Adds a highlight to the base drag: Dragged shows targetSR while the unplaced piece is over its
 * place, and TouchUp hides it again whether or not the piece was laid.
 */
namespace Oddments.Locations.BookStore;

/// <summary>A jigsaw piece. Its place lights up while it is held over it; once laid, the place's mask is lifted.</summary>
public sealed class PuzzleItemDrag : ItemDefDrag
{
    public SpriteRenderer? targetSR;

    public Node? TargetPos => destPosTransform;

    public bool IsOverItsPlace => CanPlaceInDestArea(out _);

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        // Null if there is no target or it has no renderer; ShowPlace then does nothing.
        targetSR = TargetPos?.TryGet<SpriteRenderer>();
        ShowPlace(false);
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        ShowPlace(!IsPlaced && IsOverItsPlace);
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        ShowPlace(false);
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        // A target without a mask is simply left as it is.
        if (TargetPos?.TryGet<SpriteMask>() is { } mask)
            mask.Enabled = false;
    }

    private void ShowPlace(bool show)
    {
        if (targetSR.Exists())
            targetSR.Enabled = show;
    }
}

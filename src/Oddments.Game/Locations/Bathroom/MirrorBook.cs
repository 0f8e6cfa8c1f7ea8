namespace Oddments.Locations.Bathroom;

/// <summary>A book that shows in the mirror while it is held before it, and vanishes into it when left there.</summary>
public sealed class MirrorBook : ItemDefDrag
{
    private const float WidestTurn = 40;

    public required SpriteRenderer _bookInMirror;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        base.Dragged(mouseWorldPos);
        _bookInMirror.Node.SetActive(IsInsidePlaceableArea(destPosTransform, placingAreaRadius));

        var left = destPosTransform!.LocalPosition.X - originPlacingArea;
        var across = originPlacingArea == 0 ? 0 : (Node.LocalPosition.X - left) / (2 * originPlacingArea);
        _bookInMirror.Node.Euler = new(0, WidestTurn * Math.Clamp(across, 0, 1), 0);
    }

    public void Disappear()
    {
        foreach (var node in new[] { Node, _bookInMirror.Node })
            node.ScaleTo(0, 0.5f).After(1).Eased(Ease.InElastic);
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        _bookInMirror.Node.SetActive(true).Euler = Vector3.Zero;
    }
}

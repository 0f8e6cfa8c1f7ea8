namespace Oddments.Toolkit.Backpacks;

/// <summary>Flies things into the backpack, and destroys them there.</summary>
public sealed class BackpackItemAnimator(Backpack backpack, Camera cam)
{
    public const float ANIM_DUR = 1.4f;
    private const float ShrinkDuration = 0.42f;
    private const float ArrivalScale = 0.65f;

    public void MoveItemToBackpack(Findable findable, Action? onFinished) => Fly(findable.Node, 1, onFinished);

    public void MoveItemToBackpack(ItemForBackpack item, float finalScale, BackpackItemDrag drag, Action? onFinished) =>
        Fly(
            item.Node,
            finalScale,
            () =>
            {
                drag.ActivateItem(item);
                onFinished?.Invoke();
            }
        );

    private void Fly(Node item, float scaleFactor, Action? onArrived)
    {
        item.KillTweens();
        backpack.OpenLid(true);

        var (start, bag) = (item.Position, backpack.Node.Position);
        Vector3[] curve = [new(start.X, float.Lerp(bag.Y, start.Y, 0.4f), 0), new(cam.Node.Position.X, bag.Y, 0), bag];

        // Measured flat: with the dive to the bag's depth counted in, the last stretch would take most of the time.
        item.FollowPath(curve.Select(point => point.WithZ(start.Z)), ANIM_DUR, PathShape.Bezier)
            .Eased(Ease.InSine)
            .Then(() =>
            {
                backpack.OpenLid(false);
                onArrived?.Invoke();
                item.Destroy();
            });
        item.ScaleTo(item.LocalScale * scaleFactor * ArrivalScale, ShrinkDuration).After(ANIM_DUR - ShrinkDuration);
    }
}

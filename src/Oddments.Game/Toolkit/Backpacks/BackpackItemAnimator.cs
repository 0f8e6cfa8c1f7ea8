namespace Oddments.Toolkit.Backpacks;

/// <summary>Flies things into the backpack, and destroys them there.</summary>
public sealed class BackpackItemAnimator(Backpack backpack, Camera cam)
{
    public const float ANIM_DUR = 1.4f;
    private const float ShrinkDuration = 0.42f;
    private const float ArrivalScale = 0.65f;

    /// <summary>
    /// How long it first swells where it was taken, and how much, so that the player sees what was found before it
    /// leaves for the bag, as every find is seen; the flight takes the rest of <see cref="ANIM_DUR"/>.
    /// </summary>
    public const float ShownFor = 0.4f;

    public const float ShownSwell = 1.6f;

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

        var scale = item.LocalScale;
        item.ScaleTo(scale * ShownSwell, ShownFor / 2).Eased(Ease.OutSine);
        item.ScaleTo(scale, ShownFor / 2).After(ShownFor / 2).Eased(Ease.InOutSine);

        // Measured flat: with the dive to the bag's depth counted in, the last stretch would take most of the time.
        item.FollowPath(curve.Select(point => point.WithZ(start.Z)), ANIM_DUR - ShownFor, PathShape.Bezier)
            .After(ShownFor)
            .Eased(Ease.InSine)
            .Then(() =>
            {
                backpack.OpenLid(false);
                onArrived?.Invoke();
                item.Destroy();
            });
        item.ScaleTo(scale * scaleFactor * ArrivalScale, ShrinkDuration).After(ANIM_DUR - ShrinkDuration);
    }
}

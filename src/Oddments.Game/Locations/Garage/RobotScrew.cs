namespace Oddments.Locations.Garage;

/// <summary>A screwdriver bit. On the holder it is a child of the screwdriver, and so travels with it.</summary>
public sealed class RobotScrew : ItemDragToSlots
{
    private Node originParent = null!;
    private Sprite? originSprite;

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        // One that another bit has pushed off the holder comes here directly, still the screwdriver's child.
        Node.SetParent(originParent);
        originLocPos = originParent.ToLocal(spawnPos);
        base.MoveBackToOriginalPosition(() =>
        {
            Node.KillTweens();
            ResetAtSpawnPos();
            srs.Sprite = originSprite;
        });
    }

    protected override void OnParentChanged() { }

    protected override void InitSpawnTransform()
    {
        base.InitSpawnTransform();
        (originParent, originSprite) = (Node.Parent!, srs.Sprite);
    }

    protected override void TouchUpOutsideDestPlace()
    {
        Node.SetParent(originParent);
        base.TouchUpOutsideDestPlace();
    }
}

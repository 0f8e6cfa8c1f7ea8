namespace Oddments.Locations.NewLands;

/// <summary>A piece of the window: small where it rests, and full size in the hand or in the frame.</summary>
public sealed class WindowGlass : ItemDragToSlots
{
    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        Node.LocalScale = Vector3.One;
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack = null)
    {
        Node.LocalScale = originScale.WithZ(1);
        base.MoveBackToOriginalPosition(OnMovedBack);
        curSlot?.item = null;
        curSlot = null;
    }

    protected override void TouchUpInsideDestArea(Node targetTr)
    {
        base.TouchUpInsideDestArea(targetTr);
        Node.LocalScale = Vector3.One;
    }
}

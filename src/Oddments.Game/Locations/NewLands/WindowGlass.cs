namespace Oddments.Locations.NewLands;

/// <summary>A piece of the window: small where it rests, and full size in the hand or in the frame.</summary>
public sealed class WindowGlass : ItemDragToSlots
{
    private const float SettlePunch = 0.08f;
    private const float SettleTime = 0.35f;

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
        // A piece in its own cell settles there with a little bounce, which shows that it fits.
        if (curSlot?.slotID == itemID)
            Node.PunchScale(new Vector3(SettlePunch, SettlePunch, 0), SettleTime, vibrato: 4);
    }
}

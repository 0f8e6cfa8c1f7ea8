namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// The paper boat's drawing, which answers a tap while the boat cannot be caught: it is waiting to sail, or it has
/// sailed past and goes down the drain.
/// </summary>
public sealed class BoatOutOfReach : ItemInter
{
    public required PaperBoatControl boat;

    [Remark]
    public required LocalizedString waits;

    [Remark]
    public required LocalizedString gone;

    /// <summary>While it sails, the boat itself takes the tap.</summary>
    protected override void LateUpdate() => EnableInteraction(!boat.FF_Boat.Node.IsActive);

    public override void clicked() =>
        Node.Get<Refusal>().Says(RefusalKind.Locked, boat.IsSinking ? gone : waits).Refuse(RefusalKind.Locked);
}

namespace Oddments.Locations.RoadCafe;

/// <summary>The café. The talk with the doctor ends it, so there is no closing speech.</summary>
public sealed class LocRoadCafe : Location
{
    public override LocName LocName => LocName.RoadCafe;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();
}

namespace Oddments.Locations.SabRoom;

/// <summary>The playroom where Sab sleeps. It ends with his conversation, and so has no closing speech.</summary>
public sealed class LocSabRoom : Location
{
    public override LocName LocName => LocName.SabRoom;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();
}

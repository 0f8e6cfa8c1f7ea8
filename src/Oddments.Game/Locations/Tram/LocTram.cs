namespace Oddments.Locations.Tram;

/// <summary>A driverless tram, stopped between stations. Its clue has the last word.</summary>
public sealed class LocTram : Location
{
    public override LocName LocName => LocName.Tram;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();
}

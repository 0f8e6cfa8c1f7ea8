namespace Oddments.Locations.Meteorite;

/// <summary>The crater by the road. The agent has the last word, so there is no closing speech.</summary>
public sealed class LocMeteorite : Location
{
    public override LocName LocName => LocName.Meteorite;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();
}

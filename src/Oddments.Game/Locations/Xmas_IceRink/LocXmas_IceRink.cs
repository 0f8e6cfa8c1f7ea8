namespace Oddments.Locations.Xmas_IceRink;

/// <summary>The rink on the green and its café. Peter's talk ends the visit, so there is no speech at the end.</summary>
public sealed class LocXmas_IceRink : Location
{
    public override LocName LocName => LocName.Xmas_IceRink;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

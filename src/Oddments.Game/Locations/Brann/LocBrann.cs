namespace Oddments.Locations.Brann;

/// <summary>
/// Brann's den in the attic, long after he grew up. The heroine opens the visit as usual; it has no closing speech,
/// since it ends in the portal.
/// </summary>
public sealed class LocBrann : Location
{
    public override LocName LocName => LocName.Brann;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

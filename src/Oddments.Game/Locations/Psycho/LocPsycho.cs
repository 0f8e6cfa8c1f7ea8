namespace Oddments.Locations.Psycho;

/// <summary>
/// The consulting room at Quiet Pines, where Odile wakes with Linda for company. The usual speech opens the visit;
/// the last talk with Linda closes it, so there is no speech at the end.
/// </summary>
public sealed class LocPsycho : Location
{
    public override LocName LocName => LocName.Psycho;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

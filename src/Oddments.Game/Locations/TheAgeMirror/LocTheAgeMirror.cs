namespace Oddments.Locations.TheAgeMirror;

/// <summary>
/// The old lookout on the hill, its room at the top and the windy hilltop outside. Odile opens the visit with her usual
/// speech; the talk with her old self out in the wind closes it, so there is no speech at the end.
/// </summary>
public sealed class LocTheAgeMirror : Location
{
    public override LocName LocName => LocName.TheAgeMirror;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

namespace Oddments.Locations.TramStation;

/// <summary>The stop where no tram has called for nine years.</summary>
public sealed class LocTramStation : Location
{
    public SebControl _sebControl = null!;

    public override LocName LocName => LocName.TramStation;

    protected override void ShowInitialSheriffDialog(Action? dialogProcessFinished, bool isMonolog) =>
        _sebControl.ShowDialogue(() => dialogProcessFinished?.Invoke());
}

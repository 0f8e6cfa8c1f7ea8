namespace Oddments.Locations.DagsOffice;

/// <summary>The caretaker's office, where Doug does the talking and nobody speaks last.</summary>
public sealed class LocDagsOffice : Location
{
    public required DougKeyControl _dougControl;

    public override LocName LocName => LocName.DagsOffice;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _dougControl.ShowInitialDialoge(dialogProcessFinished);

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

namespace Oddments.Locations.MainSquare;

/// <summary>The main square, where Sab talks first and last: he walks off after the opening and comes back to close.</summary>
public sealed class LocMainSquare : Location
{
    public SebMainSquareControl _sebControl = null!;

    public override LocName LocName => LocName.MainSquare;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _sebControl.ShowDialogue(() => dialogProcessFinished?.Invoke());

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _sebControl.ShowEndDialogue(() => dialogProcessFinished?.Invoke());
}

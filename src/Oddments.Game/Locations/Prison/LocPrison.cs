namespace Oddments.Locations.Prison;

/// <summary>The cell that Doug calls very safe. She speaks on arrival and leaves through a portal without a word.</summary>
public sealed class LocPrison : Location
{
    public override LocName LocName => LocName.Prison;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

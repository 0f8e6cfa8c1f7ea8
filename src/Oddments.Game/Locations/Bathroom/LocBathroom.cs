namespace Oddments.Locations.Bathroom;

/// <summary>The bathroom with the best view in Cogwell. It opens and closes with a talk with Sab.</summary>
public sealed class LocBathroom : Location
{
    public required SabControlBathroom _sab;

    public override LocName LocName => LocName.Bathroom;

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _sab.ShowFinalDialogue(dialogProcessFinished);

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        _sab.ShowStartDialogue(dialogProcessFinished);
}

namespace Oddments.Locations.ThePortal;

/// <summary>The hall of the door machine.</summary>
public sealed class LocThePortal : Location
{
    public override LocName LocName => LocName.ThePortal;

    public void ShowMiniGameText() =>
        ShowCurrentNarrative(LocText<TextData_ThePortal>().miniGameStartText.ConvertToNarrative(), null, isLeft: false);

    // She has said her piece in the cut scene, and is gone by now.
    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished();
}

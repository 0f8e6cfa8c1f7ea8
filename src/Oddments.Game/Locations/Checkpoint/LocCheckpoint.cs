namespace Oddments.Locations.Checkpoint;

/// <summary>
/// The river checkpoint on the road into Kasumi. The usual speeches open and close the visit; the guard, the chest, the
/// guard's tiles and the clue's flowers are wired by the scene.
/// </summary>
public sealed class LocCheckpoint : Location
{
    public override LocName LocName => LocName.Checkpoint;

    private TextData_Checkpoint Texts => LocText<TextData_Checkpoint>();

    public void ShowClueActivatedDialog() =>
        ShowCurrentNarrative(Texts.ZidozClueActivated.ConvertToNarrative(), null, isLeft: false);

    public void ShowSpecialFlowersDialog(Action? onClosed = null) =>
        ShowCurrentNarrative(Texts.ZidozCollectsSpecialFlowers.ConvertToNarrative(), onClosed, isLeft: false);
}

namespace Oddments.Locations.AtomicStationReactor;

public sealed class LocAtomicStationReactor : Location
{
    /// <summary>The opening speech has ended: the reserve's countdown starts on it.</summary>
    public SceneEvent OnInitialfDialogFinished = new();

    public override LocName LocName => LocName.AtomicStationReactor;

    /// <summary>The last step is no find: Doug's key goes in the open reactor.</summary>
    public override LocalizedString? ClueBarText => LocText<TextData_AtomicStationReactor>().clueBar;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        base.ShowInitialSheriffDialog(
            () =>
            {
                dialogProcessFinished();
                OnInitialfDialogFinished.Raise();
            },
            isMonolog
        );
}

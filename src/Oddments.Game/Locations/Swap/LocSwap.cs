namespace Oddments.Locations.Swap;

/// <summary>Ward Six: Linda speaks from her bed in a cloud, and the visit has no closing speech of its own.</summary>
public sealed class LocSwap : Location
{
    public required NarrativeCloud _cloud;

    public override LocName LocName => LocName.Swap;

    private TextData_Swap Texts => LocText<TextData_Swap>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _cloud,
                isZidozSpeaksFirst: false,
                () => dialogProcessFinished?.Invoke(),
                Texts.ZidozAndLindaDialog.ConvertToNarrative()
            )
        );

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}

namespace Oddments.Locations.Kitchen;

/// <summary>
/// The Cobbs' kitchen in the summer of 1989. Odile and the young sheriff talk at the start, she first; she has the
/// last word alone.
/// </summary>
public sealed class LocKitchen : Location
{
    public required NarrativeCloud _sheriffCloud;

    public override LocName LocName => LocName.Kitchen;

    private TextData_Kitchen Texts => LocText<TextData_Kitchen>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _sheriffCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.ZidozStart.ConvertToNarrative()
            )
        );

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        ShowCurrentNarrative(Texts.ZidozEnd.ConvertToNarrative(), dialogProcessFinished, false);
}

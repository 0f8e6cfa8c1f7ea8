/*
 * Plays the office's opening and closing talks as conversations between the player's character and
 * the sheriff, built from this location's texts and run as routines.
 */
namespace Oddments.Locations.SheriffsOffice;

/// <summary>The sheriff's office on Main Street. Odile and the sheriff talk at the start and at the end, she first.</summary>
public sealed class LocSheriffsOffice : Location
{
    public required NarrativeCloud _sheriffsCloud;

    public override LocName LocName => LocName.SheriffsOffice;

    private TextData_SheriffsOffice Texts => LocText<TextData_SheriffsOffice>();

    /// <summary>
    /// The isMonolog flag is not read: the talk is a conversation either way. The callback is
    /// passed on to MakeConversation, which is what reports the end.
    /// </summary>
    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _sheriffsCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.ZidozSheriffStart.ConvertToNarrative()
            )
        );

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _sheriffsCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.ZidozSheriffEnd.ConvertToNarrative()
            )
        );
}

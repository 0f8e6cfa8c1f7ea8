namespace Oddments.Locations.Restaurant;

/// <summary>
/// Table nine, the evening after the rescue. Odile and the sheriff talk as the search begins, then Brann and the
/// sheriff each have their say; a second talk with the sheriff closes the visit.
/// </summary>
public sealed class LocRestaurant : Location
{
    public required NarrativeCloud SheriffCloud;
    public required NarrativeCloud BrannCloud;
    public required NarrativeCloud WaiterCloud;

    /// <summary>Brann's cloud was closed after he was tapped.</summary>
    public SceneEvent BrannCliclDialogComplete = new();

    /// <summary>The waiter and Odile have done talking about the note.</summary>
    public SceneEvent ClueDialogComplete = new();

    public override LocName LocName => LocName.Restaurant;

    private TextData_Restaurant Texts => LocText<TextData_Restaurant>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(InitialDialog(dialogProcessFinished));

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                SheriffCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.SheriffZidozAfterClue.ConvertToNarrative()
            )
        );

    /// <summary>The waiter has brought the note from table nine: he speaks first.</summary>
    public void ShowClueDialog() =>
        StartRoutine(
            MakeConversation(
                WaiterCloud,
                isZidozSpeaksFirst: false,
                ClueDialogComplete.Raise,
                Texts.ZidozWaiterClue.ConvertToNarrative()
            )
        );

    /// <summary>Brann, tapped, says his piece.</summary>
    public void ShowBrannClick() =>
        BrannCloud.Show(Texts.BrannClick.ConvertToNarrative(), () => BrannCliclDialogComplete.Raise());

    private IEnumerator InitialDialog(Action onComplete)
    {
        yield return StartRoutine(
            MakeConversation(SheriffCloud, isZidozSpeaksFirst: true, Texts.ZidozAndSheriffStart.ConvertToNarrative())
        );
        yield return BrannCloud.ShowWaitForClose(Texts.BrannStart.ConvertToNarrative());
        yield return SheriffCloud.ShowWaitForClose(Texts.SheriffStart.ConvertToNarrative());
        onComplete();
    }
}

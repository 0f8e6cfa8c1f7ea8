namespace Oddments.Locations.Market;

/// <summary>
/// The fish market of Kasumi at noon. The usual speech opens the visit and the fish seller introduces herself; the
/// talk with Kenjiro, once he has come for his red fish, ends it, so there is no speech at the end.
/// </summary>
public sealed class LocMarket : Location
{
    /// <summary>The tune of Kenjiro's visit.</summary>
    public SoundInfo? ClueBg;

    public required NarrativeCloud _kenjiroCloud;

    public override LocName LocName => LocName.Market;

    private TextData_Market Texts => LocText<TextData_Market>();

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    /// <summary>Kenjiro speaks first and they take turns; the end of the talk completes the clue.</summary>
    public void ShowDialog() =>
        StartRoutine(
            MakeConversation(
                _kenjiroCloud,
                isZidozSpeaksFirst: false,
                () => clueItem.CompleteClue(true),
                Texts.KenjiroDialog.ConvertToNarrative()
            )
        );

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}

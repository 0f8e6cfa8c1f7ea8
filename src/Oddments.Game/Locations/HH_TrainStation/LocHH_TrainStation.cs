namespace Oddments.Locations.HH_TrainStation;

/// <summary>
/// Larkfield Halt on Halloween night, 1929: the platform in the fog and the booking hall inside. The typewriter and the
/// cut scene open it instead of a speech, and the talk with Mark over his picture closes it.
/// </summary>
public sealed class LocHH_TrainStation : Location
{
    public required NarrativeCloud _markCloud;

    public override LocName LocName => LocName.HH_TrainStation;

    /// <summary>The cut scene speaks the opening, so the location starts at once and in silence.</summary>
    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        SoundManager.shared.StopLocationBgMusic();
        dialogProcessFinished?.Invoke();
    }

    /// <summary>The opening speech, over the cut scene's tour of the halt.</summary>
    public void ShowInitial(Action? callback) =>
        ShowCurrentNarrative(
            LocText<TextData_HH_TrainStation>().zidozSpeechAtStart.ConvertToNarrative(),
            callback,
            false
        );

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(
            MakeConversation(
                _markCloud,
                true,
                () => dialogProcessFinished?.Invoke(),
                LocText<TextData_HH_TrainStation>().PictureShowedConversation.ConvertToNarrative()
            )
        );

    public void PlayBg() => PlayBgMusic();
}

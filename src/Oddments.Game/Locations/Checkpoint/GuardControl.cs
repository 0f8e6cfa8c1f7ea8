namespace Oddments.Locations.Checkpoint;

/// <summary>
/// The guard at the barrier. He explains the rules three times, each time louder; after that he only glares, until
/// his timer lets his temper cool.
/// </summary>
public sealed class GuardControl : Component
{
    public required ItemDefClick _guardClick;
    public required Location _location;
    public required NarrativeCloud _guardCloud;
    public required Node _angryFace;
    public required TimerUtility _timer;
    private int _counter;

    /// <summary>Conversations held so far.</summary>
    public int Conversations => _counter;

    private TextData_Checkpoint Texts => _location.LocText<TextData_Checkpoint>();

    public void GuardClicked()
    {
        switch (_counter)
        {
            case 0:
                ShowCLoud(Texts.GuardText_1.ConvertToNarrative());
                break;
            case 1:
                ShowCLoud(Texts.GuardText_2.ConvertToNarrative());
                break;
            case 2:
                ShowCLoud(Texts.GuardText_3.ConvertToNarrative());
                break;
            default:
                _angryFace.SetActive(true);
                _timer.StartTimer();
                break;
        }
    }

    public void ShowCLoud(Narrative[] narratives) =>
        StartRoutine(
            _location.MakeConversation(
                _guardCloud,
                isZidozSpeaksFirst: false,
                () =>
                {
                    _guardClick.EnableInteraction(true);
                    _counter++;
                },
                narratives
            )
        );
}

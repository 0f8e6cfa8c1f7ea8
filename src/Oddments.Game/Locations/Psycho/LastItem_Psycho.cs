namespace Oddments.Locations.Psycho;

/// <summary>
/// Linda has a plan. Once they have talked, the room answers through <see cref="OnActivate"/>; the scene calls
/// <see cref="Complete"/> when Odile's file is opened, and a second talk ends the visit.
/// </summary>
public sealed class LastItem_Psycho : ItemClue
{
    public required Location _location;
    public required NarrativeCloud _lindaCloud;
    public SceneEvent OnActivate = new();

    private TextData_Psycho Texts => _location.LocText<TextData_Psycho>();

    public override void Activate() =>
        _location.StartRoutine(
            _location.MakeConversation(
                _lindaCloud,
                isZidozSpeaksFirst: false,
                () => OnActivate.Raise(),
                Texts.LindaZidozClue.ConvertToNarrative()
            )
        );

    public void Complete() =>
        _location.StartRoutine(
            _location.MakeConversation(
                _lindaCloud,
                isZidozSpeaksFirst: false,
                () => CompleteClue(true),
                Texts.LindaZidozAfterClue.ConvertToNarrative()
            )
        );
}

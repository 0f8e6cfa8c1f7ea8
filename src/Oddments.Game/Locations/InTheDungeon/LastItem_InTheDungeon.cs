namespace Oddments.Locations.InTheDungeon;

/// <summary>
/// The guard's visit. The scene starts it with <see cref="ShowZidozGuardDialog"/> once the clue is activated: they
/// talk, he draws his katana, and her thought frees the carpet he stands on. The scene plays his fall and calls
/// <see cref="ShowAfterNeutralizingDialog"/>, whose line frees the door; the door completes the clue.
/// </summary>
public sealed class LastItem_InTheDungeon : ItemClue
{
    public required Location _loc;
    public required NarrativeCloud _guardCloud;
    public required SoundPlayActionUtility _katanaSound;
    public required SkeletalAnimationUtility _withKatana;
    public required ItemDefSwipe _carpetSwipe;
    public required ItemDefClick _doorClick;

    private TextData_InTheDungeon Texts => _loc.LocText<TextData_InTheDungeon>();

    public void ShowZidozGuardDialog() =>
        StartRoutine(
            _loc.MakeConversation(
                _guardCloud,
                isZidozSpeaksFirst: false,
                () =>
                {
                    _katanaSound.PlayClip();
                    _withKatana.PlayAnimation();
                    ShowZidozThinkingDialog();
                },
                Texts.GuardZidozDialog.ConvertToNarrative()
            )
        );

    public void ShowZidozThinkingDialog() =>
        _loc.ShowCurrentNarrative(
            Texts.ZidozBeforeNeutralizing.ConvertToNarrative(),
            () => _carpetSwipe.EnableInteraction(true),
            isLeft: false
        );

    public void ShowAfterNeutralizingDialog() =>
        _loc.ShowCurrentNarrative(
            Texts.ZidozAfterNeutralizing.ConvertToNarrative(),
            () => _doorClick.EnableInteraction(true),
            isLeft: false
        );
}

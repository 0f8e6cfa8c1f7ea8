namespace Oddments.Locations.SatosHouse;

/// <summary>
/// Sato's house in the lane behind the castle, at dusk: its front with two upper windows, one of them a neighbour's,
/// and inside it his study. The steps of the visit are started by the scene, which calls one entry point for each
/// speech; the usual speeches open and close it.
/// </summary>
public sealed class LocSatosHouse : Location
{
    /// <summary>Raised when the speech on Sato's return closes.</summary>
    public SceneEvent OnDialogFinished = new();

    public required NarrativeCloud _womenCloud;
    public required SkeletalAnimationUtility _throwApple;
    public required SoundPlayActionUtility _throwSound;

    /// <summary>What the heroine may tap once the neighbour has had her say and her apple has flown.</summary>
    public required Node _houseClick;

    /// <summary>Holds off every press while the opening speech shows.</summary>
    public required Node _blocker;

    /// <summary>The tune once Sato is back.</summary>
    public SoundInfo? ClueBg;

    /// <summary>The apple falls this long into the throw.</summary>
    public const float ThrowSoundDelay = 0.8f;

    public override LocName LocName => LocName.SatosHouse;

    private TextData_SatosHouse Texts => LocText<TextData_SatosHouse>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        base.ShowInitialSheriffDialog(
            () =>
            {
                dialogProcessFinished?.Invoke();
                _blocker.SetActive(false);
            },
            isMonolog
        );

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);

    public void ShowSatoHasReturnedDialog() =>
        ShowCurrentNarrative(Texts.SatoHasReturned.ConvertToNarrative(), OnDialogFinished.Raise, isLeft: false);

    public void ShowZidozAfterThrowingAnApple() =>
        ShowCurrentNarrative(
            Texts.AfterThrowingAnApple.ConvertToNarrative(),
            () => _houseClick.SetActive(true),
            isLeft: false
        );

    public void ShowZidozTryingToOpenWindowSecondTime() =>
        ShowCurrentNarrative(Texts.TryingToOpenWomanWindowSecondTime.ConvertToNarrative(), null, isLeft: false);

    public void ShowZidozTryingToOpenWindowWithoutLadder(Action? onDialogFinished) =>
        ShowCurrentNarrative(Texts.TryingToOpenWithoutLadder.ConvertToNarrative(), onDialogFinished, isLeft: false);

    public void ShowZidozFindsAnEvidence() =>
        ShowCurrentNarrative(Texts.FindsAnEvidence.ConvertToNarrative(), null, isLeft: false);

    /// <summary>The neighbour speaks first; when they are done she throws, and the thud falls into the throw.</summary>
    public void ShowWomenIsAngryDialog() =>
        StartRoutine(
            MakeConversation(
                _womenCloud,
                isZidozSpeaksFirst: false,
                () =>
                {
                    _throwSound.PlayClip(ThrowSoundDelay);
                    _throwApple.PlayAnimation();
                },
                Texts.WomanIsAngry.ConvertToNarrative()
            )
        );
}

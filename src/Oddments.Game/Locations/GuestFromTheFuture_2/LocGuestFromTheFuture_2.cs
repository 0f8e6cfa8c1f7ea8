namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>
/// Yumi's guarded room. Yumi and Odile talk instead of the usual speech, and Odile's last line, in her disguise, ends
/// the visit, so there is no speech at the end. The scene switches the music for the games and the clue.
/// </summary>
public sealed class LocGuestFromTheFuture_2 : Location
{
    public required NarrativeCloud YumiCloud;
    public bool showInitialDialog = true;

    /// <summary>The tune of the clue.</summary>
    public SoundInfo? ClueBg;

    private CharacterNarrativeController narrator = null!;

    public override LocName LocName => LocName.GuestFromTheFuture_2;

    private TextData_GuestFromTheFuture_2 Texts => LocText<TextData_GuestFromTheFuture_2>();

    [Inject]
    public void ConstructNarrator(CharacterNarrativeController narrator) => this.narrator = narrator;

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        if (!showInitialDialog)
        {
            dialogProcessFinished?.Invoke();
            return;
        }
        StartRoutine(
            MakeConversation(
                YumiCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.initialDialogeYumiAndZidoz.ConvertToNarrative()
            )
        );
    }

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    /// <summary>She has put on the wig, the glasses and the grey coat from the theatre chest.</summary>
    public void ClothesChanged() => narrator.SetSkin(CharacterSkin.ZidozDisguised);

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void ReduceBackGroundMusic() => SoundManager.ReduceLocationBgMusicVolume(0);

    public void ContinueBackGroundMusic()
    {
        SoundManager.shared.PlayLocationBgMusic(bgMusic);
        SoundManager.ResetToOriginBgMusicVolume();
    }

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}

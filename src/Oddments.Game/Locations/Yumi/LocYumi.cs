namespace Oddments.Locations.Yumi;

/// <summary>
/// Sato's storehouse, where Yumi is kept in a bamboo cage. The usual speech opens the visit; Yumi's line, once the cage
/// is open, ends it, so there is no speech at the end. The scene switches the music for the clue.
/// </summary>
public sealed class LocYumi : Location
{
    public required NarrativeCloud YumiCloud;

    /// <summary>The tune of the clue.</summary>
    public SoundInfo? ClueBg;

    public override LocName LocName => LocName.Yumi;

    private TextData_Yumi Texts => LocText<TextData_Yumi>();

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    /// <summary>Yumi's thanks; closing her cloud completes the clue.</summary>
    public void ShowYumiDialog() =>
        YumiCloud.Show(Texts.YumiToZidozEnd.ConvertToNarrative(), () => clueItem.CompleteClue(true));

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}

namespace Oddments.Locations.Riverside;

/// <summary>
/// The ferryman's house by the river, where the agent slept the night. She searches alone; the clue is a picture that
/// falls from the wall of the house, and her own line about it. There is no speech at the end.
/// </summary>
public sealed class LocRiverside : Location
{
    /// <summary>How many rejected planks earn her remark.</summary>
    public const int OverlapRemarks = 2;

    /// <summary>The tune of the clue.</summary>
    public SoundInfo? ClueBg;

    /// <summary>How many times the overlap remark has been shown.</summary>
    public int counter;

    public override LocName LocName => LocName.Riverside;

    private TextData_Riverside Texts => LocText<TextData_Riverside>();

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    /// <summary>Her remark on a plank whose iron touches other iron, the first two times only.</summary>
    public void ShowOverlapingDialog()
    {
        if (counter >= OverlapRemarks)
            return;
        counter++;
        ShowCurrentNarrative(Texts.FirstTimeOverlapingText.ConvertToNarrative(), null, isLeft: false);
    }

    /// <summary>Her clue line; closing it completes the clue.</summary>
    public void ShowClueDialog() =>
        ShowCurrentNarrative(Texts.OnClueDialog.ConvertToNarrative(), () => clueItem.CompleteClue(true), isLeft: false);

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}

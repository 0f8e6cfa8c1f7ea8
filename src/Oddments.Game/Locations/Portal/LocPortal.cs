namespace Oddments.Locations.Portal;

/// <summary>
/// The old mountain gate at sunrise, the last place of the story. Yumi and her father say farewell and free the
/// crystal; the torch lights both lamps, their beams wake the gate and the finale takes her home. No closing speech.
/// </summary>
public sealed class LocPortal : Location
{
    public required NarrativeCloud _YumiCloud;
    public required NarrativeCloud _LordCloud;

    /// <summary>A decoy until the farewells are said: until then it goes back from the gate.</summary>
    public required ItemDefDrag _crystal;

    /// <summary>The tune of the farewells.</summary>
    public SoundInfo? ClueBg;

    public override LocName LocName => LocName.Portal;

    private TextData_Portal Texts => LocText<TextData_Portal>();

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    /// <summary>Yumi, her father, Yumi and her father again, each talk once the last has ended; then the crystal is hers.</summary>
    public void ShowYumiAnLordDialog() => StartRoutine(YumiAndLordDialog());

    private IEnumerator YumiAndLordDialog()
    {
        yield return MakeConversation(_YumiCloud, false, false, Texts.YumiZidoz_1.ConvertToNarrative());
        yield return MakeConversation(_LordCloud, false, false, Texts.Oshigane_2.ConvertToNarrative());
        yield return MakeConversation(_YumiCloud, false, false, Texts.YumiZidoz_3.ConvertToNarrative());
        yield return MakeConversation(_LordCloud, false, false, Texts.OshiganeZidoz_4.ConvertToNarrative());
        _crystal.isDecoy = false;
    }

    public void ShowZidozOpensTheLock() => Say(Texts.ZidozOpensTheLock);

    public void ShowZidozOilsTheRunners() => Say(Texts.ZidozOilsTheRunners);

    public void ShowZidozTriesToMoveRightTheChest(Action? closed = null) =>
        Say(Texts.ZidozTriesToMoveRightChestBeofreOpeningIt, closed);

    public void ShowZidozTriesToOpenRustyLock() => Say(Texts.ZidozTriesToOpenRustyLock);

    public void ShowZidozCreatesTriangle() => Say(Texts.ZidozCreatesTriangle);

    public void ShowZidozPaintsYellowTriangle() => Say(Texts.ZidozPaintsYellowTriangle);

    public void ShowZidozPaintsBlueTriangle() => Say(Texts.ZidozPaintsBlueTriangle);

    public void ShowZidozPaintsGreenTriangle() => Say(Texts.ZidozPaintsGreenTriangle);

    private void Say(LocationText text, Action? closed = null) =>
        ShowCurrentNarrative(text.ConvertToNarrative(), closed, isLeft: false);

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}

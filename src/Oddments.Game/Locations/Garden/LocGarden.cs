namespace Oddments.Locations.Garden;

/// <summary>
/// The lord Oshigane's garden. Kenjiro talks with her and walks off to his pines before the search begins; the clue is
/// her warning to the lord, with Kenjiro beside her, and there is no speech at the end.
/// </summary>
public sealed class LocGarden : Location
{
    public const float KenjiroWalkSeconds = 4;

    public required Rig _Kenjiro;
    public required SkeletalAnimationUtility _walking;
    public required SkeletalAnimationUtility _idle;
    public required NarrativeCloud _kenjiroCloud;
    public required Node _endPoint;
    public required NarrativeCloud _lordCloud;
    public required SoundPlayActionUtility _stepsSound;

    /// <summary>The tune of the clue.</summary>
    public SoundInfo? ClueBg;

    public override LocName LocName => LocName.Garden;

    private TextData_Garden Texts => LocText<TextData_Garden>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        StartRoutine(Opening(dialogProcessFinished));

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    private IEnumerator Opening(Action? dialogProcessFinished)
    {
        yield return MakeConversation(
            _kenjiroCloud,
            isZidozSpeaksFirst: false,
            isZidozLeft: false,
            Texts.KenjiroZidozStartDialog.ConvertToNarrative()
        );
        _Kenjiro.FlipX = false;
        _walking.PlayAnimation();
        _stepsSound.PlayClip();
        yield return _Kenjiro.Node.MoveLocal(_endPoint.LocalPosition, KenjiroWalkSeconds).Eased(Ease.Linear);
        _Kenjiro.FlipX = true;
        _idle.PlayAnimation();
        dialogProcessFinished?.Invoke();
    }

    /// <summary>Her remark on the first two lost games of archery; <paramref name="counter"/> counts the earlier ones.</summary>
    public void ShowTryAgainDialog(int counter)
    {
        var text = counter switch
        {
            0 => Texts.FirstTimeLoseText,
            1 => Texts.SecondTimeLoseText,
            _ => null,
        };
        if (text is not null)
            ShowCurrentNarrative(text.ConvertToNarrative(), null, isLeft: false);
    }

    /// <summary>The lord, Kenjiro and the lord again, each talk once the last has ended; then the clue is complete.</summary>
    public void ShowClueDialog() => StartRoutine(ClueDialog());

    private IEnumerator ClueDialog()
    {
        yield return MakeConversation(_lordCloud, false, false, Texts.OshiganeZidozDialog_1.ConvertToNarrative());
        yield return MakeConversation(_kenjiroCloud, false, false, Texts.KenjiroZidozDialog_2.ConvertToNarrative());
        yield return MakeConversation(_lordCloud, false, false, Texts.OshiganeZidozDialog_3.ConvertToNarrative());
        clueItem.CompleteClue(true);
    }

    public void StopBackGroundMusic() => SoundManager.shared.StopLocationBgMusic();

    public void SetClueBg() => SoundManager.shared.PlayLocationBgMusic(ClueBg);
}

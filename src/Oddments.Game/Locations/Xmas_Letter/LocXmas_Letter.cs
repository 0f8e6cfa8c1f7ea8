namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// The Wrens' house on Christmas Eve. No speech opens it: a cut scene looks round the room, and Dad carries the tree
/// in, talks, puts it down and goes out again, shutting the door behind him.
/// </summary>
public sealed class LocXmas_Letter : Location
{
    private const float WalkTime = 1;

    public required NarrativeCloud _dadCloud;
    public required Node _closedDoor;
    public required Node _tree;
    public required SkeletalAnimationUtility _idleWithoutTree;
    public required SkeletalAnimationUtility _dadWalking;
    public required SkeletalAnimationUtility _dadWalkingWithoutTree;
    public required SkeletalAnimationUtility _dadIdle;
    public required TimerUtility _endTimer;
    public required Node _blocker;
    public required CutScenesControl _cutScene;
    public required Node _dadSkeleton;
    public required Node _dadEndPosition;
    public required SoundPlayActionUtility _walkingSound;
    private Action? _cutsceneComplete;
    private Vector3 _dadStartPosition;

    public override LocName LocName => LocName.Xmas_Letter;

    private TextData_Xmas_Letter Texts => LocText<TextData_Xmas_Letter>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        _dadSkeleton.SetActive(false);
        _cutsceneComplete = () => DadCarriesTheTreeIn(dialogProcessFinished);
        _cutScene.PlayCutScenes(_cutsceneComplete);
    }

    /// <summary>Goes on with the opening as if the cut scene had ended.</summary>
    public void FinishCutscene() => _cutsceneComplete?.Invoke();

    public void ReduceBgMusicSoundVolume() => SoundManager.ReduceLocationBgMusicVolumeForDialogs();

    private void DadCarriesTheTreeIn(Action dialogProcessFinished)
    {
        _walkingSound.PlayClip();
        _dadWalking.PlayAnimation();
        _closedDoor.SetActive(false);
        _tree.SetActive(false);
        _dadStartPosition = _dadSkeleton.LocalPosition;
        _dadSkeleton.SetActive(true);
        _dadSkeleton
            .MoveLocal(_dadEndPosition.LocalPosition, WalkTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                _walkingSound.StopClip();
                _dadIdle.PlayAnimation();
                StartRoutine(
                    MakeConversation(
                        _dadCloud,
                        isZidozSpeaksFirst: false,
                        () => PutsTheTreeDownAndGoes(dialogProcessFinished),
                        Texts.IntroDialog.ConvertToNarrative()
                    )
                );
            });
    }

    private void PutsTheTreeDownAndGoes(Action dialogProcessFinished)
    {
        _idleWithoutTree.PlayAnimation();
        _tree.SetActive(true);
        _endTimer.StartTimer();
        _walkingSound.PlayClip();
        _dadWalkingWithoutTree.PlayAnimation();
        _dadSkeleton
            .MoveLocal(_dadStartPosition, WalkTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                _walkingSound.StopClip();
                _closedDoor.SetActive(true);
                _dadSkeleton.SetActive(false);
            });

        // The search begins while he is still on his way out.
        dialogProcessFinished?.Invoke();
        _blocker.SetActive(false);
    }
}

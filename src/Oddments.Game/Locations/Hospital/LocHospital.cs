namespace Oddments.Locations.Hospital;

/// <summary>
/// A hospital room, seen from the bed. She wakes, her father walks in, talks and walks out again; nobody speaks a
/// monologue, and nothing is said at the end.
/// </summary>
public sealed class LocHospital : Location
{
    private const float WalkTime = 2;

    public required CutScenesControl _cutScene;
    public required Rig _dad;
    public required SkeletalAnimationUtility _idleAnimation;
    public required SkeletalAnimationUtility _walkAnimation;
    public required Node _dadMovePosition;
    public required Node _closedDoors;
    public required Node _openedDoors;
    public required NarrativeCloud _cloud;
    public Vector3 _initialPosition;
    public SoundInfo? BgMusicInTheEnd;
    private Action? _dialogFinish;

    public override LocName LocName => LocName.Hospital;

    private TextData_Hospital Texts => LocText<TextData_Hospital>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        _dialogFinish = dialogProcessFinished;
        _cutScene.PlayCutScenes(WalkIn);
    }

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();

    public void OpenDoors()
    {
        _closedDoors.SetActive(false);
        _openedDoors.SetActive(true);
    }

    public void ChangeBackgroundMusic()
    {
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlayLocationBgMusic(BgMusicInTheEnd);
    }

    /// <summary>The father's talk, and his walk back out through the doors, which close behind him.</summary>
    public void ShowDialog(Action? onComplete)
    {
        OpenDoors();
        StartRoutine(
            MakeConversation(
                _cloud,
                isZidozSpeaksFirst: true,
                () =>
                {
                    _walkAnimation.PlayAnimation();
                    _dad.Node.LocalScale = _dad.Node.LocalScale.WithX(-1);
                    _dad.Node.MoveLocal(_initialPosition, WalkTime)
                        .Then(() =>
                        {
                            _closedDoors.SetActive(true);
                            _openedDoors.SetActive(false);
                            onComplete?.Invoke();
                        });
                },
                Texts.StartDialogue.ConvertToNarrative()
            )
        );
    }

    /// <summary>The father's visit without the wake-up before it.</summary>
    public void CutsceneEnd() => WalkIn();

    private void WalkIn()
    {
        _initialPosition = _dad.Node.LocalPosition;
        _dad.Node.MoveLocal(_dadMovePosition.LocalPosition, WalkTime)
            .Then(() =>
            {
                _idleAnimation.Loop = true;
                _idleAnimation.PlayAnimation();
                ShowDialog(() => _dialogFinish?.Invoke());
            });
    }
}

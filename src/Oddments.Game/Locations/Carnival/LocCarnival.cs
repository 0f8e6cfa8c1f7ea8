namespace Oddments.Locations.Carnival;

/// <summary>
/// The summer fair of 1989. The sheriff walks up for a word at the start and walks off again; at the end he stands by
/// for the last talk.
/// </summary>
public sealed class LocCarnival : Location
{
    public required NarrativeCloud _sheriffCloud;
    public required SkeletalAnimationUtility _sheriffAppear;
    public required Node _sheriff;
    public Vector3 _moveFromPos;

    public override LocName LocName => LocName.Carnival;

    private TextData_Carnival Texts => LocText<TextData_Carnival>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        _sheriff.SetActive(true);
        _sheriffAppear.OnAnimationComplete += Talk;
        _sheriffAppear.PlayAnimation();

        void Talk()
        {
            _sheriffAppear.OnAnimationComplete -= Talk;
            StartRoutine(
                MakeConversation(
                    _sheriffCloud,
                    isZidozSpeaksFirst: true,
                    () => Leave(dialogProcessFinished),
                    Texts.InitialZidozSheriffConversation.ConvertToNarrative()
                )
            );
        }
    }

    /// <summary>He turns and walks off the way he came; the visit begins while he is still walking.</summary>
    private void Leave(Action dialogProcessFinished)
    {
        Mirror();
        _sheriff.LocalPosition = _moveFromPos;
        _sheriffAppear.PlayAnimation();
        _sheriffAppear.OnAnimationComplete.Clear();
        _sheriffAppear.OnAnimationComplete += Gone;
        dialogProcessFinished?.Invoke();
    }

    private void Gone()
    {
        Mirror();
        _sheriff.SetActive(false);
    }

    private void Mirror() => _sheriff.LocalScale = _sheriff.LocalScale.WithX(-_sheriff.LocalScale.X);

    protected override void ShowFinalSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        _sheriff.SetActive(true);
        StartRoutine(
            MakeConversation(
                _sheriffCloud,
                isZidozSpeaksFirst: true,
                dialogProcessFinished,
                Texts.AfterClueZidozSheriffConversation.ConvertToNarrative()
            )
        );
    }
}

namespace Oddments.Locations.Hangar;

/// <summary>
/// The old airfield's hangar. The sheriff walks in, talks with Odile and walks out again to search outside; the search
/// begins while he is still on his way. The closing speech is her own.
/// </summary>
public sealed class LocHangar : Location
{
    public required NarrativeCloud _sheriffCloud;
    public required Rig _sheriff;
    public required SkeletalAnimationUtility _sheriffAppear;
    public required Vector3 _moveFromPos;

    public override LocName LocName => LocName.Hangar;

    private TextData_Hangar Texts => LocText<TextData_Hangar>();

    protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog)
    {
        _sheriff.Node.SetActive(true);
        _sheriffAppear.PlayAnimation();
        _sheriffAppear.OnAnimationComplete.Clear();
        _sheriffAppear.OnAnimationComplete += () =>
            StartRoutine(
                MakeConversation(
                    _sheriffCloud,
                    isZidozSpeaksFirst: false,
                    () => WalkOut(dialogProcessFinished),
                    Texts.InitialZidozSheriffConversation.ConvertToNarrative()
                )
            );
    }

    private void WalkOut(Action dialogProcessFinished)
    {
        var node = _sheriff.Node;
        node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };
        node.LocalPosition = _moveFromPos;
        _sheriffAppear.PlayAnimation();
        _sheriffAppear.OnAnimationComplete.Clear();
        _sheriffAppear.OnAnimationComplete += () =>
        {
            node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };
            node.SetActive(false);
        };
        dialogProcessFinished();
    }
}

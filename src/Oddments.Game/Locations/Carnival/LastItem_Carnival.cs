namespace Oddments.Locations.Carnival;

/// <summary>
/// The sheriff comes back with her prize: once he has spoken, the blanket drops off the photo booth, and a tap on the
/// booth ends the visit through <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_Carnival : ItemClue
{
    public required Node _closedBlanket;
    public required Node _openedBlanket;
    public required SoundPlayActionUtility _coverDropSound;
    public required ItemDefClick _blanketClickable;
    public required NarrativeCloud _sheriffCloud;
    public required Location _loc;
    public required SkeletalAnimationUtility _sheriffAppear;
    public required Node _sheriff;
    public Vector3 _moveFromPos;

    public override void Activate()
    {
        _sheriff.SetActive(true);
        _sheriff.LocalPosition = _moveFromPos;
        _sheriffAppear.PlayAnimation();
        _sheriffAppear.OnAnimationComplete.Clear();
        _sheriffAppear.OnAnimationComplete += Talk;
    }

    private void Talk() =>
        StartRoutine(
            _loc.MakeConversation(
                _sheriffCloud,
                isZidozSpeaksFirst: false,
                Unveil,
                _loc.LocText<TextData_Carnival>().BeforeClueZidozSheriffConversation.ConvertToNarrative()
            )
        );

    private void Unveil()
    {
        _coverDropSound.PlayClip();
        _closedBlanket.SetActive(false);
        _openedBlanket.SetActive(true);
        _blanketClickable.EnableInteraction(true);
    }

    public void Complete() => CompleteClue(true);
}

namespace Oddments.Locations.InTheBus;

/// <summary>
/// The newspaper comes down from the Bureau's seal, a dark drone takes over from the music, and the agent talks. Only
/// then does the spray go on the seal: the scene calls <see cref="Complete"/> once it has.
/// </summary>
public sealed class LastItem_InTheBus : ItemClue
{
    public required Location _loc;
    public required SkeletalAnimationUtility _removeNewspaper;
    public required ItemDefDrag _sprayDrag;
    public required AudioClip _darkLogo;
    public required AudioSource _source;
    public required NarrativeCloud _agentCloud;

    private TextData_InTheBus Texts => _loc.LocText<TextData_InTheBus>();

    public override void Activate()
    {
        _removeNewspaper.PlayAnimation();
        SoundManager.shared.StopLocationBgMusic();
        SoundManager.shared.PlaySound(_source, _darkLogo, true, 0);
        _removeNewspaper.OnAnimationComplete.Add(() =>
            _loc.StartRoutine(
                _loc.MakeConversation(
                    _agentCloud,
                    isZidozSpeaksFirst: false,
                    () => _sprayDrag.isDecoy = false,
                    Texts.ClueZidozAgentConversation.ConvertToNarrative()
                )
            )
        );
    }

    public void Complete() => CompleteClue(true);
}

namespace Oddments.Locations.Hangar;

/// <summary>
/// The sheriff comes back through the side door with a bolt cutter, and they talk, Odile first. Whatever ends the clue in
/// the scene (the chain on the hatch, cut) calls <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_Hangar : ItemClue
{
    public required Rig _sheriff;
    public required Location _loc;
    public required NarrativeCloud _sheriffCloud;
    public required SkeletalAnimationUtility _sheriffAppear;
    public required Vector3 _moveFromPos;

    private TextData_Hangar Texts => _loc.LocText<TextData_Hangar>();

    public override void Initialize(Location location) => this.location = location;

    // The base is not run: the clue is carried by the sheriff's walk and the scene.
    public override void Activate()
    {
        _sheriff.Node.SetActive(true);
        _sheriff.Node.LocalPosition = _moveFromPos;
        _sheriffAppear.PlayAnimation();
        _sheriffAppear.OnAnimationComplete.Clear();
        _sheriffAppear.OnAnimationComplete += () =>
            StartRoutine(
                _loc.MakeConversation(
                    _sheriffCloud,
                    isZidozSpeaksFirst: true,
                    OnFinished: null,
                    Texts.BeforeClueZidozSheriffConversation.ConvertToNarrative()
                )
            );
    }

    public void Complete() => CompleteClue(true);
}

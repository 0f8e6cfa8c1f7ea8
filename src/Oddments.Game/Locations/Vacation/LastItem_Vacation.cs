namespace Oddments.Locations.Vacation;

/// <summary>
/// The repairman's farewell: he talks with her, then walks off along the jetty. The scene decides when he has gone
/// and calls <see cref="Complete"/>, which leads to her closing words.
/// </summary>
public sealed class LastItem_Vacation : ItemClue
{
    /// <summary>Where he walks to, in the units of his parent.</summary>
    public static readonly Vector3 WalkOffPoint = new(-4.97f, 9.68f, 0);

    public const float WalkDuration = 1;

    public required Location _location;
    public SceneEvent OnClueActivated = new();
    public required Rig _man;
    public required NarrativeCloud _manCloud;

    /// <summary>His walk off has ended; the scene's own event follows it.</summary>
    public SceneEvent OnWalkedOff = new();

    public override void Initialize(Location location) => this.location = location;

    public override void Activate()
    {
        OnClueActivated.Raise();
        var texts = _location.LocText<TextData_Vacation>();
        StartRoutine(
            _location.MakeConversation(
                _manCloud,
                isZidozSpeaksFirst: false,
                OnFinished: WalkOff,
                texts._repairmanZidozConversation.ConvertToNarrative()
            )
        );
    }

    public void Complete() => CompleteClue(true);

    private void WalkOff()
    {
        _man.Play("walking", loop: true);
        _man.Node.MoveLocal(WalkOffPoint, WalkDuration).Then(OnWalkedOff.Raise);
    }
}

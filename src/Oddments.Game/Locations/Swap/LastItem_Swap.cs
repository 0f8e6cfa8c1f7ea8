namespace Oddments.Locations.Swap;

/// <summary>
/// The break-out: the water goes off, Linda gets up to keep watch while the evening round passes, they talk, the sink is
/// heaved loose with three upward swipes, and a last talk ends the visit.
/// </summary>
public sealed class LastItem_Swap : ItemClue
{
    public required ItemDefClick _tap;
    public required Node _water;
    public required ItemDefSwipe _sink;
    public required SkeletalAnimationUtility _standingAnim;
    public required TimerUtility _timer;
    public required Location _loc;
    public required NarrativeCloud _cloud;

    private TextData_Swap Texts => _loc.LocText<TextData_Swap>();

    public override void Initialize(Location location) => this.location = location;

    // The base activation is left out on purpose: the clue reports nothing until it completes.
    public override void Activate()
    {
        _water.SetActive(false);
        _tap.EnableInteraction(false);
        _standingAnim.PlayAnimation();
        _timer.StartTimer();
        _sink.EnableInteraction(true);
    }

    /// <summary>Once the round has passed the door.</summary>
    public void ShowClueDialog() =>
        StartRoutine(
            _loc.MakeConversation(
                _cloud,
                isZidozSpeaksFirst: true,
                () => _sink.EnableInteraction(true),
                Texts.ClueStartDialog.ConvertToNarrative()
            )
        );

    /// <summary>Once the sink is down.</summary>
    public void ShowFinalDialog() =>
        StartRoutine(
            _loc.MakeConversation(
                _cloud,
                isZidozSpeaksFirst: true,
                () => CompleteClue(true),
                Texts.EndDialog.ConvertToNarrative()
            )
        );
}

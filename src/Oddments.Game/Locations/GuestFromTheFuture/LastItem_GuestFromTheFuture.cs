/*
 * Runs the closing clue as one coroutine, from Brann's arrival to the talk with the sheriff.
 * Initialize hides Brann and the cloud and hooks the drag's events; Activate then starts Sequence,
 * which plays each step in turn. The drag handlers and the coroutine share only isAmmoniaPlaced:
 * OnAmmoniaPlaced sets it and Sequence polls it. The touch handlers just swap Brann's pose to
 * match whether the bottle is in his hand.
 */
namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// Brann brings the smelling salts. The player takes the bottle from his hand and holds it under her nose; she sits
/// up, and she and the sheriff talk it over.
/// </summary>
public sealed class LastItem_GuestFromTheFuture : ItemClue
{
    public const string BRANN_APPEAR = "bring_ammonia";
    public const string BRANN_AMMONIA = "bring_ammonia_idle";
    public const string BRANN_NO_AMMONIA = "idle";
    public const string ZIDOZ_LAYING = "part_4_lying";
    public const string ZIDOZ_WAKING_UP = "part_4_wake_up";
    public const string ZIDOZ_WAKE_UP_IDLE = "part_4_wake_up_idle";

    public required Rig zidozAnim;
    public required Rig brannAnim;
    public required ItemDraggedFromAnim ammoniaDrag;
    public required NarrativeCloud zidozNarrativeCloud;
    public SoundInfo? zidozWakeUpSound;
    public bool isAmmoniaPlaced;

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        zidozAnim.Play(ZIDOZ_LAYING, loop: true);
        brannAnim.Node.SetActive(false);
        zidozNarrativeCloud.Node.SetActive(false);
        ammoniaDrag.OnTouchDown += OnTouchDown;
        ammoniaDrag.OnTouchUp += OnTouchUp;
        ammoniaDrag.OnActionFinishedCallback += OnAmmoniaPlaced;
    }

    // The base is not run: the clue counts as activated only through its own sequence.
    public override void Activate() => StartRoutine(Sequence());

    public void OnTouchDown() => brannAnim.Play(BRANN_NO_AMMONIA, loop: true);

    /// <summary>
    /// Runs for a placed drop too, since isPlaced is ignored; Sequence then has to put the
    /// empty-handed pose back.
    /// </summary>
    public void OnTouchUp(bool isPlaced) => brannAnim.Play(BRANN_AMMONIA, loop: true);

    public void OnAmmoniaPlaced() => isAmmoniaPlaced = true;

    private IEnumerator Sequence()
    {
        brannAnim.Node.SetActive(true);
        yield return brannAnim.Play(BRANN_APPEAR);
        // The drag opens only after the arrival animation has ended, so his pose is not switched
        // halfway through it.
        ammoniaDrag.EnableInteraction(true);
        brannAnim.Play(BRANN_AMMONIA, loop: true);
        yield return Wait.Until(() => isAmmoniaPlaced);
        // A touch-up raised in the same frame as the placing would show the bottle in his hand
        // again; after this wait the empty-handed pose is played last.
        yield return Wait.NextFrame;
        brannAnim.Play(BRANN_NO_AMMONIA, loop: true);
        SoundManager.PlaySound(zidozWakeUpSound);
        yield return zidozAnim.Play(ZIDOZ_WAKING_UP);
        zidozAnim.Play(ZIDOZ_WAKE_UP_IDLE, loop: true);
        var lines = Array.ConvertAll(
            location.LocText<TextData_GuestFromTheFuture>().zidozAndSharifConversation,
            line => line.ConvertToNarrative()
        );
        yield return location.MakeConversation(
            zidozNarrativeCloud,
            isZidozSpeaksFirst: false,
            isZidozLeft: false,
            lines
        );
        // Reached only once the conversation has finished.
        CompleteClue(true);
    }
}

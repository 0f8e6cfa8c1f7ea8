/*
 * Plays the hat and smile animations in turn once the hat is placed, then offers the badge and
 * holds the smiling loop until it is collected. The badge's callback only sets isCollected, which
 * the waiting Beam routine picks up to change to the last loop.
 */
namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>Mrs Cobb gets her sun hat back, beams, and the smiley badge on her apron can be taken.</summary>
public sealed class EmotionsControl : Component
{
    public const string IDLE = "idle";
    public const string HAT_ANIM = "branns_hat";
    public const string EMOTION = "branns_hat_happy";
    public const string EMOTION_IDLE = "branns_hat_happy_idle_1";
    public const string NO_EMOTION_IDLE = "branns_hat_happy_idle_2";

    public required Rig momAnim;
    public required ItemDefClick emotionCollect;

    private bool isCollected;

    protected override void Start()
    {
        momAnim.Play(IDLE, loop: true);
        emotionCollect.Node.SetActive(false);
        emotionCollect.OnActionFinishedCallback += () => isCollected = true;
    }

    public void OnHatPlaced() => StartRoutine(Beam());

    private IEnumerator Beam()
    {
        yield return momAnim.Play(HAT_ANIM);
        yield return momAnim.Play(EMOTION);
        momAnim.Play(EMOTION_IDLE, loop: true);
        // Shown only after both animations have ended, so the badge cannot be taken midway.
        emotionCollect.Node.SetActive(true);
        yield return Wait.Until(() => isCollected);
        momAnim.Play(NO_EMOTION_IDLE, loop: true);
    }

    /// <summary>
    /// Goes straight to the loop that follows collecting. It must come after Start, which would
    /// otherwise put the first idle loop back.
    /// </summary>
    public void PrepareSaveState()
    {
        StopAllRoutines();
        momAnim.Play(NO_EMOTION_IDLE, loop: true);
    }
}

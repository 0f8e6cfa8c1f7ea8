namespace Oddments.Locations.Brann;

/// <summary>
/// The ball machine that Brann built into the old fridge. With its last ball back in the cup, a swipe sets the balls
/// clacking round the track, and at the end of their run they knock a lamp off its shelf.
/// </summary>
public sealed class FridgeControl : Component
{
    public const string IDLE_NO_BALL = "0_idle";
    public const string IDLE_BALL = "1_idle";
    public const string START_MOVING = "2_start";
    public const string MOVING_LAMP = "3_click";
    public const string MOVING_NO_LAMP = "4_click";

    public required PropAnimator ballAnim;
    public required ItemDefClick lampCollect;
    public required ItemDefSwipe ballsSwiper;
    public SoundInfo? ballsHitSound;

    protected override void Start()
    {
        lampCollect.Node.SetActive(false);
        ballAnim.Play(IDLE_NO_BALL, loop: true);
        foreach (var animation in new[] { START_MOVING, MOVING_LAMP, MOVING_NO_LAMP })
        foreach (var cue in ballAnim.EventsOf(animation).Distinct())
            ballAnim.On(cue, () => SoundManager.PlaySound(ballsHitSound));
    }

    public void OnBallPlaced()
    {
        ballAnim.Play(IDLE_BALL, loop: true);
        ballsSwiper.EnableInteraction(true);
    }

    public void OnBallsSwiped() =>
        ballAnim.Play(START_MOVING).Completed += _ =>
        {
            ballAnim.Play(MOVING_LAMP, loop: true);
            lampCollect.Node.SetActive(true);
        };

    public void OnLampCollected() => ballAnim.Play(MOVING_NO_LAMP, loop: true);
}

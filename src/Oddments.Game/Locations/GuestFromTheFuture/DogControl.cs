/*
 * Runs the dog through two routines that can overlap: Growl answers a tap, and Fetch plays the
 * ball's flight and bounce before sending the dog away. They share isOff, which Fetch sets as the
 * dog leaves so that a growl still playing cannot bring back its guarding state. PrepareSaveState
 * jumps straight to the end state, and needs Start to have run because it uses dogClicker.
 */
namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>
/// The dog guards its bone and growls at a tap. A ball thrown over the lawn bounces by the fence, and it trots off
/// after it, leaving the bone.
/// </summary>
public sealed class DogControl : Component
{
    public const string IDLE = "idle";
    public const string ANGRY = "angry";
    public const string WALK = "walking";
    public const string BallLayer = SortingLayers.Foreground;
    public const float BounceHeight = 0.7f;
    public const float RiseTime = 0.2f;

    public required Rig dogAnim;
    public required Node dogTarget;
    public required Node ball;
    public required Node ballTarget;
    public required ItemDefDrag bone;
    public float ballMoveDur = 1;
    public float dogMoveDur = 1;
    public Ease moveBallEase = Ease.OutQuad;
    public float bounceDur = 0.6f;
    public SoundInfo? dogSound;
    public SoundInfo? ballHitSound;
    public SoundInfo? ballBounceSound;

    /// <summary>An authored curve from 0 to 1 over the fall back to the grass.</summary>
    public Func<float, float> bounceCurve = t => t;

    private ClickCatcher dogClicker = null!;
    private bool isOff;

    protected override void Start()
    {
        bone.isDecoy = true;
        dogClicker = dogAnim.Node.Get<ClickCatcher>();
        dogAnim.Play(IDLE, loop: true);
    }

    public void OnDogClicked() => StartRoutine(Growl());

    private IEnumerator Growl()
    {
        // Taps are off while the growl plays, so a second one cannot start over it.
        dogClicker.EnableInteraction(false);
        SoundManager.PlaySound(dogSound);
        yield return dogAnim.Play(ANGRY);
        // The dog may have set off during the growl; going on would make it tappable again and
        // replace its walk with the idle loop.
        if (isOff)
            yield break;
        dogClicker.EnableInteraction(true);
        dogAnim.Play(IDLE, loop: true);
    }

    public void OnBallThrown() => StartRoutine(Fetch());

    private IEnumerator Fetch()
    {
        // Shrinks or grows the ball during the jump, which alone is waited for.
        ball.ScaleTo(ballTarget.LocalScale, ballMoveDur).Eased(Ease.OutSine);
        yield return ball.JumpLocal(ballTarget.LocalPosition, 1, ballMoveDur).Eased(moveBallEase);
        if (ball.TryGet<SpriteRenderer>() is { } sprite)
            sprite.SortingLayer = BallLayer;
        SoundManager.PlaySound(ballHitSound);
        SoundManager.PlaySound(ballBounceSound);
        // Taken after the landing, so the bounce returns to the height where the ball came down.
        var floor = ball.LocalPosition.Y;
        yield return ball.MoveLocalY(floor + BounceHeight, RiseTime).Eased(Ease.Linear);
        // The curve gives the share of the drop covered: at 0.82 the ball is 0.18 × 0.7 = 0.126
        // above the floor, so a curve that dips after reaching 1 makes a second, smaller bounce.
        yield return ball.MoveLocalY(floor, bounceDur).Eased(bounceCurve);
        // Set before the walk starts, so the bone is free while the dog is still on its way.
        isOff = true;
        StopGrowling();
        bone.isDecoy = false;
        dogAnim.Play(WALK, loop: true);
        dogAnim.Node.ScaleTo(dogTarget.LocalScale, dogMoveDur).Eased(Ease.Linear);
        yield return dogAnim.Node.MoveLocal(dogTarget.LocalPosition, dogMoveDur).Eased(Ease.Linear);
        dogAnim.Play(IDLE, loop: true);
    }

    /// <summary>On a resumed visit the dog is already by the fence with its ball.</summary>
    public void PrepareSaveState()
    {
        // Stops a running Growl or Fetch from changing the pose set below.
        StopAllRoutines();
        isOff = true;
        StopGrowling();
        bone.isDecoy = false;
        dogAnim.Node.LocalPosition = dogTarget.LocalPosition;
        dogAnim.Node.LocalScale = dogTarget.LocalScale;
        dogAnim.Play(IDLE, loop: true);
    }

    private void StopGrowling() => dogClicker.EnableInteraction(false);
}

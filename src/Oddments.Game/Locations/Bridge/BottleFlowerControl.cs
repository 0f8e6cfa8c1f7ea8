/*
 * A winch click starts one full trip as a coroutine: the rope goes down, the nodes active at the
 * bottom decide what comes up, and the winch unlocks only when that trip is over. Dropping the
 * filled bucket starts a second coroutine that pours the water and cross-fades the dry flower into
 * the fresh one. The two routines meet only through the scene's nodes: the winch enables dragging
 * of the bucket, and the bucket's drop leads to the pouring.
 */
namespace Oddments.Locations.Bridge;

/// <summary>
/// The winch on the rail lets its rope down into the river and winds it up again. With the hook on, it brings up the
/// bottle lying in the water, or, with the bucket hung on the hook, a bucket of water for the dry flower.
/// </summary>
public sealed class BottleFlowerControl : Component
{
    private const float PourTime = 0.55f;

    /// <summary>
    /// Both heights are local Y values of the rope node. The scene takes the upper one from where
    /// the rope hangs when composed, so the rope must start wound up.
    /// </summary>
    public float ropeDown;
    public float ropeUp;
    public required Node rope;
    public required FrameAnimBase winchAnim;
    public required FrameAnimBase winchHandleAnim;
    public required ItemDefClick winchClick;
    public float ropeDur;
    public required Node hookOnRope;
    public required ItemDefDrag bucketOnRope;
    public required ItemDefDrag bucketOnBridge;
    public required Node waterInBucket;
    public required Node bottleToPutOut;
    public required Findable bottleCollect;
    public required Node bucketBridgeHandleOn;
    public required Node bucketBridgeHandleOff;
    /// <summary>
    /// False from the winch click to the end of the trip, including any wait for the bottle to be
    /// collected.
    /// </summary>
    public bool isRopeFree;
    public required Node bucketOnFlower;
    public required Renderer waterFromBucket;
    public Vector2 targetWaterPos;
    public Vector2 targetWaterScale;
    public required Renderer flowerDry;
    public required ItemDefClick flowerToShow;
    public SoundInfo? waterPourSound;
    public SoundInfo? ropeDownSound;
    public SoundInfo? ropeUpSound;
    public required Node bottleSwipe;
    public required Node bottleTarget;

    protected override void Start()
    {
        isRopeFree = true;
        waterInBucket.SetActive(false);
        bucketBridgeHandleOn.SetActive(false);
        bucketBridgeHandleOff.SetActive(true);
        bucketOnBridge.OnTouchedDown += () => RaiseHandle(true);
        bucketOnBridge.OnTouchedUp += () => RaiseHandle(false);
    }

    /// <summary>
    /// The two handle drawings are swapped together, so that one shows while the bucket is pressed
    /// and the other once it is let go.
    /// </summary>
    private void RaiseHandle(bool raised)
    {
        bucketBridgeHandleOn.SetActive(raised);
        bucketBridgeHandleOff.SetActive(!raised);
    }

    public void OnWinchClicked() => StartRoutine(Winch());

    public void OnBucketWithWaterDropped() => StartRoutine(Water());

    public void BottleMoveFinished() => bottleTarget.Position = bottleSwipe.Position;

    private IEnumerator MoveRope(bool down)
    {
        SoundManager.PlayGameSound(down ? ropeDownSound : ropeUpSound);
        winchAnim.StartAnim();
        winchHandleAnim.StartAnim();
        // The drum and handle turn until this move ends. With a duration of 1.1 seconds, going
        // down takes 1.6 with the pause at the bottom, and coming up 1.1.
        yield return rope.MoveLocalY(down ? ropeDown : ropeUp, ropeDur).Eased(Ease.Linear);
        winchAnim.StopAnim();
        winchHandleAnim.StopAnim();
        if (down)
            yield return Wait.Seconds(0.5f);
    }

    private IEnumerator Winch()
    {
        isRopeFree = false;
        winchClick.EnableInteraction(false);
        yield return MoveRope(down: true);

        // The bucket is tested first: if it hangs on the hook while the bottle is still in the
        // water, the bottle stays there for a later trip.
        if (hookOnRope.IsActive && bucketOnRope.Node.IsActive)
        {
            waterInBucket.SetActive(true);
            yield return MoveRope(down: false);
            bucketOnRope.EnableInteraction(true);
        }
        else if (hookOnRope.IsActive && bottleToPutOut.IsActive)
        {
            var bottle = bottleCollect.Node.Get<ItemDefClick>()!;
            bottleCollect.Node.SetActive(true);
            // Locked while it rises, so that it can be taken only once the rope has stopped.
            bottle.EnableInteraction(false);
            bottleToPutOut.SetActive(false);
            yield return MoveRope(down: false);
            bottle.EnableInteraction(true);
            // The winch stays locked until the bottle is collected, so the rope cannot go down
            // again with it.
            yield return Wait.Until(() => bottleCollect.IsCurrentlyFound);
        }
        else
            yield return MoveRope(down: false);

        winchClick.EnableInteraction(true);
        isRopeFree = true;
    }

    private IEnumerator Water()
    {
        bucketOnFlower.SetActive(true);
        SoundManager.PlayGameSound(waterPourSound);
        var water = waterFromBucket.Node;
        // Not waited for, so the water falls and stretches together over the same 0.55 seconds.
        water.MoveLocal(new Vector3(targetWaterPos.X, targetWaterPos.Y, 0), PourTime).Eased(Ease.Linear);
        yield return water.ScaleTo(new Vector3(targetWaterScale.X, targetWaterScale.Y, 0), PourTime).Eased(Ease.Linear);
        yield return waterFromBucket.FadeTo(0, 0.4f);

        bucketOnFlower.SetActive(false);
        // The fresh flower is locked before it is shown, and unlocked only when fully faded in,
        // 1.5 seconds after the drop: 0.55 pouring, 0.4 fading the water, 0.55 cross-fading.
        flowerToShow.EnableInteraction(false);
        flowerToShow.Node.SetActive(true);
        flowerDry.Node.SetActive(true);
        var flower = flowerToShow.Node.Get<Renderer>()!;
        flower.Alpha = 0;
        flower.FadeTo(1, PourTime).Eased(Ease.Linear);
        flowerDry.Alpha = 1;
        yield return flowerDry.FadeTo(0, PourTime).Eased(Ease.Linear);

        flowerToShow.EnableInteraction(true);
        flowerDry.Node.SetActive(false);
    }
}

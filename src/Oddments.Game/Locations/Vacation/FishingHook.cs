/*
 * Animates the rope node: its rotation makes the swing, its Y scale the length, and the hook gets
 * the inverse scale to keep its size. A tap ends the swing and starts the shot, which raises
 * OnRopeCatching as it stretches and OnRopeReachedEnd at full length. The subscriber decides what
 * was met and calls CatchFish, CatchTrash or BringRopeBackAfterFail, each of which stops the
 * rope's running tweens before starting its own. The swing resumes only when MoveRope is called
 * again.
 */
namespace Oddments.Locations.Vacation;

/// <summary>
/// The fishing line. It swings like a pendulum; a tap shoots it down, stretching it along its length while the hook
/// keeps its size, and whatever the hook meets is pulled out.
/// </summary>
public sealed class FishingHook : ItemDefClick
{
    /// <summary>The line's length, as a scale, while it lifts the bag out.</summary>
    public const float TrashLiftScale = 0.2f;

    /// <summary>Where the bag lands beside the angler, in the units of its parent, and how it comes to rest.</summary>
    public static readonly Vector2 TrashRestPoint = new(1.97f, 15.11f);
    public const float TrashRestRotation = -1.8f;
    public const float TrashRestDuration = 0.3f;

    public required Node _rope;
    public required Node _hook;
    public required Node _fishFacePos;
    public required Node _trashHookPos;
    public FromTo<float> _ropeRotate = new(-28, 28);
    /// <summary>
    /// Seconds for one sweep from one end of _ropeRotate to the other.
    /// </summary>
    public float _rotateDuration = 1.6f;
    public Ease _rotateEase = Ease.InOutSine;
    /// <summary>
    /// Y scale the line shrinks to when it pulls out a fish or comes back empty; below 1, so it
    /// passes its resting length and then settles back.
    /// </summary>
    public float _fishThrowScale = 0.6f;
    /// <summary>
    /// Y scale of a full shot. FishingAim reads it too, to place the end of its trail.
    /// </summary>
    public float _shotDistanceByRopeScale = 3.3f;
    /// <summary>
    /// A duration in seconds, as is _catchFishSpeed: a larger value makes the move slower.
    /// </summary>
    public float _shotSpeed = 0.9f;
    public float _catchFishSpeed = 1;
    public Ease _shotEase = Ease.OutSine;
    public AudioClip? _catchItemSound;
    public AudioClip? _hookMoveSound;
    public AudioClip? _hookOutWater;
    public AudioClip? _fishOutWater;
    public Action? OnRopeCatching;
    public Action? OnRopeReachedEnd;
    private SoundHandle? _hookSound;

    public void MoveRope()
    {
        _rope.KillTweens();
        var a = ((_rope.LocalRotation % 360) + 360) % 360;
        var to = _ropeRotate.To;
        // The first stretch takes only its share of a full sweep, to keep the pace even: from 0 to
        // 28 it is 28 * 1.6 / 56 = 0.8 seconds. The endless swing between both ends starts after
        // it.
        var first = MathF.Abs(to - a) * _rotateDuration / (_ropeRotate.To - _ropeRotate.From);
        _rope
            .RotateLocal(new Vector3(0, 0, to), first)
            .Then(() =>
                _rope.RotateLocal(new Vector3(0, 0, _ropeRotate.From), _rotateDuration).Eased(_rotateEase).Yoyo()
            );
    }

    public void CatchFish(LakeFish fish, Action onComplete)
    {
        SoundManager.PlaySound(_catchItemSound, 1);
        PlayHookMoveSound();
        var x = fish.Node.LocalPosition.X;
        var row = fish.MovePath;
        // The time left to the row's end plus one whole row, so the fish sets off again when it
        // would have begun its lap after next, in step with its row. With 4 of 10 units left at 7
        // seconds a row, that is 7 + 2.8 = 9.8. It must outlast the pull, or Update would send the
        // fish swimming while it hangs on the hook. It is worked out before the fish is moved, as
        // it needs the place in the row.
        var pause = fish.MoveSpeed + MathF.Abs(row.To.X - x) * fish.MoveSpeed / MathF.Abs(row.To.X - row.From.X);
        fish.EnableForPull(true, pause);
        fish.EnableForPull(false, 0);
        _rope.KillTweens();
        fish.Node.KillTweens();
        fish.Node.Position = _fishFacePos.Position.WithZ(fish.Node.Position.Z);
        fish.PlayCatchAnimation();
        var outOfWater = false;
        _rope.RotateLocal(Vector3.Zero, _catchFishSpeed).Eased(_shotEase);
        _rope
            .ScaleTo(new Vector3(1, _fishThrowScale, 1), _catchFishSpeed)
            .Eased(_shotEase)
            .OnUpdate(() =>
            {
                // The line is shorter than at rest only once it is lifted clear, so crossing 1
                // marks the splash; the flag keeps the sounds to one playing per pull.
                if (!outOfWater && _rope.LocalScale.Y < 1)
                {
                    outOfWater = true;
                    SoundManager.PlaySound(_hookOutWater, 1);
                    SoundManager.PlaySound(_fishOutWater, 1);
                }
                CompensateHook();
                // The fish is not parented to the hook, so it is placed again after each change of
                // the rope, keeping its own Z.
                fish.Node.Position = _fishFacePos.Position.WithZ(fish.Node.Position.Z);
            })
            .Then(() =>
            {
                // Waits at the row's start until the pause set above makes it ready.
                fish.Node.LocalPosition = row.From.WithZ(0);
                onComplete();
            });
    }

    public void CatchTrash(LakeTrashPocket trash, Action onComplete)
    {
        SoundManager.PlaySound(_catchItemSound, 1);
        PlayHookMoveSound();
        _rope.KillTweens();
        // Also stops the bag's drift, which would otherwise compete with the positions set below.
        trash.PlayCatchAnimation();
        var outOfWater = false;
        _rope.RotateLocal(Vector3.Zero, _catchFishSpeed).Eased(_shotEase);
        _rope
            .ScaleTo(new Vector3(1, TrashLiftScale, 1), _catchFishSpeed)
            .Eased(_shotEase)
            .OnUpdate(() =>
            {
                if (!outOfWater && _rope.LocalScale.Y < 1)
                {
                    outOfWater = true;
                    SoundManager.PlaySound(_hookOutWater, 1);
                }
                CompensateHook();
                trash.Node.Position = _trashHookPos.Position.WithZ(trash.Node.Position.Z);
            })
            .Then(() =>
            {
                trash.Node.MoveLocal(TrashRestPoint.WithZ(trash.Node.LocalPosition.Z), TrashRestDuration);
                trash.Node.RotateLocal(new Vector3(0, 0, TrashRestRotation), TrashRestDuration);
                // Called as the bag starts towards its resting place, not when it has landed.
                onComplete();
            });
    }

    /// <summary>
    /// Completion follows the scale alone, after 0.5 seconds; the rotation may still be running
    /// then, and MoveRope stops it.
    /// </summary>
    public void BringRopeBack(Action onComplete)
    {
        _rope.KillTweens();
        _rope.RotateLocal(Vector3.Zero, _catchFishSpeed).Eased(_shotEase);
        _rope.ScaleTo(Vector3.One, 0.5f).Eased(_shotEase).OnUpdate(CompensateHook).Then(onComplete);
    }

    public void BringRopeBackAfterFail(Action onComplete)
    {
        // Rises to the same scale as a catch, then BringRopeBack lets the line down to its resting
        // length.
        _rope.KillTweens();
        _rope.RotateLocal(Vector3.Zero, _catchFishSpeed).Eased(_shotEase);
        _rope
            .ScaleTo(new Vector3(1, _fishThrowScale, 1), _catchFishSpeed)
            .Eased(_shotEase)
            .OnUpdate(CompensateHook)
            .Then(() => BringRopeBack(onComplete));
    }

    /// <summary>Aims the line at the bag from where it hangs, shoots it there and lifts the bag out.</summary>
    public void Skip(LakeTrashPocket trash, Action onComplete)
    {
        // The aim is taken once, so the bag has to hold still from here on.
        trash.StopMovement();
        _rope.KillTweens();
        // Straightened first, so that the hook's position is read with the line hanging plumb.
        _rope.Rotation = 0;
        var h = _hook.Position.XY();
        var b = trash.Node.Position.XY();
        var toBag = b - h;
        var (dx, dy) = toBag.Length() > 0.00001f ? (toBag.X / toBag.Length(), toBag.Y / toBag.Length()) : (0, 0);
        // A line at rotation 0 points down, which Atan2 gives as -90, hence the 90 added: a bag
        // straight below gives 0, one equally far right and down gives -45 + 90 = 45. The scale
        // that follows is the drop over the hook's height: from 2 down to -4 it is 6 / 2 = 3.
        _rope.Rotation = MathF.Atan2(dy, dx) * 180 / MathF.PI + 90;
        PlayHookMoveSound();
        // The hook hangs above the water, so its height is never zero here.
        _rope
            .ScaleTo(new Vector3(1, MathF.Abs(b.Y - h.Y) / h.Y, 1), _shotSpeed)
            .Eased(_shotEase)
            .OnUpdate(CompensateHook)
            .Then(() => CatchTrash(trash, onComplete));
    }

    public void PlayHookMoveSound()
    {
        _hookSound?.Stop();
        _hookSound = SoundManager.PlaySound(_hookMoveSound, 1);
    }

    /// <summary>Is the line swinging, ready for a shot.</summary>
    public bool IsSwinging => IsInteractionEnabled();

    protected override void Start()
    {
        base.Start();
        MoveRope();
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        PlayHookMoveSound();
        // Freezes the swing at its present angle, which is the direction of the shot.
        _rope.KillTweens();
        _rope
            .ScaleTo(new Vector3(1, _shotDistanceByRopeScale, 1), _shotSpeed)
            .Eased(_shotEase)
            .OnUpdate(() =>
            {
                // Comes before the event, whose handler may kill this tween by starting a catch;
                // OnRopeReachedEnd is then not raised.
                CompensateHook();
                OnRopeCatching?.Invoke();
            })
            .Then(() => OnRopeReachedEnd?.Invoke());
    }

    protected override void OnDestroy()
    {
        // Stops the sound and the tweens, whose callbacks would otherwise go on using nodes that
        // are being destroyed.
        _hookSound?.Stop();
        _rope.KillTweens();
        Node.KillTweens();
    }

    /// <summary>
    /// Has to run after each change of the rope's scale: at a full shot of 3.3 the hook gets about
    /// 0.3, and the two multiply to 1. The rope's X and Y scale must not be zero, as both are
    /// divisors.
    /// </summary>
    private void CompensateHook()
    {
        var line = _rope.LocalScale;
        _hook.LocalScale = new Vector3(1 / line.X, 1 / line.Y, 0);
    }
}

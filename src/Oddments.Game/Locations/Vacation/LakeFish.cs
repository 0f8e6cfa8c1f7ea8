namespace Oddments.Locations.Vacation;

/// <summary>One fish of a row: it swims from the row's start to its end, over and over.</summary>
public sealed class LakeFish : LakeItem
{
    /// <summary>The names of the fish's animations, in pairs for each kind of fish.</summary>
    public enum FishAnimation
    {
        fish_2_catch = 0,
        fish_2_swim = 1,
        fish_3_catch = 2,
        fish_3_swim = 3,
        fish_4_catch = 4,
        fish_4_swim = 5,
        fish_5_catch = 6,
        fish_5_swim = 7,
        fish_6_catch = 8,
        fish_6_swim = 9,
        fish_7_catch = 10,
        fish_7_swim = 11,
        fish_8_catch = 12,
        fish_8_swim = 13,
        fish_9_catch = 14,
        fish_9_swim = 15,
        fish_10_catch = 16,
        fish_10_swim = 17,
    }

    public FishAnimation _fishCatchAnimation;
    public FishAnimation _fishSwimAnimation;
    public required Rig _skeletonAnimation;

    /// <summary>The row's start and end, local.</summary>
    public FromTo<Vector2> MovePath;

    /// <summary>Seconds to swim the whole row.</summary>
    public float MoveSpeed;

    private Collider _fishCollider = null!;

    public bool OverlapPoint(Vector2 point) => _fishCollider.Contains(point);

    public void PlaySwimAnim() => _skeletonAnimation.Play(_fishSwimAnimation.ToString(), loop: true);

    public void PlayCatchAnimation() => _skeletonAnimation.Play(_fishCatchAnimation.ToString());

    public void FlipX(bool value)
    {
        var scale = Node.LocalScale;
        Node.LocalScale = scale.WithX(value ? -MathF.Abs(scale.X) : MathF.Abs(scale.X));
    }

    public void StopFishMovement() => Node.KillTweens();

    public void EnableForPull(bool enable, float delay) => StartRoutine(EnableAfter(enable, delay));

    protected override void Start() => _fishCollider = Node.Get<Collider>();

    protected override void OnDisable() => StopFishMovement();

    private IEnumerator EnableAfter(bool enable, float delay)
    {
        yield return Wait.Seconds(delay);
        ReadyForPull = enable;
    }
}

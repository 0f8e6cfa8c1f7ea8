namespace Oddments.Locations.Xmas_Airport;

/// <summary>
/// The stopped escalator in the hall. Its button sets the steps running, one lit step after another, and the first
/// run brings down the fire bucket left at the top; afterwards the button starts and stops the steps.
/// </summary>
public sealed class BucketControl : Component
{
    private const float BucketDelay = 0.3f;

    public required Node startStair;
    public required Node endStair;
    public int stairCount = 5;

    /// <summary>Makes one more step like the first; the ones between the first and the last are made at the start.</summary>
    public required Prefab<SpriteRenderer> stairCopy;
    public required FrameAnimObjects stairsAnim;
    public required ClickCatcher escalatorBtn;
    public required SpriteRenderer btnLight;
    public required ItemDefClick bucket;
    public Vector2 bucketTargetPos;
    public float bucketMoveDur = 1.6f;
    public required SoundInfo bucketMoveSound;
    public required SoundInfo escalatorSound;

    public List<Node> stairs { get; } = [];
    public bool isBucketMoved;
    private SoundHandle? escalatorAudio;

    protected override void Start()
    {
        stairs.Add(startStair);
        var from = startStair.LocalPosition.XY();
        var to = endStair.LocalPosition.XY();
        for (var k = 1; k <= stairCount - 2; k++)
        {
            var step = stairCopy.Spawn(startStair.Parent).Node;
            step.LocalPosition = (from + (to - from) * k / (stairCount - 1)).WithZ(0);
            stairs.Add(step);
        }
        stairs.Add(endStair);
        stairsAnim.Items = [.. stairs];
        btnLight.Enabled = false;
    }

    public void OnEscalatorEnable()
    {
        if (!isBucketMoved)
        {
            escalatorBtn.EnableInteraction(false);
            stairsAnim.StartAnim();
            Tween
                .Delay(this, BucketDelay)
                .Then(() =>
                    bucket
                        .Node.MoveLocal(bucketTargetPos.WithZ(0), bucketMoveDur)
                        .Eased(Ease.OutQuad)
                        .Then(() =>
                        {
                            isBucketMoved = true;
                            bucket.EnableInteraction(true);
                            escalatorBtn.EnableInteraction(true);
                        })
                );
            SoundManager.PlaySound(bucketMoveSound);
            escalatorAudio = SoundManager.PlaySound(escalatorSound);
        }
        else if (stairsAnim.IsPlaying)
        {
            stairsAnim.StopAnim();
            StopSound();
        }
        else
        {
            stairsAnim.StartAnim();
            escalatorAudio = SoundManager.PlaySound(escalatorSound);
        }
        btnLight.Enabled = stairsAnim.IsPlaying;
    }

    public void StopEscalator()
    {
        stairsAnim.StopAnim();
        StopSound();
        btnLight.Enabled = false;
    }

    // With sound off there is no handle, and nothing to stop.
    private void StopSound() => escalatorAudio?.Stop();
}

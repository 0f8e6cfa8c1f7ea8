namespace Oddments.Toolkit.Items;

/// <summary>
/// Counts shakes of the device, and finishes after enough of them in a row. Its times are the machine's, which run on
/// while the frames stop.
/// </summary>
public class ItemDefShake : ItemInter
{
    /// <summary>Unless it is above 0, the item never finishes.</summary>
    public int shakeTargetAmount;

    /// <summary>In g.</summary>
    public float shakeDetectionThreshold = 2;
    public float minShakeInterval = 0.2f;

    /// <summary>This long without a shake ends the shaking, and the count starts again.</summary>
    public float shakeStopThreshold = 0.6f;

    public Action? OnShakeStarted;
    public Action? OnShakeStopped;
    public Action<Vector3>? OnShake;

    // Sums of frame lengths drift by a hair: a shake as far from the last as the interval is counted.
    private const double Rounding = 1e-5;

    private double lastShakeTime;
    private float quietTime;
    private int shakeCount;
    private bool isShaking;

    /// <summary>The shakes counted in the present run of them.</summary>
    public int ShakeCount => shakeCount;

    private bool IsLive => isInitialized && IsInteractionEnabled();

    protected override void OnAdded()
    {
        base.OnAdded();
        Node.Add(new MotionCue { motion = DeviceMotion.Shake, isLive = () => IsLive });
    }

    /// <summary>A tap is told how it is shaken.</summary>
    public override void clicked() => Node.TryGet<Refusal>()?.Refuse(RefusalKind.ShakeIt);

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        lastShakeTime = Time.RealNow;
    }

    protected override void Update()
    {
        if (!IsLive)
            return;
        var acceleration = Accelerometer.Acceleration;
        if (
            acceleration.LengthSquared() >= shakeDetectionThreshold * shakeDetectionThreshold
            && Time.RealNow - lastShakeTime >= minShakeInterval - Rounding
        )
            CountShake(acceleration);
        else if (isShaking && quietTime >= shakeStopThreshold)
        {
            (shakeCount, isShaking) = (0, false);
            OnShakeStopped?.Invoke();
        }
        else if (isShaking)
            quietTime += Time.RealDelta;
    }

    private void CountShake(Vector3 acceleration)
    {
        if (!isShaking)
            OnShakeStarted?.Invoke();
        isShaking = true;
        lastShakeTime = Time.RealNow;
        if (shakeTargetAmount > 0 && ++shakeCount >= shakeTargetAmount)
        {
            ActionFinished();
            if (!IsInteractionEnabled())
                OnShakeStopped?.Invoke();
        }
        quietTime = 0;
        OnShake?.Invoke(acceleration);
    }
}

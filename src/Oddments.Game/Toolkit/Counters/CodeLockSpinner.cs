namespace Oddments.Toolkit.Counters;

/// <summary>A safe's dial, which stops with a bounce at each number of its code in turn.</summary>
public class CodeLockSpinner : ItemDefSpin
{
    /// <summary>The degrees of one unit on a dial of a hundred.</summary>
    public const float UsualUnit = 3.6f;

    private const float SkipDegreesPerSecond = 120;
    private const int SkipTickAngle = 5;

    /// <summary>The code, in dial units counter-clockwise.</summary>
    public required float[] pointAngles;

    /// <summary>Degrees to a dial unit. The skip takes <see cref="UsualUnit"/> whatever this says.</summary>
    public float C = UsualUnit;

    /// <summary>How near to a number counts as on it, in dial units. A fast turn can pass it between two frames.</summary>
    public float angleStepThreshold = 0.1f;
    public int angleStepForSound = 5;
    public SoundInfo? lockSound;
    public SoundInfo? stepUnlockedSound;
    public Action? OnLockFinished;

    /// <summary>One a number of the code, lit as that number is taken, so that the dial shows how far it has got.</summary>
    public List<Node> lamps = [];

    private int pointAngleIndex;
    private bool canDrag;
    private float prevAngle;
    private Tween? bounce;

    private float Angle => Maths.Repeat(Node.Rotation, 360);

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (!canDrag)
            return;

        // Turned by the pointer's angle about its middle, in the picture's plane, it stays under the hand wherever it
        // is gripped: a dial that runs ahead of the hand overshoots its numbers.
        var position = PointerAtCameraDepth;
        Node.Rotate(SignedAngle(Flat(startPosition - centerPosition), Flat(position - centerPosition)));
        Tick(angleStepForSound);
        if (MathF.Abs(Angle / C - pointAngles[pointAngleIndex]) < angleStepThreshold)
            UnlockPoint();
        startPosition = position;
    }

    /// <summary>Starts the code over.</summary>
    public void ResetState()
    {
        CancelBounce();
        EnableInteraction(true);
        (canDrag, pointAngleIndex) = (true, 0);
        Node.LocalEuler = originLocRotationEuler;
        lamps.ForEach(lamp => lamp.SetActive(false));
    }

    /// <summary>Turns through the whole code from zero, then raises <see cref="OnLockFinished"/>.</summary>
    public IEnumerator SkipLock()
    {
        CancelBounce();
        EnableInteraction(false);
        (Node.LocalEuler, prevAngle) = (Vector3.Zero, 0);
        lamps.ForEach(lamp => lamp.SetActive(false));
        foreach (var (index, point) in pointAngles.Index())
        {
            var turn = point * UsualUnit - Maths.Repeat(Node.LocalRotation, 360);
            yield return Node.RotateLocalBy(turn, MathF.Abs(turn) / SkipDegreesPerSecond)
                .Eased(Ease.Linear)
                .OnUpdate(() => Tick(SkipTickAngle));
            SoundManager.PlaySound(stepUnlockedSound);
            Light(index);
            yield return Wait.Seconds(stepUnlockedSound?.clip?.Length ?? 0.3f);
        }
        yield return Wait.Seconds(0.2f);
        OnLockFinished?.Invoke();
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        (canDrag, pointAngleIndex) = (true, 0);
    }

    private static Vector3 Flat(Vector3 v) => v with { Z = 0 };

    private void Tick(int everyDegrees)
    {
        if (MathF.Abs(prevAngle - Angle) <= everyDegrees)
            return;
        SoundManager.PlaySound(lockSound);
        prevAngle = Angle;
    }

    private void UnlockPoint()
    {
        canDrag = false;
        SoundManager.PlaySound(stepUnlockedSound);
        Light(pointAngleIndex);
        bounce = Node.PunchScale(new Vector3(0.1f), 0.65f, vibrato: 2, elasticity: 1).Then(AdvanceCode);
    }

    private void AdvanceCode()
    {
        canDrag = ++pointAngleIndex < pointAngles.Length;
        if (canDrag)
            return;
        EnableInteraction(false);
        OnLockFinished?.Invoke();
    }

    private void Light(int index)
    {
        if (index < lamps.Count)
            lamps[index].SetActive(true);
    }

    // Left to end, it would count a number after a reset, or finish the lock a second time during a skip.
    private void CancelBounce()
    {
        if (bounce is not { IsActive: true })
            return;
        bounce.Kill();
        Node.LocalScale = originScale.WithZ(1);
    }
}

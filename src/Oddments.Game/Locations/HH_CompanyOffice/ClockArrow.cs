namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The hand of the office's stopped clock, turned back a step by each tap, however quickly the taps come, and pressed anywhere on the clock's face. It counts as set while its last turn ended
/// on the hour pencilled on the card beside the clock; turned on past it, it is unset again.
/// </summary>
public sealed class ClockArrow : ItemInter
{
    /// <summary>How near, in degrees, a tweened angle must come to the target to count as on it.</summary>
    public const float Tolerance = 0.5f;

    public Vector3 _rotate = new(0, 0, -30);
    public float _duration = 0.15f;
    public float _targetRotation;
    public AudioClip? _clickSound;

    /// <summary>Taps made while it turns, each a step still to turn: none of a quick run of taps is lost.</summary>
    private int pending;

    private bool isTurning;

    public override void clicked()
    {
        SoundManager.PlaySound(_clickSound, 1);
        if (isTurning)
            pending++;
        else
            Turn();
    }

    private void Turn()
    {
        isTurning = true;
        Node.RotateLocalBy(_rotate, _duration)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                Check();
                if (pending > 0)
                {
                    pending--;
                    Turn();
                }
                else
                    isTurning = false;
            });
    }

    public void Check()
    {
        // A tweened angle lands near the target, not on it, and may read as any turn of the circle.
        var z = ((Node.Euler.Z % 360) + 360) % 360;
        var off = MathF.Abs(z - _targetRotation) % 360;
        if (MathF.Min(off, 360 - off) <= Tolerance)
            ActionFinished();
        else
            ResetItem();
    }

    public void Solve()
    {
        pending = 0;
        EnableInteraction(false);
        Node.RotateLocal(new Vector3(0, 0, _targetRotation), 0.35f).Eased(Ease.Linear).Then(Check);
    }
}

namespace Oddments.Locations.Friends;

/// <summary>One ring of the lock: each press released on it turns it one step clockwise.</summary>
public sealed class CircledLockPart : PointerFollower
{
    public float rotationZ;
    public int startRotZ;
    public int rotationFromOneTouch = 36;
    public int rightRotation;
    public SoundPlayActionUtility? _clickSound;

    protected override void Start()
    {
        Node.LocalRotation = startRotZ;
        rotationZ = startRotZ;
    }

    protected override void OnPointerUp()
    {
        rotationZ -= rotationFromOneTouch;
        if (rotationZ < 0)
            rotationZ += 360;
        _clickSound?.PlayClip();
        Node.LocalRotation = ClampAngle(rotationZ, -360, 360);
        CircledLock.Instance?.PartIsRotated();
    }

    public bool IsPartInARightRotation()
    {
        Log.Info($"Rotation__ {rotationZ}");
        return rotationZ == rightRotation;
    }

    public void RotateToSolution() => Node.LocalRotation = rightRotation;

    public void ResetToStartPosition()
    {
        rotationZ = startRotZ;
        Node.LocalRotation = startRotZ;
    }

    /// <summary>Made positive, then kept at or above <paramref name="from"/> + 360 past a half turn, and at or below <paramref name="to"/> short of it.</summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0)
            angle += 360;
        return angle > 180 ? MathF.Max(angle, from + 360) : MathF.Min(angle, to);
    }
}

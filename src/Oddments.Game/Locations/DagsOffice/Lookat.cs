namespace Oddments.Locations.DagsOffice;

/// <summary>The dial turned by hand from its middle: it follows the pointer, keeps off the first 40 degrees, and springs back.</summary>
public sealed class Lookat : PointerFollower
{
    public const float ReturnTime = 0.5f;
    private const float ClosedArc = 40;

    public required Node _circle;
    public Func<bool>? CheckCondition;
    public float angle;

    /// <summary>A node's local turn about z, from 0 up to 360.</summary>
    public static float AngleOf(Node node) => ((node.LocalRotation % 360) + 360) % 360;

    /// <summary>The signed angle from one way to another, counter-clockwise positive; 0 if either is about nothing.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (from.LengthSquared() * to.LengthSquared() < 1e-30f)
            return 0;
        return MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * 180 / MathF.PI;
    }

    protected override void OnAdded() => Node.EnsureCollider();

    protected override void OnPointerDrag()
    {
        var centre = _circle.Position.XY();
        angle = SignedAngle(Node.Position.XY() - centre, PointerInWorld - centre);
        Log.Info($"angle {angle}");
        if (CheckCondition is { } condition && !condition())
            return;

        var z = AngleOf(_circle);
        if (z + angle is > 0 and < ClosedArc)
        {
            if (z > ClosedArc - z)
            {
                Log.Info("condition angle > 0");
                CheckCondition = () => angle > 0;
            }
            else
            {
                Log.Info("condition angle < 0");
                CheckCondition = () => angle < 0;
            }
            return;
        }
        Log.Info($"Angle {angle}");
        _circle.LocalRotation = z + angle;
        CheckCondition = null;
    }

    protected override void OnPointerUp() => StartRoutine(TelephoneButton.ReturnDisk(_circle, snapBelow: null));
}

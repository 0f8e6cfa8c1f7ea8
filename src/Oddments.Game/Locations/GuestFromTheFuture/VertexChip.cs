namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>A chip of the compass box, at home on any slot of <see cref="originIndices"/>; it shakes once all are home.</summary>
public sealed class VertexChip : Component
{
    public const float ShakeAngle = 8;
    public const float ShakeTime = 0.27f;

    public int[] originIndices = [];

    private Tween? animTween;

    public bool IsShaking => animTween is { IsActive: true };

    public void ActivateAnimation()
    {
        animTween?.Kill();
        var rest = Node.LocalRotation;
        animTween = Node.RotateLocal(rest + ShakeAngle, ShakeTime).Eased(Ease.Linear).Yoyo();
    }

    protected override void OnDestroy() => animTween?.Kill();
}

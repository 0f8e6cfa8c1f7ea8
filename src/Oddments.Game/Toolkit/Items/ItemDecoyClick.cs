namespace Oddments.Toolkit.Items;

/// <summary>Wobbles when clicked, and that is all.</summary>
public class ItemDecoyClick : ItemInter
{
    /// <summary>Of the first of its three swings.</summary>
    public float duration = 0.12f;

    /// <summary>The width of the first swing, in degrees.</summary>
    public float rotationShake = 12;

    public override void clicked()
    {
        Node.KillTweens();
        Node.Euler = new Vector3(0, 0, originLocRotation - rotationShake / 2);
        Swing(0.5f, 1).Then(() => Swing(-0.35f, 0.65f).Then(() => Swing(0.15f, 0.85f)));
    }

    private Tween Swing(float shareOfShake, float shareOfDuration) =>
        Node.RotateLocal(originLocRotation + shareOfShake * rotationShake, shareOfDuration * duration)
            .Eased(Ease.Linear);
}

namespace Oddments.Locations.Bathroom;

/// <summary>The shower's valve.</summary>
public sealed class Vintil : ItemDefSpin
{
    /// <summary>The lap amount at which it turns idly and never opens.</summary>
    public const int Idle = -1;

    private bool IsIdle => rotateLapAmount <= Idle;

    public void ChangeRotateLapAmount(int amount) => rotateLapAmount = amount;

    /// <summary>Tapped while the boiler is cold, it says that the boiler comes first.</summary>
    public override void clicked()
    {
        if (IsIdle)
            RefuseCold();
        else
            base.clicked();
    }

    /// <summary>Turned while the boiler is cold, it gives no water, and says why.</summary>
    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (isDragged && IsIdle)
            RefuseCold();
    }

    private void RefuseCold()
    {
        if (IsInteractionEnabled() && !IsPlaced)
            Node.TryGet<Refusal>()?.Refuse(RefusalKind.Locked);
    }
}

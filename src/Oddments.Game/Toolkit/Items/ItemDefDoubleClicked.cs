namespace Oddments.Toolkit.Items;

/// <summary>
/// Finishes on a double click. A single click that no second follows in time, or a drag, is answered as a thing to tap
/// twice, where it has a <see cref="Refusal"/>.
/// </summary>
public class ItemDefDoubleClicked : ItemInter
{
    public SoundInfo? clickSound;

    private int clicks;

    public override void clicked()
    {
        var click = ++clicks;
        Tween
            .Delay(this, GestureDetector.DoubleClickWindow)
            .Then(() =>
            {
                if (click == clicks && !IsPlaced)
                    Refuse();
            });
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (isDragged && !IsPlaced)
            Refuse();
    }

    public override void doubleClicked()
    {
        clicks++;
        ActionFinished();
        SoundManager.PlaySound(clickSound);
    }

    private void Refuse() => Node.TryGet<Refusal>()?.Refuse(RefusalKind.TapTwice);
}

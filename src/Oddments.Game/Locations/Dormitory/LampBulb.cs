namespace Oddments.Locations.Dormitory;

/// <summary>A loose bulb, which each swipe screws a third of the way home.</summary>
public sealed class LampBulb : ItemDefSwipe
{
    private const int TargetSwipeCount = 3;

    public required float _finalYPos;

    private int _swipeCount;

    protected override void ActionFinished()
    {
        _swipeCount++;
        AllowSwipes(false);
        if (_swipeCount < TargetSwipeCount)
            SoundManager.PlaySound(swipeSound);
        else
            base.ActionFinished();

        var height = Maths.Lerp(originLocPos.Y, _finalYPos, (float)_swipeCount / TargetSwipeCount);
        Node.MoveLocalY(height, 0.3f).Eased(Ease.Linear).Then(() => AllowSwipes(_swipeCount < TargetSwipeCount));
    }

    private void AllowSwipes(bool allow)
    {
        disableInteractionAtFinish = !allow;
        EnableInteraction(allow);
    }
}

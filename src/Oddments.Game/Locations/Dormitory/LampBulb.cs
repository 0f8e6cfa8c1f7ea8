namespace Oddments.Locations.Dormitory;

/// <summary>
/// The lamp with a loose bulb, which a swipe anywhere on it screws a third of the way home: the bulb gives a half turn
/// and rises into the shade, so that each swipe shows.
/// </summary>
public sealed class LampBulb : ItemDefSwipe
{
    public const int TargetSwipeCount = 3;

    private const float TurnDegrees = 14;
    private const float TurnTime = 0.3f;

    public required Node _bulb;
    public required float _finalYPos;

    private float bulbFromY;
    private int _swipeCount;

    public int SwipeCount => _swipeCount;

    protected override void Start()
    {
        base.Start();
        bulbFromY = _bulb.LocalPosition.Y;
    }

    /// <summary>Screwed home, as a resumed visit finds it.</summary>
    public void ScrewHome()
    {
        _swipeCount = TargetSwipeCount;
        _bulb.LocalPosition = _bulb.LocalPosition with { Y = _finalYPos };
    }

    protected override void ActionFinished()
    {
        _swipeCount++;
        AllowSwipes(false);
        if (_swipeCount < TargetSwipeCount)
            SoundManager.PlaySound(swipeSound);
        else
            base.ActionFinished();

        var height = Maths.Lerp(bulbFromY, _finalYPos, (float)_swipeCount / TargetSwipeCount);
        _bulb.PunchRotation(new Vector3(0, 0, TurnDegrees), TurnTime, vibrato: 4, elasticity: 0.5f);
        _bulb.MoveLocalY(height, TurnTime).Eased(Ease.Linear).Then(() => AllowSwipes(_swipeCount < TargetSwipeCount));
    }

    private void AllowSwipes(bool allow)
    {
        disableInteractionAtFinish = !allow;
        EnableInteraction(allow);
    }
}

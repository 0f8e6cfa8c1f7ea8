namespace Oddments.Locations.Pub;

/// <summary>
/// The hand that holds a dart. Pressed on the dart or anywhere over the board, the aim jumps under the pointer and
/// follows it, and the dart flies on release, as a throw is made. With no dart in hand, the box of darts wobbles to
/// say where they are.
/// </summary>
public sealed class DartsHand : PointerFollower
{
    public required DartsTip _aim;
    public required Node _box;
    public required SoundPlayActionUtility _refusedSound;

    private bool isAiming;

    protected override void OnPointerDown()
    {
        isAiming = _aim.Node.IsActiveInHierarchy;
        if (isAiming)
            _aim.AimAt(PointerInWorld);
        else if (_box.Tweens().Count == 0)
        {
            _refusedSound.PlayClip();
            _box.PunchRotation(new Vector3(0, 0, 4), 0.4f);
        }
    }

    protected override void OnPointerDrag()
    {
        if (isAiming && _aim.Node.IsActiveInHierarchy)
            _aim.AimAt(PointerInWorld);
    }

    protected override void OnPointerUp()
    {
        // A restart in the middle of the throw takes the dart back: nothing is left to throw.
        if (isAiming && _aim.Node.IsActiveInHierarchy)
            DartsBoard.Instance!.DartsTipIsPlaced();
        isAiming = false;
    }
}

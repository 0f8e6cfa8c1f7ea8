namespace Oddments.Locations.MainSquare;

/// <summary>
/// On the drone that brings the key, beside its flight: it hovers to drop the key, and the key it carried becomes the
/// one to use.
/// </summary>
public sealed class ClueControl : Component
{
    /// <summary>Its propellers.</summary>
    public required PropAnimator _dron;
    public required ItemDefDrag _key;
    public required Node _keyForAnimation;

    public void DronIsReadyToDrop() => _dron.Play(BroomControl.IDLE, loop: true);

    public void OnAnimationEnd()
    {
        Node.Get<PropAnimator>().Enabled = false;
        _key.Node.SetActive(true);
        _keyForAnimation.SetActive(false);
    }
}

namespace Oddments.Locations.Bathroom;

/// <summary>The powder stands behind a box, on the left under the basin. One curtain covers either that side or the other.</summary>
public sealed class PowderControl : Component
{
    public required Node _rightCurtain;
    public required Node _leftCurtain;
    public required ItemDefClick _powderClick;
    public required ItemDefSwipe _boxSwiped;

    public void SlideCurtain()
    {
        _rightCurtain.SetActive(_leftCurtain.IsActive);
        _leftCurtain.SetActive(!_rightCurtain.IsActive);
        CurtainStateChanged();
    }

    public void DoorIsOpened() => CurtainStateChanged();

    public void CurtainStateChanged()
    {
        if (_powderClick.Exists() && !_powderClick.IsPlaced)
            _powderClick.EnableInteraction(_boxSwiped.IsPlaced && _rightCurtain.IsActiveInHierarchy);
    }
}

namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// Once all is found the suitcase on the wardrobe topples and lands on the rug; seen from the kitchen, it is simply
/// lying there when she comes back. Its key opens it, and the letter inside ends the visit.
/// </summary>
public sealed class LastItem_Xmas_Letter : ItemClue
{
    public required LocXmas_Letter _loc;
    public required Node _clueRoom;
    public required Node _suitcaseOnTheFloor;
    public required PropAnimator _suitcaseAnimation;

    public override void Initialize(Location location) => base.Initialize(location);

    public override void Activate()
    {
        base.Activate();
        if (_clueRoom.IsActiveInHierarchy)
        {
            _suitcaseAnimation.Enabled = true;
            return;
        }
        _suitcaseOnTheFloor.SetActive(true);
        _loc.ShowCurrentNarrative(
            _loc.LocText<TextData_Xmas_Letter>().WrongPlaceForClueActivation.ConvertToNarrative(),
            null,
            false
        );
    }

    public void Complete() => CompleteClue(true);
}

namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The last thing to find in the office is the meaning of the model railway. Found in the manager's room, Grandpa
/// first sends the player back out to the office, and the clue opens once that is said.
/// </summary>
public sealed class LastItem_HH_CompanyOffice : ItemClue
{
    public required Node _locationInner;
    public required LocHH_CompanyOffice _location;

    private TextData_HH_CompanyOffice Texts => _location.LocText<TextData_HH_CompanyOffice>();

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        _location = (LocHH_CompanyOffice)location;
    }

    public override void Activate()
    {
        if (!_locationInner.IsActiveInHierarchy)
        {
            base.Activate();
            return;
        }
        _location.ShowCurrentNarrative(Texts.SheriffInOtherRoomClue.ConvertToNarrative(), base.Activate, false);
    }

    public void Complete() => CompleteClue(true);
}

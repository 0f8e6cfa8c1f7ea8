namespace Oddments.Locations.Pandemic;

/// <summary>The sprayer is put together in order: the purple handle onto the metal part, then tape round the joint.</summary>
public sealed class EquipmentBoxControl : Component
{
    public required ItemDefDrag _tape;
    public required Node _matalPart;
    public required ItemDefDrag _purpleHandle;

    protected override void Start()
    {
        _purpleHandle.AdditionalConditionForPlacing = () => _matalPart.IsActiveInHierarchy;
        _tape.AdditionalConditionForPlacing = () => _matalPart.IsActiveInHierarchy && _purpleHandle.IsPlaced;
    }
}

namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>
/// The sheriff's porch and parlour, changed behind a fade to the colour of the porch's plum dusk. The knife and the
/// candle are for the pumpkin on the porch, and are taken back anywhere else.
/// </summary>
public sealed class LocationsStatesControl : FadeRoomSwitch
{
    public required BackpackItemDrag _knife;
    public required BackpackItemDrag _candle;

    protected override void Start()
    {
        _knife.AdditionalConditionForPlacing += IsOutside;
        _candle.AdditionalConditionForPlacing += IsOutside;
    }

    private bool IsOutside() => _location_Outside.IsActiveInHierarchy;
}

namespace Oddments.Locations.Portal;

/// <summary>Chooses her remark on the storehouse inside: dark, or lit once the crowbar has opened its shutter.</summary>
public sealed class StorehouseControl : Component
{
    public required NarrativeDisplayer _darkStoreHouse;
    public required NarrativeDisplayer _lightStoreHouse;
    public required NarrativeDisplayer _lightStoreHouseWithoutDark;
    public bool _crowbarUsed { get; private set; }

    protected override void Start() => _darkStoreHouse.Enabled = true;

    public void CrawbarUsed()
    {
        _crowbarUsed = true;
        if (!_darkStoreHouse.Enabled || _lightStoreHouse.Enabled)
            _lightStoreHouse.Enabled = true;
        else
        {
            _darkStoreHouse.Enabled = false;
            _lightStoreHouseWithoutDark.Enabled = true;
        }
    }
}

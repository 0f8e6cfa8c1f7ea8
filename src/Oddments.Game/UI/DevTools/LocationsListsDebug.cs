namespace Oddments.UI.DevTools;

/// <summary>The two lists that choose which location a map starts in debug mode.</summary>
public sealed class LocationsListsDebug : Component
{
    public required Dropdown mapsDropdown;
    public required Dropdown locationsDropdown;

    private PartInfo[] parts = [];
    private LocName[] currentRange = [];

    [Inject]
    public void Construct(GameConfig config) => parts = [.. config.allParts.OrderBy(part => part.partType)];

    protected override void Start()
    {
        mapsDropdown.Options = [.. parts.Select(part => $"{part.partType}")];
        mapsDropdown.Chosen += OnMapClicked;
        locationsDropdown.Chosen += OnLocationClicked;

        // A list holds its value within its options, so a stored index is read back from it.
        mapsDropdown.Value = DebugDataContainer.GetPrevMap();
        OnMapClicked(mapsDropdown.Value);
    }

    private void OnMapClicked(int i)
    {
        var part = DebugDataContainer.currentGamePartType = parts[i].partType;
        DebugDataContainer.SavePrevMapSelected(i);
        currentRange = [.. parts[i].Locations];
        locationsDropdown.Options = [.. currentRange.Select(location => $"{location}")];
        locationsDropdown.Value = DebugDataContainer.GetPrevLocationSelected(part);
        OnLocationClicked(locationsDropdown.Value);
    }

    private void OnLocationClicked(int i)
    {
        Log.Info($"OnLocationClicked: i: {i}, locName: {currentRange[i]}");
        DebugDataContainer.SavePrevLocationSelected(DebugDataContainer.currentGamePartType, i);
        DebugDataContainer.currentLocation = currentRange[i];
    }
}

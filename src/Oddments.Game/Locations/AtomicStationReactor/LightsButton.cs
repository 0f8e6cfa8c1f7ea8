namespace Oddments.Locations.AtomicStationReactor;

/// <summary>A button of the panel, wired to the lamps at some positions.</summary>
public sealed class LightsButton : ItemDefClick
{
    public int[] _lightsTurnOnIndex = [];

    public IReadOnlyList<int> LightsTurnOnIndex => _lightsTurnOnIndex;
}

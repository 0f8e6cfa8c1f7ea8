namespace Oddments.Locations.SatosHouse;

/// <summary>A picture that stands where a findable will be until the findable itself shows, and goes then.</summary>
public sealed class StandIn : Component
{
    public required Node _standIn;

    protected override void OnEnable() => _standIn.SetActive(false);
}

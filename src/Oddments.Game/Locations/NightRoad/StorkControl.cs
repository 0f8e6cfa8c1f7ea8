namespace Oddments.Locations.NightRoad;

/// <summary>The stork that flies up from the reeds. A stork that got away is put back, out of sight, where it began.</summary>
public sealed class StorkControl : Component
{
    public required Node _stork;
    public Vector3 _initialPosition;

    protected override void Start() => _initialPosition = _stork.Position;

    public void StorkMissed()
    {
        _stork.Position = _initialPosition;
        _stork.SetActive(false);
    }
}

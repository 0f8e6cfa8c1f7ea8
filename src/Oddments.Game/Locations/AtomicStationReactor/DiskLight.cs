namespace Oddments.Locations.AtomicStationReactor;

/// <summary>A lamp of the panel. One on a disk travels with it, and so stands at another position after a half turn.</summary>
public sealed class DiskLight : Component
{
    public int LightID;
    public int LightIndex;
    public bool IsEnabled;

    public void EnableLight(bool enable)
    {
        Node.SetActive(enable);
        IsEnabled = enable;
    }
}

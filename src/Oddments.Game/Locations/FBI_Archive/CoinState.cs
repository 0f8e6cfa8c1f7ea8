namespace Oddments.Locations.FBI_Archive;

/// <summary>Which face of a coin is up.</summary>
public enum CoinState
{
    FlippedTop = 0,
    FlippedBottom = 1,
}

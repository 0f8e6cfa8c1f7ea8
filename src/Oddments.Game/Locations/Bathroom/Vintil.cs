namespace Oddments.Locations.Bathroom;

/// <summary>The shower's valve.</summary>
public sealed class Vintil : ItemDefSpin
{
    /// <summary>The lap amount at which it turns idly and never opens.</summary>
    public const int Idle = -1;

    public void ChangeRotateLapAmount(int amount) => rotateLapAmount = amount;
}

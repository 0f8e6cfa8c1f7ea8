namespace Oddments.Locations.FBI_Archive;

/// <summary>A coin of the tray, dragged onto the spot, where its <see cref="CoinPlaced"/> stands in for it.</summary>
public sealed class CoinFileDrag : ItemDefDrag
{
    public required CaseFileCoin CoinPlaced;
}

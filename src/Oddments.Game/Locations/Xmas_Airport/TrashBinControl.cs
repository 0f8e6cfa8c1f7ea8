namespace Oddments.Locations.Xmas_Airport;

/// <summary>The sweet tin that stands in for a bin on the apron: with the litter in it, its lid goes on and it can be taken.</summary>
public sealed class TrashBinControl : Component
{
    public required ItemDefClick trashBinCollect;
    public int trashCountInBin;
    public int trashCounter;

    public void OnTrashCollected()
    {
        trashCounter += 1;
        Log.Info($"trashCounter:  {trashCounter}");
        Log.Info($"trashCountInBin:  {trashCountInBin}");
        trashBinCollect.EnableInteraction(trashCounter >= trashCountInBin);
    }
}

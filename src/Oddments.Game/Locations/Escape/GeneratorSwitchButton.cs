namespace Oddments.Locations.Escape;

/// <summary>A bridge between two rings: a tap swaps the symbols in one slot of each.</summary>
public sealed class GeneratorSwitchButton : ItemDefClick
{
    public required GeneratorDisk DiskUnderControl_1;
    public required GeneratorDisk DiskUnderControl_2;
    public int ExchangeIndex;
}

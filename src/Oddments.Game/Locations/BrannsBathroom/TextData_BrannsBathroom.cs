namespace Oddments.Locations.BrannsBathroom;

public sealed class TextData_BrannsBathroom : LocationTextsData
{
    /// <summary>The egg catcher's intro: each game waits until it has been read and closed.</summary>
    public required LocationText Console;
}

namespace Oddments.Locations.Meteorite;

/// <summary>The road sign, which comes free with the last of the rocks on it.</summary>
public sealed class CommonControl : Component
{
    private const int Rocks = 3;

    public required ItemDefClick roadSign;

    private int counter;

    public void OnRockMoved() => roadSign.EnableInteraction(++counter == Rocks);
}

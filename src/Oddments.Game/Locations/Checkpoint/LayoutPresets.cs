namespace Oddments.Locations.Checkpoint;

/// <summary>Two small practice piles: six columns of four with a block of eight on top. The guard's game uses neither.</summary>
public static class LayoutPresets
{
    public static List<(int x, int y, int layer)> Turtle() => SimpleRectangleStack();

    public static List<(int x, int y, int layer)> SimpleRectangleStack()
    {
        var slots = new List<(int x, int y, int layer)>();
        for (var x = -2; x <= 3; x++)
        for (var y = 0; y <= 3; y++)
            slots.Add((x, y, 0));
        for (var x = -1; x <= 2; x++)
        for (var y = 1; y <= 2; y++)
            slots.Add((x, y, 1));
        return slots;
    }
}

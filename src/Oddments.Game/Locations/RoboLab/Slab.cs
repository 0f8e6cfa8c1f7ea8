namespace Oddments.Locations.RoboLab;

/// <summary>A slab of the wall panel, sliding along its column.</summary>
public sealed class Slab : ItemDefSwipe
{
    public int Current_I;
    public int Current_J;
}

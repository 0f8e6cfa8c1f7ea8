namespace Oddments.Locations.MastersWorkshop.Tower;

/// <summary>One of the master's paints: a ring painted with it is drawn in its colour, and the brush carries it.</summary>
public sealed class CircleColorInfo
{
    public int id;
    public Color ringColor = Color.White;
    public Color paintColor = Color.White;
}

namespace Oddments.Locations.WilsonsApartment;

/// <summary>A point of the ball board: its row and column in the table of lines, and the peg that is tapped.</summary>
public sealed class BallPoint
{
    public int Index;
    public required ItemDefClick Point;
}

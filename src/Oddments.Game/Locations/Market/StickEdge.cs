namespace Oddments.Locations.Market;

/// <summary>A groove that a stick drops into: the left or top edge of the cell at <see cref="cellPos"/> (row, column).</summary>
public sealed class StickEdge : Component
{
    public (int x, int y) cellPos;
    public SwipeDirection direction;
}

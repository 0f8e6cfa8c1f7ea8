namespace Oddments.Locations.NightRoad;

/// <summary>A point drawn on the route map: a press on it asks the movement control to move the marker there.</summary>
public sealed class MapPoint : PointerFollower
{
    public required MapMovemenrControl _controller;
    public required Vertex _vertex;

    protected override void OnPointerDown() => _controller.ClickedPoint(_vertex, fromSkip: false);
}

namespace Oddments.Locations.SabRoom;

/// <summary>A vacuum cleaner, which is flicked one way onto the dirt and another way off it.</summary>
public sealed class VacumCleaner : ItemDefSwipe
{
    public void SetSwipeDirections(params SwipeDirection[] directions) => swipeDirection = directions;
}

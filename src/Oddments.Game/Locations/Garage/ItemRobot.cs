namespace Oddments.Locations.Garage;

/// <summary>The run-down neighbour, who stirs at a tap and opens his head at a swipe.</summary>
public sealed class ItemRobot : ItemInter
{
    public SwipeDirection swipeDirection;
    public SceneEvent OnRobotClicked = new();
    public SceneEvent<SwipeDirection> OnRobotSwiped = new();

    public override void clicked() => OnRobotClicked.Raise();

    public override void Swiped(SwipeDirection direction)
    {
        if (direction != swipeDirection)
            return;
        ActionFinished();
        OnRobotSwiped.Raise(direction);
    }
}

namespace Oddments.Locations.SabRoom;

/// <summary>A robot's hand, free once every rock has been flicked off it.</summary>
public sealed class RobotHandControl : Component
{
    public required ItemDefSwipe[] _rocks;
    public required ItemDefClick FF_Hand;
    public SceneEvent OnHandFreed = new();

    private int _rockSwipeIndex;

    protected override void Start()
    {
        foreach (var rock in _rocks)
            rock.OnActionFinishedCallback += OnRockSwiped;
    }

    private void OnRockSwiped()
    {
        if (++_rockSwipeIndex != _rocks.Length)
            return;
        FF_Hand.EnableInteraction(true);
        OnHandFreed.Raise();
    }
}

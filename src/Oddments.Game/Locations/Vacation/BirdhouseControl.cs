namespace Oddments.Locations.Vacation;

/// <summary>The birdhouse: touching its roof stops the timer before it runs out.</summary>
public sealed class BirdhouseControl : Component
{
    public required ItemInter _roofDragable;
    public required TimerUtility _timer;

    protected override void Start() => _roofDragable.OnTouchedDown += _timer.StopTimer;
}

namespace Oddments.Locations.Hangar;

/// <summary>A skateboard without its wheels: with both fitted, it can be sent rolling.</summary>
public sealed class SkateControl : Component
{
    public required ItemDefDrag _wheel1;
    public required ItemDefDrag _wheel2;
    public required Node _staticSkate;
    public required ItemDefSwipe _skateSkeleton;
    public required HintStepTracker _step;
    public required HintStepTracker _sawStep;

    public void WheelIsPlaced()
    {
        if (!_wheel1.IsPlaced || !_wheel2.IsPlaced)
            return;
        _staticSkate.SetActive(false);
        _skateSkeleton.EnableInteraction(true);
        _step.CompleteStep();
        _sawStep.CompleteStep();
    }
}

namespace Oddments.Toolkit.Actions;

/// <summary>Marks several hint steps as done at once.</summary>
public sealed class HintStepsContainer : Component
{
    public required HintStepTracker[] stepTrackers;

    public void CompleteSteps() => Array.ForEach(stepTrackers, tracker => tracker.CompleteStep());
}

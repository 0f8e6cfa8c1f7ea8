namespace Oddments.UI.Hints;

/// <summary>One puzzle step on the way to an item. Completing it moves the item's hints on to the next step.</summary>
public sealed class HintStepTracker : Component
{
    public Action? OnStepCompleted;

    /// <summary>What the step's hint is about, which the hint's panel keeps clear of.</summary>
    public Node? target;

    public void CompleteStep() => OnStepCompleted?.Invoke();
}

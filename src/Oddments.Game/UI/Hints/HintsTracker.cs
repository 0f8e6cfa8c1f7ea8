namespace Oddments.UI.Hints;

/// <summary>The puzzle steps of the findable or clue on its node, in the order of the item's hints.</summary>
public sealed class HintsTracker : Component
{
    private readonly List<HintStepTracker> hintStepTrackers = [];

    public List<HintStepTracker> HintStepTrackers => hintStepTrackers;

    /// <summary>What the hint for taking the item itself is about, which the hint's panel keeps clear of.</summary>
    public Node? target;

    /// <summary>What the hint of a step, or of the taking after the last, is about.</summary>
    public Node? TargetOf(int step) => step < hintStepTrackers.Count ? hintStepTrackers[step].target : target;

    public void AddHintTracker(HintStepTracker tracker) => hintStepTrackers.Add(tracker);
}

namespace Oddments.UI.Hints;

/// <summary>The puzzle steps of the findable or clue on its node, in the order of the item's hints.</summary>
public sealed class HintsTracker : Component
{
    private readonly List<HintStepTracker> hintStepTrackers = [];

    public List<HintStepTracker> HintStepTrackers => hintStepTrackers;

    public void AddHintTracker(HintStepTracker tracker) => hintStepTrackers.Add(tracker);
}

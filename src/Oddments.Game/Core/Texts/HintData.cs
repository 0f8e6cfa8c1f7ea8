namespace Oddments.Core.Texts;

/// <summary>The hints for one findable or the clue. In texts.yaml: its id, and under it the list of its steps.</summary>
public sealed class HintData(string name, List<HintStep> steps)
{
    public readonly string itemName = name;
    private readonly List<HintStep> hintSteps = steps;

    public HintData(TextTable entry)
        : this(entry.Name, entry.As<List<HintStep>>()) { }

    public List<HintStep> HintSteps => hintSteps;
}

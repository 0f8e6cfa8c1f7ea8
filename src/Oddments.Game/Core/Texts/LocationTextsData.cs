namespace Oddments.Core.Texts;

/// <summary>The texts of a location. Each has a subclass whose fields are filled by name from its texts.yaml.</summary>
public class LocationTextsData
{
    /// <summary>Entry i belongs to findable i, and the last one to the clue.</summary>
    public List<HintData> hintsData = [];

    /// <summary>What a thing that must wait says when it is tapped too soon, by its id: what comes first.</summary>
    public List<ThingRemark>? refusals;

    // A location that opens or ends with a scene of its own leaves these out.
    public LocationText? zidozSpeechAtStart;
    public LocationText? zidozSpeechAtEnd;

    /// <summary>Puts the hints in the order of the given ids, so that the file need not repeat the template's order.</summary>
    public void OrderHints(IReadOnlyList<string> itemNames, string file)
    {
        if (hintsData.Find(hint => !itemNames.Contains(hint.itemName)) is { } stray)
            throw new ContentException(file, $"'hintsData.{stray.itemName}' is neither a findable nor the clue");

        hintsData =
        [
            .. itemNames.Select(name =>
                hintsData.Find(hint => hint.itemName == name)
                ?? throw new ContentException(file, $"'hintsData.{name}' is missing")
            ),
        ];
    }
}

/// <summary>A remark about one thing of a location. In texts.yaml: its id, and under it the remark.</summary>
public sealed class ThingRemark(TextTable entry)
{
    public readonly string id = entry.Name;
    public readonly LocalizedString remark = entry.Text;
}

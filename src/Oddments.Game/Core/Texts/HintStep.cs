/*
 * Holds a hint's two halves, cut from one table entry separately for each language.
 */
namespace Oddments.Core.Texts;

/// <summary>One step towards a findable. In texts.yaml each language reads "a nudge | the plain answer".</summary>
public sealed class HintStep(LocalizedString hintMain, LocalizedString hintSecond)
{
    public HintStep(TextTable entry)
        : this(Half(entry, 0), Half(entry, 1)) { }

    public LocalizedString HintMain { get; private set; } = hintMain;
    public LocalizedString HintSecond { get; private set; } = hintSecond;

    public void SetHintMain(LocalizedString hint) => HintMain = hint;

    public void SetHintDetailed(LocalizedString hint) => HintSecond = hint;

    /// <summary>
    /// "Look down | Under the rug" gives "Look down" for index 0 and "Under the rug" for 1. An
    /// empty half, a missing bar or a second one throws a content error.
    /// </summary>
    private static LocalizedString Half(TextTable entry, int index) =>
        new(locale =>
            entry[locale.Code].Word.Split('|', StringSplitOptions.TrimEntries) is [not "", not ""] halves
                ? halves[index]
                : throw entry[locale.Code].Error("should read 'a nudge | the answer'")
        );
}

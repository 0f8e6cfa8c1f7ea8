using System.Reflection;

namespace Oddments.Toolkit.MiniGames;

/// <summary>A mini-game's intro, and whether the player has closed it.</summary>
public sealed class MiniGameTextsData
{
    public LocationTextsData? CurrentLocationTextData;
    public MiniGameText InitialText = new();
    public bool InitialTextCompleted;
    public Action? OnInitialTextCompleted;

    /// <summary>Never answers within the call, and never at all in a game without an intro.</summary>
    public void WaitUntilInitialTextCompleted(Action? onComplete)
    {
        Watch().Forget();

        async Task Watch()
        {
            await Frames.Until(() => InitialTextCompleted);
            onComplete?.Invoke();
        }
    }

    internal void CompleteInitialText()
    {
        InitialTextCompleted = true;
        OnInitialTextCompleted?.Invoke();
    }
}

/// <summary>Names one of the single texts that a location's own record declares.</summary>
public class MiniGameText
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string? FieldName;

    /// <summary>The name under which <see cref="GetLocationText"/> finds a text, if it can.</summary>
    public static string? FieldOf(LocationTextsData record, LocationText text) =>
        Array.Find(record.GetType().GetFields(OwnFields), field => field.GetValue(record) == text)?.Name;

    public bool IsAvailable() => !string.IsNullOrEmpty(FieldName);

    public LocationText? GetLocationText(LocationTextsData? record) =>
        IsAvailable() ? record?.GetType().GetField(FieldName!, OwnFields)?.GetValue(record) as LocationText : null;
}

/// <summary>A named text together with the record to look in.</summary>
public sealed class EditorText : MiniGameText
{
    public LocationTextsData? LocTextData;

    public LocationText? GetLocationText() => GetLocationText(LocTextData);
}

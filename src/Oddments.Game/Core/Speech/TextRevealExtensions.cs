using System.Runtime.CompilerServices;

namespace Oddments.Core.Speech;

/// <summary>Reveals a text on a label at a steady rate, and keeps each label's reveals so that they can be stopped.</summary>
public static class TextRevealExtensions
{
    // Weak, because a reveal that is stopped stays registered and must not keep its location in memory.
    private static readonly ConditionalWeakTable<Label, List<TextRevealAction>> Registry = [];

    /// <summary>Prepares a reveal, which starts when it is invoked.</summary>
    public static TextRevealAction ShowText(
        this Label label,
        string textToShow,
        float durationBetweenCharacters,
        ShowTextMode showTextMode
    )
    {
        Log.Info("ShowText__ ");
        var action = new TextRevealAction(settings =>
            Enum.IsDefined(showTextMode)
                ? label.StartRoutine(Reveal(label, textToShow, durationBetweenCharacters, showTextMode, settings))
                : null
        );
        label.AddAction(action);
        return action.OnComplete(() => label.RemoveAction(action));
    }

    public static void AddAction(this Label label, TextRevealAction action) =>
        Registry.GetOrCreateValue(label).Add(action);

    public static List<TextRevealAction> GetActions(this Label label) =>
        Registry.TryGetValue(label, out var actions) ? actions : [];

    public static void RemoveAction(this Label label, TextRevealAction action)
    {
        var actions = label.GetActions();
        actions.Remove(action);
        if (actions.Count == 0)
            Registry.Remove(label);
    }

    /// <summary>Stops every reveal on the label where it is; none of them completes.</summary>
    public static void KillActions(this Label label) => label.GetActions().ForEach(action => action.KillAction(label));

    internal static string WithRestHidden(string text, int shown) =>
        $"{text[..shown]}<color=#00000000>{text[shown..]}</color>";

    private static IEnumerator Reveal(
        Label label,
        string text,
        float interval,
        ShowTextMode mode,
        TextRevealActionSettings settings
    )
    {
        var (index, last) = (0, text.Length - 1);
        var due = interval;
        while (index < last)
        {
            yield return null;
            var before = index;
            for (due += Time.Delta; due >= interval && index < last; due -= interval)
                index++;
            if (index == before)
                continue;

            var isInsideTag = text.LastIndexOf('<', index) > text.LastIndexOf('>', index - 1);
            if (!isInsideTag)
                label.Text = mode == ShowTextMode.Default ? text[..index] : WithRestHidden(text, index);
            settings.OnSymbolTyped?.Invoke(index);
        }
        label.Text = text;
        settings.OnComplete?.Invoke();
    }
}

namespace Oddments.Core.Speech;

public enum ShowTextMode
{
    /// <summary>The text grows.</summary>
    Default,

    /// <summary>The whole text is laid out from the start and its unrevealed rest is transparent.</summary>
    CharacterFixedPosition,
}

public enum ActionMode
{
    Linear,
}

public sealed class TextRevealActionSettings
{
    public Action? OnComplete;
    public Action<int>? OnSymbolTyped;
    public ActionMode Action_Mode;
}

/// <summary>A reveal of a text on a label: prepared by <see cref="TextRevealExtensions.ShowText"/>, then invoked.</summary>
public sealed class TextRevealAction(Func<TextRevealActionSettings, Routine?>? action)
{
    private Routine? routine;

    public TextRevealActionSettings ActionSettings { get; } = new();
    public Func<TextRevealActionSettings, Routine?>? GetAction => action;

    public void Invoke() => routine = action?.Invoke(ActionSettings);

    public void KillAction(Component component) => component.StopRoutine(routine);
}

/// <summary>The settings of a reveal, as calls that chain.</summary>
public static class TextRevealActionInitializer
{
    public static TextRevealAction OnComplete(this TextRevealAction action, Action? callback)
    {
        action.ActionSettings.OnComplete += callback;
        return action;
    }

    public static TextRevealAction OnSymbolTyped(this TextRevealAction action, Action<int>? callback)
    {
        action.ActionSettings.OnSymbolTyped += callback;
        return action;
    }

    public static TextRevealAction SetActionMode(this TextRevealAction action, ActionMode mode)
    {
        action.ActionSettings.Action_Mode = mode;
        return action;
    }
}

namespace Oddments.Core.Speech;

/// <summary>The font for each language that needs another than Open Sans.</summary>
public sealed class LocalizedTextFont : Dictionary<Locale, TextFont>;

/// <summary>An event that carries a font, as a rule to a label.</summary>
public sealed class EngineEventFont : ListenerList<Action<TextFont?>>
{
    public void Raise(TextFont? font) => Call(font, static (listener, value) => listener(value));
}

/// <summary>Announces the selected language's font when it is enabled and whenever the language changes.</summary>
public sealed class LocalizeTextFontEvent : Component
{
    public readonly EngineEventFont fontChanged = new();

    public required LocalizedTextFont font;

    protected override void OnEnable()
    {
        Localization.Changed += Announce;
        Announce(Localization.Selected);
    }

    protected override void OnDisable() => Localization.Changed -= Announce;

    private void Announce(Locale locale) => fontChanged.Raise(font.GetValueOrDefault(locale));
}

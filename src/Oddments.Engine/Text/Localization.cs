namespace Oddments.Engine.Text;

/// <summary>The language in which texts are shown: the system's until the player chooses one.</summary>
public static class Localization
{
    private const string SelectedKey = "selected_locale";

    public static event Action<Locale> Changed
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    public static Locale Selected
    {
        get =>
            Current.Selected ??=
                Locale.Find(Prefs.GetString(SelectedKey)) ?? Locale.Find(World.Current.Host.Locale) ?? Locale.English;
        set
        {
            var before = Selected;
            Current.Selected = value;
            Prefs.SetString(SelectedKey, value.Code);
            if (value != before)
                Current.Changed?.Invoke(value);
        }
    }

    private static Choice Current => World.Current.System<Choice>();

    /// <summary>Kept by the world, so that neither the choice nor its listeners outlive it.</summary>
    private sealed class Choice : FrameSystem
    {
        public Locale? Selected;
        public Action<Locale>? Changed;

        protected internal override FramePhase Phase => FramePhase.Output;

        protected internal override void Tick() { }
    }
}

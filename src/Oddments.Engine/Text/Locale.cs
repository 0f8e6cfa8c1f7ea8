namespace Oddments.Engine.Text;

/// <summary>A language that the game speaks.</summary>
public sealed record Locale(string Code, string Name, string NativeName)
{
    public static Locale English { get; } = new("en", "English", "English");
    public static Locale Spanish { get; } = new("es", "Spanish", "Español");
    public static Locale German { get; } = new("de", "German", "Deutsch");

    public static IReadOnlyList<Locale> All { get; } = [English, Spanish, German];

    /// <summary>The language of a code such as "de", "de-AT" or "de_AT", if the game speaks it.</summary>
    public static Locale? Find(string code) =>
        All.FirstOrDefault(locale => locale.Code.Equals(code.Split('-', '_')[0], StringComparison.OrdinalIgnoreCase));
}

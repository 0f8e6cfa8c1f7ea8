/*
 * Wraps one YAML node so that readers can ask for its values by key, converted and checked against
 * a range, and fail with the place named. Each lookup goes through Child, which notes the key in a
 * shared set; RejectUnreadKeys compares the node's own keys with that set, so a reader has to ask
 * for everything it understands before calling it. Tone gathers the keys that describe a voice,
 * falling back on the instrument's own settings for shape, wobble and focus.
 */
using System.Globalization;
using Oddments.Engine.Audio.Synthesis;
using YamlDotNet.RepresentationModel;

namespace Oddments.Engine.Audio.Notation;

/// <summary>The keys and values of one layer, part or speaker. Its errors name the file, the sound and the line.</summary>
internal sealed class Entry(string file, string name, YamlNode node)
{
    /// <summary>
    /// Holds keys that were asked for and absent too, so it doubles as the list of accepted keys in
    /// the error for an unknown one.
    /// </summary>
    private readonly HashSet<string> asked = [];

    /// <summary>
    /// Checked at the first lookup, not on construction: an entry around a plain value can be made,
    /// and fails once a key is asked of it.
    /// </summary>
    private YamlMappingNode Keys => node as YamlMappingNode ?? throw Error("expected keys and values");

    /// <summary>The entries of a list, or the node itself where it is no list.</summary>
    public static List<Entry> Each(string file, string name, YamlNode node) =>
        node is YamlSequenceNode { Children.Count: > 0 } list
            ? [.. list.Select(item => new Entry(file, name, item))]
            : [new(file, name, node)];

    public ContentException Error(string problem) => new(file, $"'{name}', line {node.Start.Line}: {problem}");

    /// <summary>
    /// A single mapping counts as a list of one. An empty list becomes one entry around the list
    /// itself, which then fails at its first lookup.
    /// </summary>
    public List<Entry> List(string key) => Each(file, name, Child(key) ?? throw Missing(key));

    public ContentException Missing(string key) => Error($"expected '{key}'");

    /// <summary>
    /// Null means only that the key is absent; an empty value, a list or a mapping throws.
    /// </summary>
    public string? Text(string key) =>
        Child(key) switch
        {
            null => null,
            YamlScalarNode { Value: { Length: > 0 } text } => text,
            _ => throw Error($"'{key}' expects one value"),
        };

    /// <summary>
    /// The default range shuts out zero and negative numbers, so a key that may be zero needs its
    /// own bounds.
    /// </summary>
    public float? Number(string key, float least = 0.001f, float most = 1000) =>
        Text(key) is { } text ? ToNumber(key, text, least, most) : null;

    /// <summary>Numbers or note names joined by "&gt;".</summary>
    public Contour? Contour(string key) =>
        Text(key) is { } text
            ? new Contour([.. text.Split('>').Select(point => ToPoint(key, point.Trim()))])
            : default(Contour?);

    /// <summary>An instrument with the keys that colour it; the caller settles its length and written pitch.</summary>
    public Tone Tone()
    {
        var voice = Text("voice") ?? throw Missing("voice");
        var instrument =
            Instrument.All.GetValueOrDefault(voice)
            ?? throw Error($"'{voice}' is no voice; expected one of {string.Join(", ", Instrument.All.Keys)}");
        return new Tone(instrument, Contour("pitch") ?? 440, Length: 0)
        {
            Shape = Text("shape") switch
            {
                null => instrument.Shape,
                "hit" => Shape.Hit,
                "hold" => Shape.Hold,
                "swell" => Shape.Swell,
                "rise" => Shape.Rise,
                var other => throw Error($"'{other}' is no shape; expected hit, hold, swell or rise"),
            },
            Wobble = Swing("wobble") ?? instrument.Wobble,
            Flutter = Swing("flutter") ?? default,
            Low = Contour("low"),
            Formant = Contour("formant"),
            Focus = Number("focus") ?? instrument.Focus,
        };
    }

    /// <summary>Called once everything has been read, so that a misspelt key is not passed over in silence.</summary>
    public void RejectUnreadKeys()
    {
        // A key is accepted only if this entry's reader asked for it on the path it took: a recipe
        // layer with "step" but no "notes" is refused, as only a melody reads "step".
        foreach (var key in Keys.Children.Keys)
            if (!asked.Contains(key.ToString()))
                throw Error($"'{key}' means nothing here; expected {string.Join(", ", asked)}");
    }

    private YamlNode? Child(string key)
    {
        asked.Add(key);
        return Keys.Children.TryGetValue(key, out var value) ? value : null;
    }

    private Swing? Swing(string key) =>
        Text(key)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            null => null,
            [var rate, var depth] => new Swing(ToNumber(key, rate, 0, 500), ToNumber(key, depth, 0, 1)),
            _ => throw Error($"'{key}' expects a rate and a depth, such as 6 0.2"),
        };

    /// <summary>
    /// Note names are tried first: "A4" is note 69 and gives 440, while "440" matches no note and
    /// is parsed as a number.
    /// </summary>
    private float ToPoint(string key, string text) =>
        Bars.NoteNumber(text) is { } note ? Bars.Hertz(note) : ToNumber(key, text, 0.001f, 20000);

    /// <summary>
    /// NaN fails both comparisons and is refused like any number out of range. The invariant
    /// culture makes "0.5" read alike on every machine.
    /// </summary>
    private float ToNumber(string key, string text, float least, float most) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw Error(
                FormattableString.Invariant($"'{key}' expects a number from {least} to {most}, not '{text}'")
            );
}

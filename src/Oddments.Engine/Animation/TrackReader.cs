/*
 * Turns the YAML of one animation into tracks that drive single channels of single parts, and into
 * timed event names. Tracks takes one line: a key with a dot, such as "arm.rotate", becomes a
 * curve for a property, and a bare part name chooses which of its looks is on. Both ways go
 * through Timed, which brings three ways of writing values to one list of times and texts.
 * Mistakes are thrown as Fault, which names the line that Tracks was last given.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Oddments.Engine.Animation;

/// <summary>Reads the lines of one animation. A plan may name parts and looks that a figure lacks; its own file may not.</summary>
internal sealed class TrackReader(string file, string animation, PartNames parts, bool isPlan)
{
    private const string NoLook = "none";

    private static readonly Dictionary<string, Channel[]> Properties = new()
    {
        ["x"] = [Channel.X],
        ["y"] = [Channel.Y],
        ["rotate"] = [Channel.Rotate],
        ["scale"] = [Channel.ScaleX, Channel.ScaleY],
        ["scaleX"] = [Channel.ScaleX],
        ["scaleY"] = [Channel.ScaleY],
        ["alpha"] = [Channel.Alpha],
        ["show"] = [Channel.Show],
    };

    /// <summary>
    /// Null until the first call of Tracks, so a fault before that names only the animation.
    /// </summary>
    private string? line;

    /// <summary>
    /// Lets a lone value stand for a list of one.
    /// </summary>
    public static IEnumerable<YamlNode> Items(YamlNode node) => node is YamlSequenceNode list ? list : [node];

    public ContentException Fault(string what) =>
        new(file, line is null ? $"animation '{animation}': {what}" : $"animation '{animation}', '{line}': {what}");

    public float Number(YamlNode node) => Number(node.ToString());

    /// <summary>The latest time written in any of the lines, when that is after the start.</summary>
    public float? LastTime(IEnumerable<YamlNode> lines) =>
        lines
            .OfType<YamlMappingNode>()
            .SelectMany(keys => keys)
            .Select(key => Number(key.Key))
            .Where(time => time > 0)
            .Max(time => (float?)time);

    /// <summary>
    /// Cues come in the order of the file, not sorted by time.
    /// </summary>
    public Cue[] Cues(YamlNode events) =>
        events is YamlMappingNode cues
            ? [.. cues.SelectMany(cue => Items(cue.Value).Select(name => new Cue(Number(cue.Key), name.ToString())))]
            : throw Fault("events are written {time: name}");

    public Track[] Tracks(string key, YamlNode value, float length)
    {
        line = key;
        var path = key.Split('.', 2);
        var part = parts.IndexOf(path[0]);
        // A plan's line is dropped here before its values are read, so mistakes in them go
        // unreported.
        if (part < 0)
            return isPlan ? [] : throw Fault($"the drawing has no part '{path[0]}'");

        var keys = Timed(value, length);
        if (keys.Length == 0)
            throw Fault("it has no keys");
        if (path.Length == 1)
            return Swap(key, part, keys);
        if (!Properties.TryGetValue(path[1], out var channels))
            throw Fault($"expected one of {string.Join(", ", Properties.Keys)} after the dot");

        // Show stands alone in its array, so the first channel decides for all. "scale" gives both
        // its tracks this one curve.
        var curve = new Curve([
            .. keys.Select(k => channels[0] == Channel.Show ? Switch(k.Time, IsOn(k.Text)) : Eased(k.Time, k.Text)),
        ]);
        return [.. channels.Select(channel => new Track(key, part, channel, curve.At))];
    }

    /// <summary>
    /// A mapping is sorted by its times. A list is spread evenly from 0 to the length: three items
    /// over 2 seconds fall at 0, 1 and 2. A lone value holds from 0.
    /// </summary>
    private (float Time, string Text)[] Timed(YamlNode value, float length) =>
        value switch
        {
            YamlMappingNode keys =>
            [
                .. keys.Select(key => (Time: Number(key.Key), key.Value.ToString())).OrderBy(key => key.Time),
            ],
            YamlSequenceNode list =>
            [
                .. list.Select((item, i) => (length * i / Math.Max(1, list.Children.Count - 1), item.ToString())),
            ],
            _ => [(0, value.ToString())],
        };

    /// <summary>
    /// Each look gets a track with every key, on only where its name is wanted, so turning one on
    /// turns the others off. One unknown look drops a plan's whole line.
    /// </summary>
    private Track[] Swap(string key, int part, (float Time, string Text)[] keys)
    {
        var looks = parts.LooksOf(part).ToArray();
        foreach (var (_, wanted) in keys)
            if (wanted != NoLook && !looks.Any(look => look.Name == wanted))
                return isPlan
                    ? []
                    : throw Fault($"no look '{wanted}'. It has: {string.Join(", ", looks.Select(look => look.Name))}");

        return
        [
            .. looks.Select(look => new Track(
                key,
                look.Part,
                Channel.Show,
                new Curve([.. keys.Select(k => Switch(k.Time, k.Text == look.Name))]).At
            )),
        ];
    }

    private static Keyframe Switch(float time, bool on) => new(time, on ? 1 : 0, Approach.Step);

    private bool IsOn(string text) =>
        text switch
        {
            "1" or "true" => true,
            "0" or "false" => false,
            _ => throw Fault($"expected 1 or 0, not '{text}'"),
        };

    /// <summary>
    /// "5 linear" gives 5 with that approach; "5" alone is smooth.
    /// </summary>
    private Keyframe Eased(float time, string text)
    {
        var words = text.Split(' ', 2);
        var approach = Approach.Smooth;
        if (words.Length == 2 && !Enum.TryParse(words[1], ignoreCase: true, out approach))
            throw Fault($"expected linear, in, out or step after the number in '{text}'");
        return new(time, Number(words[0]), approach);
    }

    /// <summary>
    /// The decimal sign is a dot whatever the machine's language.
    /// </summary>
    private float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault($"expected a number, not '{text}'");
}

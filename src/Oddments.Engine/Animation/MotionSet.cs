/*
 * Builds every animation of a file in one go and then serves lookups by name. The constructor
 * sends each name through Build, which turns a YAML entry into lines and hands them to Compose;
 * Compose calls back into Build, through Borrow, for each animation the entry refers to. Autoplay
 * is resolved last, since it looks its name up in the finished motions.
 */
using YamlDotNet.RepresentationModel;

namespace Oddments.Engine.Animation;

/// <summary>Every animation of a file and its plans, bound to one figure. A fault in any of them shows on loading.</summary>
internal sealed class MotionSet
{
    private const float DefaultLength = 1;

    private readonly MotionFile file;
    private readonly PartNames parts;
    private readonly Dictionary<string, Motion> motions = [];
    /// <summary>
    /// Entries on the current chain of borrowing. They are compared by identity, so two entries
    /// with the same content do not pass for a circle.
    /// </summary>
    private readonly HashSet<YamlNode> underway = new(ReferenceEqualityComparer.Instance);

    public MotionSet(MotionFile file, PartNames parts)
    {
        this.file = file;
        this.parts = parts;
        // Borrowed animations are built anew from their entries and not looked up in motions, so
        // the order of names does not matter.
        foreach (var name in file.Names)
            motions[name] = Build(name, file.Find(name)!.Value);
        Autoplay = file.Autoplay switch
        {
            null => Find("idle"),
            "none" => null,
            var name => this[name],
        };
    }

    public string Path => file.Path;

    public IReadOnlyCollection<string> Names => motions.Keys;

    /// <summary>What plays until something else is asked for.</summary>
    public Motion? Autoplay { get; }

    public Motion this[string name] =>
        Find(name) ?? throw new ContentException(Path, $"no animation '{name}'. It has: {string.Join(", ", Names)}");

    public Motion? Find(string name) => motions.GetValueOrDefault(name);

    private Motion Build(string name, (MotionFile File, YamlNode Entry) source)
    {
        var reader = new TrackReader(source.File.Path, name, parts, isPlan: source.File != file);
        if (!underway.Add(source.Entry))
            throw reader.Fault("it is made from itself");

        // A bare value is shorthand: "trot: walk" reads as "trot" with the single line "like:
        // walk".
        var lines = source.Entry switch
        {
            YamlMappingNode mapping => mapping.ToDictionary(line => line.Key.ToString(), line => line.Value),
            var alias => new() { ["like"] = alias },
        };
        var motion = Compose(name, lines, Borrow, reader);
        underway.Remove(source.Entry);
        return motion;

        // A name means the figure's own version, except an animation's own name, which means its plan's.
        Motion Borrow(YamlNode other) =>
            Build(
                other.ToString(),
                (other.ToString() == name ? source.File.Plan : file)?.Find(other.ToString())
                    ?? throw reader.Fault($"there is no animation '{other}' to borrow from")
            );
    }

    private static Motion Compose(
        string name,
        Dictionary<string, YamlNode> lines,
        Func<YamlNode, Motion> borrow,
        TrackReader reader
    )
    {
        var model = lines.Remove("like", out var like) ? borrow(like) : null;
        if (lines.Remove("reverse", out var reverse) && reverse.ToString() == "true")
            model = model?.Reversed() ?? throw reader.Fault("'reverse' needs a 'like'");
        var held = lines.Remove("after", out var after) ? borrow(after).Ending() : null;
        Motion[] layers = lines.Remove("with", out var with) ? [.. TrackReader.Items(with).Select(borrow)] : [];
        var ownCues = lines.Remove("events", out var events) ? reader.Cues(events) : null;

        var lastKey = reader.LastTime(lines.Values);
        var lastMoment = MathF.Max(lastKey ?? 0, ownCues?.Max(cue => (float?)cue.Time) ?? 0);
        // A model of 0.8 seconds with an own key at 1.2 gives 1.2, to which the model is then
        // stretched.
        var natural = model?.Length ?? lastKey ?? layers.Max(layer => (float?)layer.Length) ?? DefaultLength;
        var length = lines.Remove("length", out var given) ? reader.Number(given) : MathF.Max(natural, lastMoment);
        if (length <= 0 || length < lastMoment)
            throw reader.Fault("its length must be above 0 and cover every key");

        model = model?.Fitted(length);
        // Layers repeat in whole passes: with length 2, a layer of 0.6 runs 3 times at about 0.67
        // seconds each. One longer than the whole is squeezed into a single pass.
        layers =
        [
            .. layers.Select(layer => layer.Fitted(length, Math.Max(1, (int)MathF.Round(length / layer.Length)))),
        ];
        var cues = ownCues ?? model?.Cues ?? [];

        Track[] inherited = [.. held?.Tracks ?? [], .. model?.Tracks ?? []];
        // Order matters, as the last track to show or hide a part wins: own lines come after
        // inherited ones, and those after layers. An own line replaces the inherited track of the
        // same key but plays on top of a layer's.
        Track[] tracks =
        [
            .. layers.SelectMany(layer => layer.Tracks).Select(track => track with { Key = "" }),
            .. inherited.Where(track => !lines.ContainsKey(track.Key)),
            .. lines.SelectMany(line => reader.Tracks(line.Key, line.Value, length)),
        ];
        return new(
            name,
            length,
            tracks,
            [.. cues.Concat(layers.SelectMany(layer => layer.Cues)).OrderBy(cue => cue.Time)]
        );
    }
}

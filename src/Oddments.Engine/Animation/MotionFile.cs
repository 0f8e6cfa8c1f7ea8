using System.Collections.Concurrent;
using YamlDotNet.RepresentationModel;

namespace Oddments.Engine.Animation;

/// <summary>A YAML file of animations as written, not yet bound to any parts. The format is in docs/rigs.md.</summary>
internal sealed class MotionFile
{
    private const int MostPlans = 8;

    private static readonly ConcurrentDictionary<string, MotionFile> Loaded = new();

    private readonly OrderedDictionary<string, YamlNode> entries = [];

    private MotionFile(string path, int depth)
    {
        Path = path;
        foreach (var (key, value) in Yaml.ReadMapping(path))
            entries[key.ToString()] = value;

        if (entries.Remove("plan", out var plan))
            Plan =
                depth < MostPlans
                    ? Load(Content.Resolve(plan.ToString(), from: path), depth + 1)
                    : throw new ContentException(path, "its plans go round in a circle");
        Autoplay = entries.Remove("autoplay", out var autoplay) ? autoplay.ToString() : Plan?.Autoplay;
    }

    public string Path { get; }

    /// <summary>The file whose animations this one inherits.</summary>
    public MotionFile? Plan { get; }

    public string? Autoplay { get; }

    public IEnumerable<string> Names => entries.Keys.Union(Plan?.Names ?? []);

    public static MotionFile Load(string path, int depth = 0) => Loaded.GetOrAdd(path, _ => new(path, depth));

    /// <summary>The nearest definition of an animation, and the file that holds it.</summary>
    public (MotionFile File, YamlNode Entry)? Find(string name) =>
        entries.TryGetValue(name, out var entry) ? (this, entry) : Plan?.Find(name);
}

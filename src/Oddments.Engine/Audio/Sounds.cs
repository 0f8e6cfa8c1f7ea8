using Oddments.Engine.Audio.Notation;
using YamlDotNet.RepresentationModel;

namespace Oddments.Engine.Audio;

/// <summary>The game's sound effects and music, by name. docs/sounds.md lists them and explains how they are written.</summary>
public static class Sounds
{
    private const string SharedFolder = "sounds";
    private const string MusicFolder = "music";
    private const string OwnFile = "sounds.yaml";

    // Templates are composed off the frame thread too.
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Dictionary<string, Written>> Books = [];
    private static readonly Dictionary<string, AudioClip> Pieces = [];

    private static Dictionary<string, Written> Shared => Book(SharedFolder, () => Content.List(SharedFolder, "*.yaml"));

    /// <summary>A sound from the sounds.yaml of <paramref name="folder"/> if that has it, else from the shared set.</summary>
    public static AudioClip Get(string name, string? folder = null)
    {
        lock (Gate)
        {
            var written =
                Find(name, folder)
                ?? throw new ContentException(
                    folder is null ? SharedFolder : $"{folder}/{OwnFile}",
                    $"there is no sound '{name}'{(folder is null ? "" : ", here or in the shared set")}"
                );
            return Prepared(Read(written));
        }
    }

    /// <summary>A piece from the music folder, or the score at a path that ends in ".yaml".</summary>
    public static AudioClip Music(string name)
    {
        var file = name.EndsWith(".yaml") ? name : $"{MusicFolder}/{name}.yaml";
        lock (Gate)
        {
            if (!Pieces.TryGetValue(file, out var clip))
            {
                var title = Path.GetFileNameWithoutExtension(file);
                Pieces[file] = clip = new AudioClip(title, Score.Read(new Entry(file, title, Yaml.ReadMapping(file))));
            }

            return Prepared(clip);
        }
    }

    /// <summary>The names in a folder's own sounds.yaml, or with no folder those of the shared set.</summary>
    public static List<string> Names(string? folder = null)
    {
        lock (Gate)
            return [.. (folder is null ? Shared : Own(folder)).Keys];
    }

    public static List<string> MusicNames() =>
        [.. Content.List(MusicFolder, "*.yaml").Select(file => Path.GetFileNameWithoutExtension(file))];

    /// <summary>Whoever asks for a clip will soon play it, so a device starts rendering it now.</summary>
    internal static AudioClip Prepared(AudioClip clip)
    {
        World.Running?.Host.Mixer?.Prepare(clip);
        return clip;
    }

    private static Written? Find(string name, string? folder) =>
        (folder is null ? null : Own(folder).GetValueOrDefault(name)) ?? Shared.GetValueOrDefault(name);

    private static Dictionary<string, Written> Own(string folder)
    {
        var file = $"{folder}/{OwnFile}";
        return Book(file, () => Content.Exists(file) ? [file] : [], folder);
    }

    private static Dictionary<string, Written> Book(string key, Func<List<string>> files, string? folder = null)
    {
        if (Books.TryGetValue(key, out var book))
            return book;

        book = [];
        foreach (var file in files())
        foreach (var (title, recipe) in Yaml.ReadMapping(file))
        {
            var name = title.ToString();
            if (!book.TryAdd(name, new Written(name, file, folder, recipe)))
                throw new ContentException(file, $"'{name}' is already in {book[name].File}");
        }

        return Books[key] = book;
    }

    private static AudioClip Read(Written written, params Written[] borrowers) =>
        written.Clip ??= new AudioClip(
            written.Name,
            Recipe.Read(
                Entry.Each(written.File, written.Name, written.Recipe),
                (layer, name) =>
                {
                    // A folder's sound may take the name of the shared one that it is made from.
                    var other =
                        Find(name, name == written.Name ? null : written.Folder)
                        ?? throw layer.Error($"there is no sound '{name}' to start from");
                    return borrowers.Contains(other)
                        ? throw layer.Error($"'{name}' is itself made from this sound")
                        : Read(other, [.. borrowers, written]).Arrangement;
                }
            )
        );

    private sealed record Written(string Name, string File, string? Folder, YamlNode Recipe)
    {
        public AudioClip? Clip { get; set; }
    }
}

using System.Reflection;

namespace Oddments.Engine.Assets;

/// <summary>Builds one kind of thing that the game loads by key: a location, a map, a dialog, a scene.</summary>
public abstract class Template
{
    public abstract string Key { get; }

    /// <summary>The drawings to read and rasterise in the background before the first build.</summary>
    public virtual IEnumerable<string> Drawings => [];

    /// <summary>Pictures that are slow to make, such as cuttings from other drawings: also made in the background.</summary>
    public virtual IEnumerable<Lazy<Sprite>> Pictures => [];

    /// <summary>
    /// Those of its drawings that stay hidden for a long while, such as a finale: read before the first build like the
    /// rest, but rasterised in the background after it, so that the load does not wait for them.
    /// </summary>
    public virtual IEnumerable<string> ShownLater => [];

    /// <summary>The bytes to be fetched before it can be built: none for what comes with the game.</summary>
    public virtual long DownloadSize => 0;

    /// <summary>Makes a detached tree.</summary>
    public abstract Node Build();
}

/// <summary>The templates by key.</summary>
public sealed class Catalog
{
    private readonly Dictionary<string, Template> templates = [];

    public IEnumerable<string> Keys => templates.Keys;

    /// <summary>A catalog of every public template in an assembly that can be made without arguments.</summary>
    public static Catalog Discover(Assembly assembly)
    {
        var catalog = new Catalog();
        foreach (var type in assembly.GetExportedTypes())
            if (type.IsSubclassOf(typeof(Template)) && !type.IsAbstract && type.GetConstructor([]) is not null)
                catalog.Add((Template)Activator.CreateInstance(type)!);
        return catalog;
    }

    /// <summary>Adds a template, in place of any with the same key.</summary>
    public void Add(Template template) => templates[template.Key] = template;

    public void Remove(string key) => templates.Remove(key);

    public bool Contains(string key) => templates.ContainsKey(key);

    public Template this[string key] =>
        templates.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"The catalog has no template '{key}'.");

    /// <summary>The bytes still to be downloaded for a key. Fails for an unknown key.</summary>
    public async Task<long> GetDownloadSize(string key)
    {
        await Frames.Next();
        return this[key].DownloadSize;
    }

    public CatalogHandle Load(string key) => new(this, key);
}

/// <summary>One load of a template.</summary>
public sealed class CatalogHandle
{
    private int drawingCount = 1;
    private int drawingsReady;

    internal CatalogHandle(Catalog catalog, string key) => Task = Prepare(catalog, key);

    /// <summary>Ends, on the frame loop, with the template ready to build or with what went wrong.</summary>
    public Task<Template> Task { get; }

    /// <summary>From 0 to 1; 1 also once the load has failed.</summary>
    public float Progress => Task.IsCompleted ? 1 : 0.95f * drawingsReady / drawingCount;

    /// <summary>Frees the pixels that nothing shows any more, once this frame's destructions are done.</summary>
    public void Release() => World.Running?.AtFrameEnd(static () => World.Current.AtFrameEnd(ReleaseUnusedPixels));

    private static void ReleaseUnusedPixels()
    {
        var world = World.Current;
        Sprite.ReleaseAllBut([
            .. FreedWhileHidden.Kept(world.Scene.Root),
            .. FreedWhileHidden.Kept(world.Persistent.Root),
        ]);
        world.Host.ReturnFreedMemory();
    }

    private async Task<Template> Prepare(Catalog catalog, string key)
    {
        var template = catalog[key];
        var drawings = template.Drawings.ToList();
        var later = template.ShownLater.ToHashSet();
        var readForLater = new System.Collections.Concurrent.ConcurrentBag<Drawing>();
        var pixelScale = World.Current.Host.PixelScale;
        Action[] jobs =
        [
            .. drawings.Select(path =>
                Job(
                    () => later.Contains(path) ? ReadFor(readForLater, path) : SpritesOf(Drawing.Load(path).Root),
                    pixelScale
                )
            ),
            .. template.Pictures.Select(picture => Job(() => [picture.Value], pixelScale)),
        ];
        drawingCount = Math.Max(jobs.Length, 1);
        try
        {
            await Frames.InBackground(() => Parallel.ForEach(jobs, job => job()));
        }
        catch (AggregateException errors) when (errors.Flatten().InnerException is { } first)
        {
            throw first;
        }
        if (!readForLater.IsEmpty && pixelScale > 0)
            RasteriseLater(readForLater, pixelScale).Forget();
        return template;
    }

    // Held here until rasterised, as nothing built may hold them yet.
    private static IEnumerable<Sprite> ReadFor(System.Collections.Concurrent.ConcurrentBag<Drawing> later, string path)
    {
        later.Add(Drawing.Load(path));
        return [];
    }

    /// <summary>
    /// Once the first build's frame is drawn, rasterises what the template shows later, off the frame loop and one at a
    /// time, so that the frames being played keep the other cores.
    /// </summary>
    private static async Task RasteriseLater(IEnumerable<Drawing> drawings, float pixelScale)
    {
        await Frames.Next();
        await Frames.InBackground(() =>
        {
            foreach (var sprite in drawings.SelectMany(drawing => SpritesOf(drawing.Root)))
                sprite.Prepare(pixelScale);
            return true;
        });
    }

    private static IEnumerable<Sprite> SpritesOf(DrawingPart root) =>
        root.Descendants().Prepend(root).Select(part => part.Sprite).OfType<Sprite>();

    private Action Job(Func<IEnumerable<Sprite>> read, float pixelScale) =>
        () =>
        {
            var sprites = read();
            if (pixelScale > 0)
                Parallel.ForEach(sprites, sprite => sprite.Prepare(pixelScale));
            Interlocked.Increment(ref drawingsReady);
        };
}

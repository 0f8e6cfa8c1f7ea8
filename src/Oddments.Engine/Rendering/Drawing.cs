using System.Collections.Concurrent;

namespace Oddments.Engine.Rendering;

/// <summary>
/// An SVG file cut into parts: one for every element with an id, nested as in the file, and as few nameless layers
/// between them as the draw order allows. One as wide as the view is drawn in place: its origin is the view's centre.
/// </summary>
public sealed class Drawing
{
    // Held weakly: a drawing lives as long as something built from it, so that a location's pictures go with it.
    private static readonly ConcurrentDictionary<string, Lazy<WeakReference<Drawing>>> Loaded = new();

    private readonly Dictionary<string, DrawingPart> parts;
    private readonly string source;

    private Drawing(string path, string svg, string? skin = null)
    {
        (Path, source) = (path, svg);
        (var assembled, Skins) = SvgSource.Assemble(path, svg, skin);
        (Root, Size) = DrawingCutter.Cut(path, assembled);
        parts = Root.Descendants().Where(part => part.Id is not null).ToDictionary(part => part.Id!);
        foreach (var part in Root.Descendants().Prepend(Root))
            part.Drawing = this;
    }

    public string Path { get; }
    public DrawingPart Root { get; }

    /// <summary>The size of the view box, in reference pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Those of its <c>data-skins</c>. It is loaded in the first.</summary>
    public IReadOnlyList<string> Skins { get; }

    public IEnumerable<string> Ids => parts.Keys;

    public DrawingPart this[string id] =>
        Find(id) ?? throw new ContentException(Path, $"expected an element with the id '{id}', outside <defs>");

    /// <summary>Reads a content file, once while anything made of it is in use. Safe on any thread.</summary>
    public static Drawing Load(string path)
    {
        while (true)
        {
            var entry = Loaded.GetOrAdd(
                path,
                static path => new(() => new WeakReference<Drawing>(new Drawing(path, Content.ReadText(path))))
            );
            if (entry.Value.TryGetTarget(out var drawing))
                return drawing;
            Loaded.TryRemove(KeyValuePair.Create(path, entry));
        }
    }

    public static Drawing Parse(string svg, string name = "drawing") => new(name, svg);

    /// <summary>Cuts the drawing anew, without what is marked <c>data-skin</c> for other skins.</summary>
    public Drawing InSkin(string skin) =>
        !Skins.Contains(skin)
            ? throw new ContentException(Path, $"no skin '{skin}'. It has: {string.Join(", ", Skins)}")
        : skin == Skins[0] ? this
        : new Drawing(Path, source, skin);

    public DrawingPart? Find(string id) => parts.GetValueOrDefault(id);

    /// <inheritdoc cref="DrawingPart.Build"/>
    public Node Build(float pixelsPerUnit = View.PixelsPerUnit) => Root.Build(pixelsPerUnit);
}

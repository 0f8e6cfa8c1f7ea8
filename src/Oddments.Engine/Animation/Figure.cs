using System.Collections.Concurrent;

namespace Oddments.Engine.Animation;

/// <summary>A part of a drawing in draw order, with its parent's place in that order and its own place in a pose, or -1.</summary>
internal readonly record struct Bone(DrawingPart Part, int Parent, int Pose);

/// <summary>What all rigs made from the same files share: the drawing in each skin, and the animations bound to it.</summary>
internal sealed class Figure
{
    // Held weakly, as drawings are: a figure, with its drawing in every skin, lives as long as a rig made from it, so that
    // a location's people go with it rather than staying for the rest of the game.
    private static readonly ConcurrentDictionary<(string, string), Lazy<WeakReference<Figure>>> Loaded = new();

    private readonly Drawing? drawing;
    private readonly ConcurrentDictionary<string, Bone[]> skins = new();

    public Figure(DrawingPart root, string animations, Drawing? drawing = null)
    {
        this.drawing = drawing;
        Parts = new PartNames(root.Id ?? "");
        Name(root, -1);
        Bones = BonesOf(root);
        Motions = new MotionSet(MotionFile.Load(animations), Parts);

        void Name(DrawingPart part, int parent)
        {
            var index = part.Id is null ? parent : Parts.Add(part.Id, parent);
            foreach (var child in part.Children)
                Name(child, index);
        }
    }

    public PartNames Parts { get; }
    public MotionSet Motions { get; }

    /// <summary>The bones in the first skin.</summary>
    public Bone[] Bones { get; }

    public IReadOnlyList<string> Skins => drawing?.Skins ?? [];

    /// <summary>The figure of a rig's files, made once while any rig uses it. Safe on any thread.</summary>
    public static Figure Load(string path, string animations)
    {
        while (true)
        {
            var entry = Loaded.GetOrAdd(
                (path, animations),
                static key =>
                    new(() =>
                    {
                        var drawing = Drawing.Load(key.Item1);
                        return new WeakReference<Figure>(new Figure(drawing.Root, key.Item2, drawing));
                    })
            );
            if (entry.Value.TryGetTarget(out var figure))
                return figure;
            Loaded.TryRemove(KeyValuePair.Create((path, animations), entry));
        }
    }

    public Bone[] BonesIn(string skin) =>
        drawing is null
            ? throw new ContentException(Motions.Path, $"a rig drawn in place has no skins, so no '{skin}'")
            : skins.GetOrAdd(skin, _ => BonesOf(drawing.InSkin(skin).Root));

    private Bone[] BonesOf(DrawingPart root)
    {
        List<Bone> bones = [];
        Add(root, -1);
        return [.. bones];

        void Add(DrawingPart part, int parent)
        {
            var index = bones.Count;
            bones.Add(new Bone(part, parent, part.Id is null ? -1 : Parts.IndexOf(part.Id)));
            foreach (var child in part.Children)
                Add(child, index);
        }
    }
}

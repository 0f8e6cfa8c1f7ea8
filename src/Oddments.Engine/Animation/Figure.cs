using System.Collections.Concurrent;

namespace Oddments.Engine.Animation;

/// <summary>A part of a drawing in draw order, with its parent's place in that order and its own place in a pose, or -1.</summary>
internal readonly record struct Bone(DrawingPart Part, int Parent, int Pose);

/// <summary>What all rigs made from the same files share: the drawing in each skin, and the animations bound to it.</summary>
internal sealed class Figure
{
    private static readonly ConcurrentDictionary<(string, string), Figure> Loaded = new();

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

    public static Figure Load(string path, string animations) =>
        Loaded.GetOrAdd((path, animations), _ => new Figure(Drawing.Load(path).Root, animations, Drawing.Load(path)));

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

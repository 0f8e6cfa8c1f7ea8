using SkiaSharp;

namespace Oddments.Engine.Rendering;

/// <summary>
/// Draws frame after frame onto a canvas that keeps its picture, painting again only where something changed. Most of a
/// scene stands still, so a frame costs little however many layers the scene has.
/// </summary>
public sealed class Repainter
{
    private readonly Painter painter = new();
    private readonly Damage damage = new();
    private SKCanvas? painted;

    /// <summary>Whether what is behind something that spans the scene is kept in a picture of its own.</summary>
    internal bool KeepsStillBehind => painter.KeepsStillBehind;

    public void Paint(World world, SKCanvas canvas, int width, int height)
    {
        var screen = new Rect(Vector2.Zero, new Vector2(width, height));
        damage.Begin(screen);
        if (canvas != painted)
            damage.Add(screen);
        painted = canvas;
        painter.Survey(world, width, height, damage);
        damage.End();

        foreach (var patch in damage.Patches)
        {
            canvas.Save();
            canvas.ClipRect(patch.ToSkia());
            painter.Paint(world, canvas, width, height);
            canvas.Restore();
        }
    }

    /// <summary>The canvas may have lost its picture: the next frame is painted whole.</summary>
    public void Forget() => painted = null;
}

/// <summary>Finds where a frame differs from the one before, from what is drawn in each, back to front.</summary>
internal sealed class Damage
{
    // Smoothing reaches a little beyond a shape's bounds.
    private const float Fringe = 2;

    // Each patch is a pass over the scene, so two that are nearly this close are painted as one.
    private const float SpareArea = 150 * 150;
    private const int MostPatches = 10;

    // A patch cut round others is cut no finer than this, and then joined.
    private const int MostCuts = 4;

    private Dictionary<Renderer, Mark> before = [];
    private Dictionary<Renderer, Mark> now = [];
    private Rect screen;
    private int frontmostBefore;

    /// <summary>Whole pixels, and no two overlap.</summary>
    public List<Rect> Patches { get; } = [];

    public void Begin(Rect area)
    {
        (before, now, screen, frontmostBefore) = (now, before, area, -1);
        now.Clear();
        Patches.Clear();
    }

    /// <param name="look">Differs whenever the renderer would draw something else.</param>
    public void Note(Renderer renderer, Rect bounds, int look)
    {
        now[renderer] = new Mark(bounds, look, now.Count);
        var wasDrawn = before.Remove(renderer, out var old);
        if (wasDrawn && (old.Bounds, old.Look) == (bounds, look) && old.Place > frontmostBefore)
        {
            frontmostBefore = old.Place;
            return;
        }
        Add(bounds);
        if (wasDrawn)
            Add(old.Bounds);
    }

    public void End()
    {
        foreach (var (_, gone) in before)
            Add(gone.Bounds);
    }

    public void Add(Rect bounds)
    {
        var patch = new Rect(Vector2.Round(bounds.Min), Vector2.Round(bounds.Max)).Grown(Fringe).Intersection(screen);
        if (!patch.IsEmpty)
            AddPatch(patch);
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// Joins a patch to those near it where that wastes little, and otherwise keeps it apart: a figure that moves over a
    /// strip of rain would, joined to it, repaint the whole width of the strip up to the figure's head. The pieces of a
    /// patch cut round another join only what they overlap, or a join could overlap again what they were cut round.
    /// </summary>
    private void AddPatch(Rect patch, int cuts = 0)
    {
        while (true)
        {
            var other = PatchToJoin(patch, joinsNear: cuts == 0, out var overlaps);
            if (other < 0)
            {
                Patches.Add(patch);
                return;
            }
            var joined = patch.Union(Patches[other]);
            var shared = overlaps ? Area(patch.Intersection(Patches[other])) : 0;
            var waste = Area(joined) - Area(patch) - Area(Patches[other]) + shared;
            if (overlaps && waste > SpareArea && Patches.Count < MostPatches && cuts < MostCuts)
            {
                Span<Rect> pieces = stackalloc Rect[4];
                foreach (var piece in pieces[..Outside(patch, Patches[other], pieces)])
                    AddPatch(piece, cuts + 1);
                return;
            }
            Patches.RemoveAt(other);
            patch = joined;
        }
    }

    /// <summary>
    /// The patch that one overlaps, or else, where near ones may join or there are too many, the one that it costs least
    /// to join.
    /// </summary>
    private int PatchToJoin(Rect patch, bool joinsNear, out bool overlaps)
    {
        overlaps = false;
        var (cheapest, leastWaste) = (
            -1,
            Patches.Count >= MostPatches ? float.MaxValue
            : joinsNear ? SpareArea
            : float.MinValue
        );
        for (var i = 0; i < Patches.Count; i++)
        {
            if (Patches[i].Overlaps(patch))
            {
                overlaps = true;
                return i;
            }
            var waste = Area(patch.Union(Patches[i])) - Area(patch) - Area(Patches[i]);
            if (waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }
        return cheapest;
    }

    /// <summary>What of a patch lies outside another that it overlaps, as up to four patches: above, below and beside.</summary>
    private static int Outside(Rect patch, Rect other, Span<Rect> pieces)
    {
        var (top, bottom) = (MathF.Max(patch.Min.Y, other.Min.Y), MathF.Min(patch.Max.Y, other.Max.Y));
        var count = 0;
        if (patch.Min.Y < top)
            pieces[count++] = new Rect(patch.Min, new Vector2(patch.Max.X, top));
        if (bottom < patch.Max.Y)
            pieces[count++] = new Rect(new Vector2(patch.Min.X, bottom), patch.Max);
        if (patch.Min.X < other.Min.X)
            pieces[count++] = new Rect(new Vector2(patch.Min.X, top), new Vector2(other.Min.X, bottom));
        if (other.Max.X < patch.Max.X)
            pieces[count++] = new Rect(new Vector2(other.Max.X, top), new Vector2(patch.Max.X, bottom));
        return count;
    }

    private readonly record struct Mark(Rect Bounds, int Look, int Place);
}

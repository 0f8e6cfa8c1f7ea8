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
        if (patch.IsEmpty)
            return;
        for (int other; (other = PatchToJoin(patch)) >= 0; Patches.RemoveAt(other))
            patch = patch.Union(Patches[other]);
        Patches.Add(patch);
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private int PatchToJoin(Rect patch)
    {
        var (cheapest, leastWaste) = (-1, Patches.Count < MostPatches ? SpareArea : float.MaxValue);
        for (var i = 0; i < Patches.Count; i++)
        {
            if (Patches[i].Overlaps(patch))
                return i;
            var waste = Area(patch.Union(Patches[i])) - Area(patch) - Area(Patches[i]);
            if (waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }
        return cheapest;
    }

    private readonly record struct Mark(Rect Bounds, int Look, int Place);
}

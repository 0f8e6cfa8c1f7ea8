namespace Oddments.Workbench.Checking;

/// <summary>
/// Whether each findable can be told on the screen when the player comes to take it: drawn no smaller than its tap
/// area, and not lost among things of its colour and size nearby, which only a few may be, on purpose.
/// </summary>
public sealed class FindableCheck(Findings findings, string folder)
{
    /// <summary>How many findables may be hidden among look-alikes on purpose.</summary>
    public const int MostCamouflaged = 3;

    // Two things alike are within this distance of each other's middles, in screen pixels; as near in colour, in shares
    // of each channel; and within this factor of each other's width, height and painted area.
    private const float Near = 400;
    private const float LikeColour = 0.07f;
    private const float LikeSize = 1.5f;

    // It takes this many look-alikes to lose a thing among them.
    private const int Crowd = 3;

    // The screen is looked at in cells of this many pixels a side; a patch of colour smaller than this many cells is a
    // detail, too small to be looked for.
    private const int Cell = 2;
    private const int LeastPatch = 24;

    // The HUD's strip along the bottom, in screen pixels, where nothing of the scene is looked for.
    private const float HudHeight = 160;

    private readonly List<string> lost = [];

    public void Watch(Player player) => player.Reached += Reached;

    /// <summary>Reports what the whole play showed.</summary>
    public void Finish()
    {
        if (lost.Count > MostCamouflaged)
            findings.Fault(
                folder,
                $"{lost.Count} findables are lost among things of their colour and size nearby, where "
                    + $"{MostCamouflaged} at most may be on purpose: {string.Join(", ", lost)}"
            );
    }

    private void Reached(Findable findable)
    {
        const float least = DrawnColliders.SmallestTapArea;
        if (Sight.Of(findable.Node) is not { Points.Count: > 0 } sight)
            return;
        var size = sight.Bounds.Size;
        if (MathF.Max(size.X, size.Y) < least || size.X * size.Y < least * least / 2)
            findings.Fault(
                folder,
                $"'{findable.Name}' is drawn {size.X:0} x {size.Y:0} px on the screen, smaller than its tap area"
            );
        if (IsLost(sight))
            lost.Add(findable.Name);
    }

    private static bool IsLost(Sight sight)
    {
        using var picture = Snapshot.Take();
        var (columns, rows) = (View.Width / Cell, View.Height / Cell);
        var colours = new Vector3[columns, rows];
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
            colours[x, y] = Rgb(picture.At(new Vector2(x + 0.5f, y + 0.5f) * Cell));

        var colour = Commonest(sight, colours);
        var scene = new Rect(new Vector2(0, HudHeight), View.Size);
        var near = Rect.Around(sight.Middle, new Vector2(2 * Near)).Intersection(scene);
        var patches = Patches(colours, near, colour);
        var bounds = sight.Bounds;
        var itself = patches.Where(patch => patch.Box.Overlaps(bounds)).MaxBy(patch => patch.Cells);
        if (itself.Cells < LeastPatch)
            return false;
        return patches.Count(patch =>
                !patch.Box.Overlaps(bounds)
                && IsLike(patch.Cells, itself.Cells)
                && IsLike(patch.Box.Width, itself.Box.Width)
                && IsLike(patch.Box.Height, itself.Box.Height)
            ) >= Crowd;
    }

    // The average of the commonest colour among the thing's cells, so that its ink outline is passed over.
    private static Vector3 Commonest(Sight sight, Vector3[,] colours)
    {
        var commonest = sight
            .Points.Select(point => colours[(int)(point.X / Cell), (int)(point.Y / Cell)])
            .GroupBy(colour => ((int)(colour.X * 8), (int)(colour.Y * 8), (int)(colour.Z * 8)))
            .MaxBy(bin => bin.Count())!
            .ToList();
        return commonest.Aggregate(Vector3.Zero, (sum, colour) => sum + colour) / commonest.Count;
    }

    /// <summary>The patches of a colour within a screen rectangle: their sizes in cells, and their screen boxes.</summary>
    private static List<(int Cells, Rect Box)> Patches(Vector3[,] colours, Rect within, Vector3 colour)
    {
        var (left, bottom) = ((int)(within.Min.X / Cell), (int)(within.Min.Y / Cell));
        var (right, top) = ((int)(within.Max.X / Cell), (int)(within.Max.Y / Cell));
        var seen = new bool[colours.GetLength(0), colours.GetLength(1)];
        var patches = new List<(int, Rect)>();
        var queue = new Queue<(int X, int Y)>();
        for (var x = left; x < right; x++)
        for (var y = bottom; y < top; y++)
        {
            if (seen[x, y] || !IsOf(colours[x, y], colour))
                continue;
            var (cells, min, max) = (0, new Vector2(x, y), new Vector2(x, y));
            seen[x, y] = true;
            queue.Enqueue((x, y));
            while (queue.TryDequeue(out var at))
            {
                cells++;
                (min, max) = (Vector2.Min(min, new(at.X, at.Y)), Vector2.Max(max, new(at.X, at.Y)));
                foreach (
                    var (nx, ny) in new[] { (at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1), (at.X, at.Y - 1) }
                )
                    if (
                        nx >= left
                        && nx < right
                        && ny >= bottom
                        && ny < top
                        && !seen[nx, ny]
                        && IsOf(colours[nx, ny], colour)
                    )
                    {
                        seen[nx, ny] = true;
                        queue.Enqueue((nx, ny));
                    }
            }
            patches.Add((cells, new Rect(min * Cell, (max + Vector2.One) * Cell)));
        }
        return patches;
    }

    private static bool IsOf(Vector3 colour, Vector3 of) =>
        MathF.Abs(colour.X - of.X) < LikeColour
        && MathF.Abs(colour.Y - of.Y) < LikeColour
        && MathF.Abs(colour.Z - of.Z) < LikeColour;

    private static bool IsLike(float a, float b) => a <= b * LikeSize && b <= a * LikeSize;

    private static Vector3 Rgb(Color colour) => new(colour.R, colour.G, colour.B);
}

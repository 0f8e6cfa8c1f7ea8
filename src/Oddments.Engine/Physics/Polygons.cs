/*
 * Answers questions about closed outlines given as corner lists, where the last corner joins the
 * first and the points share one space. The overlap test goes from cheap to dear: bounding boxes,
 * then each pair of edges, then containment. Nothing is kept between calls.
 */
namespace Oddments.Engine.Physics;

/// <summary>Geometry of closed outlines, convex or not.</summary>
internal static class Polygons
{
    public static Rect Bounds(ReadOnlySpan<Vector2> outline)
    {
        if (outline.IsEmpty)
            return default;
        var (min, max) = (outline[0], outline[0]);
        foreach (var corner in outline)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return new Rect(min, max);
    }

    /// <summary>
    /// Counts the edges crossed by a ray going right from the point; an odd count is inside. For
    /// (1, 1) in the square from (0, 0) to (2, 2), only the edge at x = 2 lies to the right, so it
    /// is inside. Level edges fail the first test, which also keeps the division from meeting zero.
    /// </summary>
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var isInside = false;
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            var (a, b) = (outline[previous], outline[i]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                isInside = !isInside;
        }
        return isInside;
    }

    /// <summary>Touching counts.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (first.IsEmpty || second.IsEmpty || !Touch(Bounds(first), Bounds(second)))
            return false;
        for (int i = 0, beforeI = first.Length - 1; i < first.Length; beforeI = i++)
        for (int j = 0, beforeJ = second.Length - 1; j < second.Length; beforeJ = j++)
            if (EdgesMeet(first[beforeI], first[i], second[beforeJ], second[j]))
                return true;
        // With no edges meeting, the outlines are apart or one lies wholly within the other, so
        // one corner of each settles it.
        return Contains(first, second[0]) || Contains(second, first[0]);
    }

    /// <summary>The outline without the corners that lie within a distance of the one before.</summary>
    public static Vector2[] WithoutRepeats(IEnumerable<Vector2> outline, float distance)
    {
        List<Vector2> kept = [];
        foreach (var corner in outline)
            if (kept.Count == 0 || Vector2.Distance(kept[^1], corner) > distance)
                kept.Add(corner);
        // The outline is closed, so its last corner is also a neighbour of its first.
        if (kept.Count > 1 && Vector2.Distance(kept[0], kept[^1]) <= distance)
            kept.RemoveAt(kept.Count - 1);
        return [.. kept];
    }

    private static bool Touch(Rect a, Rect b) => a.Intersection(b) is { Width: >= 0, Height: >= 0 };

    /// <summary>
    /// Each edge's ends must lie on different sides of the other edge, or on it. For edges along
    /// one line all four sides are 0, and the box test alone tells 0 to 1 from 2 to 3.
    /// </summary>
    private static bool EdgesMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Touch(Rect.Between(a, b), Rect.Between(c, d))
        && Side(a, b, c) * Side(a, b, d) <= 0
        && Side(c, d, a) * Side(c, d, b) <= 0;

    private static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);
}

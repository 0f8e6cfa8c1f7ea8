/*
 * Draws circles, collider outlines and pivot dots as child nodes. A circle starts as an empty loop
 * that updateLine fills, and the same method can move or resize it later. Outlines are drawn once
 * per item, and those that are not boxes are also written to the log.
 */
namespace Oddments.UI.DevTools;

/// <summary>Draws what is otherwise invisible, for the developer panel's switches.</summary>
public static class MyGizmos
{
    private const int CirclePoints = 30;

    public static LineRenderer HighlightPlacingArea(
        Vector3 centerPos,
        float radius,
        Color color,
        Node parent,
        string name
    )
    {
        var circle = Loop(parent.AddChild($"Line_Circ_{name}"), [], color, radius * 0.05f, order: 100);
        // Must come before updateLine, which chooses the centre of the points by it.
        circle.IsInWorld = true;
        updateLine(circle, centerPos, radius);
        return circle;
    }

    /// <summary>Moves and redraws a circle.</summary>
    public static void updateLine(LineRenderer? lineCirc, Vector3 centerPos, float radius)
    {
        // A circle that is null or no longer exists is passed over, so callers need not check.
        if (!lineCirc.Exists())
            return;
        lineCirc.Node.Position = centerPos;
        // World points must include the centre themselves; local ones are drawn around zero, since
        // the node's position already moves them. For a centre at (5, 1), that is (5, 1) or (0,
        // 0).
        var centre = lineCirc.IsInWorld ? centerPos.XY() : Vector2.Zero;
        lineCirc.Points.Clear();
        // Refills the cleared list with points 12 degrees apart, the last at 348; the closed line
        // fills the remaining gap.
        for (var k = 0; k < CirclePoints; k++)
            lineCirc.Points.Add(centre + Maths.Direction(360f * k / CirclePoints) * radius);
    }

    public static void VisualizeCollider(Node item, Collider collider)
    {
        var name = $"Collider for {item.Name}";
        // Skips circle colliders, and items that already have a child of this name from an earlier
        // call.
        if (collider is CircleCollider || item.Find(name) is not null)
            return;
        var points = Loop(item.AddChild(name), collider.Outline, new Color(0, 1, 0), 0.1f, order: 300).Points;
        // The outline is already drawn by now; boxes only miss the log entries below.
        if (collider is BoxCollider)
            return;
        Log.Info($"Item: {item.Name}");
        Log.Info($"colliderPath count: {points.Count}");
        points.ForEach(point => Log.Info($"Point: {point}"));
        Log.Info("-----------------");
    }

    /// <summary>
    /// Adds a square 4 pixels wide at the item's origin. Nothing checks for an earlier one, so each
    /// call adds another.
    /// </summary>
    public static Node MarkPivot(Node item)
    {
        var dot = item.AddChild("Pivot")
            .Add(new RectRenderer { Area = Rect.Around(Vector2.Zero, new Vector2(4 / View.PixelsPerUnit)) });
        (dot.SortingLayer, dot.SortingOrder) = (SortingLayers.VeryTop, 201);
        return dot.Node;
    }

    /// <summary>
    /// The points go into a list of the line's own, so updateLine can clear it without touching the
    /// source.
    /// </summary>
    private static LineRenderer Loop(Node node, IEnumerable<Vector2> points, Color color, float width, int order) =>
        node.Add(
            new LineRenderer
            {
                Points = [.. points],
                Color = color,
                Width = width,
                IsClosed = true,
                Material = Material.Load("Materials/AdditiveLine"),
                SortingLayer = SortingLayers.VeryTop,
                SortingOrder = order,
            }
        );
}

/*
 * Adds helper shapes as child nodes: a circle around a placing area, the outline of a collider and
 * a dot at a pivot. The circle and the outline go through Loop, which closes the line and puts it
 * on the topmost sorting layer.
 */
namespace Oddments.UI.DevTools;

/// <summary>Draws what is otherwise invisible, for the developer panel's switches.</summary>
public static class DebugOutlines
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
        // Thirty points, 12 degrees apart, from 0 to 348; the closed line joins the last to the
        // first.
        var points = Enumerable
            .Range(0, CirclePoints)
            .Select(k => centerPos.XY() + Maths.Direction(360f * k / CirclePoints) * radius);
        var circle = Loop(parent.AddChild($"Line_Circ_{name}"), points, color, radius * 0.05f, order: 100);
        circle.Node.Position = centerPos;
        // The points already include the centre, so they are world positions and must not be
        // offset by the node's own.
        circle.IsInWorld = true;
        return circle;
    }

    public static void VisualizeCollider(Node item, Collider collider)
    {
        var name = $"Collider for {item.Name}";
        // The child's name marks an item as done, so a second call adds nothing. Circle colliders
        // are left out.
        if (collider is not CircleCollider && item.Find(name) is null)
            Loop(item.AddChild(name), collider.Outline, new Color(0, 1, 0), 0.1f, order: 300);
    }

    public static Node MarkPivot(Node item)
    {
        // The square is 4 pixels wide: at 100 pixels per unit, 0.04 units. Each call adds another
        // dot.
        var dot = item.AddChild("Pivot")
            .Add(new RectRenderer { Area = Rect.Around(Vector2.Zero, new Vector2(4 / View.PixelsPerUnit)) });
        (dot.SortingLayer, dot.SortingOrder) = (SortingLayers.VeryTop, 201);
        return dot.Node;
    }

    private static LineRenderer Loop(Node node, IEnumerable<Vector2> points, Color color, float width, int order) =>
        node.Add(
            new LineRenderer
            {
                Points = [.. points],
                Color = color,
                Width = width,
                IsClosed = true,
                SortingLayer = SortingLayers.VeryTop,
                SortingOrder = order,
            }
        );
}

namespace Oddments.Engine.Physics;

/// <summary>
/// Colliders taken from the picture: a node's <c>class="hit"</c> shape or its marker's shape, and failing those the
/// bounds of what it draws.
/// </summary>
public static class DrawnColliders
{
    /// <summary>The least width and height of something to be tapped, in reference pixels.</summary>
    public const float SmallestTapArea = 56;

    private const float Tolerance = 0.25f / View.PixelsPerUnit;

    /// <summary>The node's collider. One without gets a tap area, which is never too small to hit.</summary>
    public static Collider EnsureCollider(this Node node)
    {
        if (node.TryGet<Collider>() is { } existing)
            return existing;

        var shape = ShapeOf(node);
        var bounds = Polygons.Bounds([.. shape.Outline]);
        var least = SmallestTapArea / (node.TryGet<Drawn>()?.PixelsPerUnit ?? View.PixelsPerUnit);
        return node.Add(
            MathF.Min(bounds.Width, bounds.Height) >= least - Tolerance
                ? shape
                : BoxCollider.Over(Rect.Around(bounds.Center, Vector2.Max(bounds.Size, new Vector2(least))))
        );
    }

    /// <summary>Adds a collider of exactly the drawn shape that takes no press.</summary>
    public static Collider AddRegion(this Node node, bool isTrigger = false)
    {
        var region = ShapeOf(node);
        (region.TakesPress, region.IsTrigger) = (false, isTrigger);
        return node.Add(region);
    }

    /// <summary>Adds a region whose outline stops bodies.</summary>
    public static Collider AddWall(this Node node, float bounciness = 0)
    {
        var wall = node.AddRegion();
        (wall.IsWall, wall.Bounciness) = (true, bounciness);
        return wall;
    }

    private static Collider ShapeOf(Node node)
    {
        var drawn = node.TryGet<Drawn>();
        var outline = Polygons.WithoutRepeats(drawn?.Outline ?? [], Tolerance);
        if (outline.Length < 3)
            return BoxCollider.Over(drawn?.Bounds ?? node.TryGet<Renderer>()?.LocalBounds ?? default);

        var bounds = Polygons.Bounds(outline);
        var radius = bounds.Width / 2;
        if (outline.Length == 4 && outline.All(corner => IsCornerOf(bounds, corner)))
            return BoxCollider.Over(bounds);
        if (
            outline.Length >= 12
            && outline.All(p => MathF.Abs(Vector2.Distance(p, bounds.Center) - radius) < Tolerance)
        )
            return new CircleCollider { Radius = radius, Offset = bounds.Center };
        return new PolygonCollider { Points = outline };
    }

    private static bool IsCornerOf(Rect box, Vector2 point) =>
        Vector2.Distance(Vector2.Abs(point - box.Center), box.Size / 2) < Tolerance;
}

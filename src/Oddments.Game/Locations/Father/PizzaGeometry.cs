namespace Oddments.Locations.Father;

/// <summary>A cut across the pizza, from one edge to the other.</summary>
public sealed class Line(Vector2 start, Vector2 end)
{
    public const float TooClose = 0.2f;

    public Vector2 StartPoint = start;
    public Vector2 EndPoint = end;
    public Vector2 Direction;

    /// <summary>The least distance between this cut and another segment, measured from each one's ends to the other.</summary>
    public float CalculateShortestDistance(Vector2 start, Vector2 end) =>
        MathF.Min(
            MathF.Min(
                DistancePointToSegment(start, StartPoint, EndPoint),
                DistancePointToSegment(end, StartPoint, EndPoint)
            ),
            MathF.Min(DistancePointToSegment(StartPoint, start, end), DistancePointToSegment(EndPoint, start, end))
        );

    public static float DistancePointToSegment(Vector2 p, Vector2 v, Vector2 w)
    {
        var l2 = Vector2.DistanceSquared(v, w);
        if (l2 == 0)
            return Vector2.Distance(p, v);
        var t = Math.Clamp(Vector2.Dot(p - v, w - v) / l2, 0, 1);
        return Vector2.Distance(p, v + t * (w - v));
    }

    public bool OverlapsPoint(Vector2 start, Vector2 end) => CalculateShortestDistance(start, end) < TooClose;
}

/// <summary>A crossing of two cuts, with the small circle inside which another crossing counts as the same one.</summary>
public sealed class Intersection(Vector2 point)
{
    public const float MergeRadius = 0.1f;

    public IntersectionCircle Circle = new(point, MergeRadius);
}

public sealed class IntersectionCircle(Vector2 center, float radius)
{
    public Vector2 Center = center;
    public float Radius = radius;
}

namespace Oddments.Locations.Father;

/// <summary>
/// The board under the pizza, on which a cut is drawn: a drag from beside the pizza across it to its other side. A
/// stroke that crosses the pizza becomes a cut from edge to edge; any other is taken back.
/// </summary>
public sealed class PizzaCut : ItemInter
{
    /// <summary>How far past each of its ends a stroke is carried to find where it crosses the pizza's edge.</summary>
    public const float Reach = 2;

    public required Prefab<LineRenderer> _lineTemplate;
    public required CircleCollider _pizzaCollider;
    public required CircleCollider _pizzaColliderBlocker;
    public required Collider _dragCollider;
    public AudioClip? _wrongDragSound;
    public AudioClip? _cutSound;
    public List<Line> _createdLines = [];
    public Vector2 _dragStartPosition;
    public Vector2 _dragEndPosition;
    public LineRenderer? _currentLine;
    public Action<FromTo<Vector2>>? OnLineDrawn;

    public override void TouchDown(Vector3 mousePos)
    {
        _dragStartPosition = mousePos.XY();
        _currentLine = _lineTemplate.Spawn(Node);
        _currentLine.IsInWorld = true;
        _currentLine.Points.Clear();
        _currentLine.Points.AddRange([_dragStartPosition, _dragStartPosition]);
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (_currentLine.Exists())
            _currentLine.Points[1] = mouseWorldPos.XY();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (!_currentLine.Exists())
            return;
        var start = _dragStartPosition;
        var end = _dragEndPosition = _currentLine.Points[1];
        var dir = end == start ? Vector2.Zero : Vector2.Normalize(end - start);
        var (center, radius) = (_pizzaCollider.Node.Position.XY(), _pizzaCollider.Bounds.Width / 2);
        if (
            !isDragged
            || !_dragCollider.Contains(start)
            || _pizzaColliderBlocker.Contains(start)
            || _pizzaColliderBlocker.Contains(end)
            || !IsSecantLine(center, radius, end + Reach * dir, start - Reach * dir, out var chord)
            || IsOverlappingWithOtherLines(chord.Item1, chord.Item2)
        )
        {
            WrongDrag();
            return;
        }

        ChangeCurrentLineAlphaColor(1);
        _currentLine.MaskInteraction = MaskInteraction.Inside;
        _createdLines.Add(new Line(chord.Item1, chord.Item2));
        SoundManager.PlaySound(_cutSound, 1);
        OnLineDrawn?.Invoke(new FromTo<Vector2>(chord.Item1, chord.Item2));
    }

    public override void ResetItem()
    {
        base.ResetItem();
        foreach (var line in Node.FindAll<LineRenderer>().Where(line => line.Node != Node))
            line.Node.Destroy();
        _currentLine = null;
        _createdLines.Clear();
    }

    public void SetCurrentLinePoints(Vector2 p1, Vector2 p2)
    {
        if (!_currentLine.Exists())
            return;
        _currentLine.Points[0] = p1;
        _currentLine.Points[1] = p2;
    }

    public void ChangeCurrentLineAlphaColor(float a)
    {
        if (!_currentLine.Exists())
            return;
        _currentLine.StartColor = _currentLine.StartColor with { A = a };
        _currentLine.EndColor = _currentLine.EndColor with { A = a };
    }

    public void WrongDrag()
    {
        SoundManager.PlaySound(_wrongDragSound, 1);
        _currentLine?.Node.Destroy();
        _currentLine = null;
    }

    /// <summary>
    /// Whether the segment from A to B crosses the circle twice. The chord's first end lies towards B, so that a knife
    /// sent from it to the second travels the way that A to B was drawn, when B is the stroke's start.
    /// </summary>
    public static bool IsSecantLine(
        Vector2 center,
        float radius,
        Vector2 pointA,
        Vector2 pointB,
        out (Vector2, Vector2) intersections
    )
    {
        var ab = pointB - pointA;
        var t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(center - pointA, ab) / ab.LengthSquared(), 0, 1);
        var nearest = pointA + t * ab;
        var d2 = Vector2.DistanceSquared(nearest, center);
        if (d2 > radius * radius || ab == Vector2.Zero)
        {
            intersections = (Vector2.Zero, Vector2.Zero);
            return false;
        }
        var h = MathF.Sqrt(radius * radius - d2);
        var u = Vector2.Normalize(ab);
        intersections = (nearest + h * u, nearest - h * u);
        return IsPointOnLineSegment(pointA, pointB, intersections.Item1)
            && IsPointOnLineSegment(pointA, pointB, intersections.Item2);
    }

    public bool IsOverlappingWithOtherLines(Vector2 p1, Vector2 p2) =>
        _createdLines.Any(line => line.CalculateShortestDistance(p1, p2) < Line.TooClose);

    /// <summary>Whether the point lies in the box spanned by A and B, its edges included.</summary>
    public static bool IsPointOnLineSegment(Vector2 A, Vector2 B, Vector2 point) =>
        point.X >= MathF.Min(A.X, B.X)
        && point.X <= MathF.Max(A.X, B.X)
        && point.Y >= MathF.Min(A.Y, B.Y)
        && point.Y <= MathF.Max(A.Y, B.Y);
}

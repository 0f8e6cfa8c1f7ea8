namespace Oddments.Engine.Tweens;

public enum PathShape
{
    /// <summary>Straight from waypoint to waypoint.</summary>
    Linear,

    /// <summary>A smooth curve through the waypoints.</summary>
    CatmullRom,

    /// <summary>Cubic curves, three points each: two controls and then the waypoint.</summary>
    Bezier,
}

/// <summary>A line through waypoints, measured so that it can be travelled at an even pace.</summary>
internal sealed class TweenPath
{
    private const int SamplesPerCurve = 16;

    private readonly List<Vector3> samples = [];
    private readonly List<float> distances = [];
    private readonly int samplesPerLeg;

    /// <summary>The path sets out from <paramref name="start"/>, unless that is the first waypoint already.</summary>
    public TweenPath(Vector3 start, Vector3[] waypoints, PathShape shape)
    {
        var startsOnPath =
            shape != PathShape.Bezier && waypoints.Length > 0 && Vector3.Distance(start, waypoints[0]) < 1e-4f;
        Vector3[] points = startsOnPath ? waypoints : [start, .. waypoints];
        samplesPerLeg = shape == PathShape.Linear ? 1 : SamplesPerCurve;
        var stride = shape == PathShape.Bezier ? 3 : 1;

        Add(points[0]);
        for (var i = 0; i + stride < points.Length; i += stride)
        {
            var (from, to) = (points[i], points[i + stride]);
            var (leaving, arriving) =
                shape == PathShape.Bezier
                    ? (points[i + 1], points[i + 2])
                    : (
                        from + (to - points[Math.Max(0, i - 1)]) / 6,
                        to - (points[Math.Min(points.Length - 1, i + 2)] - from) / 6
                    );
            for (var sample = 1; sample < samplesPerLeg; sample++)
                Add(Cubic(from, leaving, arriving, to, (float)sample / samplesPerLeg));
            Add(to);
        }
    }

    public float Length => distances[^1];

    /// <summary>The point at a share of the length, and the last waypoint passed on the way there.</summary>
    public (Vector3 Point, int Waypoint) At(float share)
    {
        var distance = Math.Max(0, share) * Length;
        if (distance >= Length)
            return (samples[^1], (samples.Count - 1) / samplesPerLeg);

        var found = distances.BinarySearch(distance);
        if (found >= 0)
            return (samples[found], found / samplesPerLeg);

        var i = ~found - 1;
        var between = (distance - distances[i]) / (distances[i + 1] - distances[i]);
        return (Vector3.Lerp(samples[i], samples[i + 1], between), i / samplesPerLeg);
    }

    private void Add(Vector3 point)
    {
        distances.Add(samples.Count == 0 ? 0 : Length + Vector3.Distance(samples[^1], point));
        samples.Add(point);
    }

    private static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}

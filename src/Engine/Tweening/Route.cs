/*
 * Finds positions on a line by travelled distance, so that equal shares cover equal lengths
 * however the corners are spaced. The constructor turns the corners, or a curve through them, into
 * points and sums the distance up to each. PointAt searches those sums and blends the two points
 * around the place.
 */
namespace Engine.Tweening;

/// <summary>A line through points, addressed by the share of its length.</summary>
internal sealed class Route
{
    private const int SamplesPerCurve = 10;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public Route(Vector3 start, Vector3[] stops, bool smooth)
    {
        List<Vector3> corners = [start];
        foreach (var stop in stops)
        {
            // A repeated stop would add a piece of no length.
            if (stop != corners[^1])
                corners.Add(stop);
        }

        _points = smooth && corners.Count > 2 ? [.. Curve(corners)] : [.. corners];
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public Vector3 PointAt(float share)
    {
        if (share >= 1)
            return _points[^1];

        var distance = Math.Max(share, 0) * _distances[^1];
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
            return _points[found];

        // A miss yields the complement of the first larger index: with distances 0, 4 and 10, a
        // share of 0.7 seeks 7 and gets 2, between points 1 and 2.
        var next = ~found;
        return Vector3.Lerp(_points[next - 1], _points[next], Scalar.Unmix(_distances[next - 1], _distances[next], distance));
    }

    // A Catmull-Rom spline; each end leans on itself in place of the neighbour it lacks.
    private static IEnumerable<Vector3> Curve(List<Vector3> corners)
    {
        for (var i = 0; i < corners.Count - 1; i++)
        {
            var (a, b) = (corners[Math.Max(i - 1, 0)], corners[i]);
            var (c, d) = (corners[i + 1], corners[Math.Min(i + 2, corners.Count - 1)]);
            for (var sample = 0; sample < SamplesPerCurve; sample++)
            {
                // It ends at 0.9, because the next piece's first sample, or the last corner,
                // supplies the end point.
                var t = (float)sample / SamplesPerCurve;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        yield return corners[^1];
    }
}

namespace Velmora;

public static partial class Extend
{
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    // Not an extension: on a vector the name belongs to the engine's property.
    public static Vector2 XY(Vector3 vec) => vec.XY;

    public static Vector2 XZ(this Vector3 vec) => new(vec.X, vec.Z);

    public static Vector2 YZ(this Vector3 vec) => new(vec.Y, vec.Z);

    public static Vector3 AddX(this Vector2 vec, float value = 0) => new(value, vec.X, vec.Y);

    public static Vector3 AddY(this Vector2 vec, float value = 0) => new(vec.X, value, vec.Y);

    public static Vector3 AddZ(this Vector2 vec, float value = 0) => new(vec, value);

    /// <summary>Turns further, about the rotation's own axes.</summary>
    public static Quaternion AddRotation(this Quaternion q, Quaternion rotation) => q * rotation;

    public static Quaternion AddRotation(this Quaternion q, Vector3 angle) => q.AddRotation(Quaternion.FromAngles(angle));

    public static Quaternion SubtractRotation(this Quaternion q, Quaternion rotation) => q * Quaternion.Inverse(rotation);

    public static Quaternion SubtractRotation(this Quaternion q, Vector3 angle) =>
        q.SubtractRotation(Quaternion.FromAngles(angle));

    /// <summary>Of segments that are equally near, the first wins.</summary>
    public static NearestSegmentResult FindNearestPointOnPath(this Vector3 point, IReadOnlyList<Vector3> pathPoints)
    {
        if (pathPoints.Count < 2)
            throw new ArgumentException("pathPoints must have at least 2 points");

        var best = new NearestSegmentResult { Distance = float.MaxValue };
        for (var i = 0; i < pathPoints.Count - 1; i++)
        {
            var nearest = point.GetNearestPointOnSegment(pathPoints[i], pathPoints[i + 1]);
            var distance = Vector3.Distance(point, nearest);
            if (distance < best.Distance)
                best = new NearestSegmentResult(i, nearest, distance, pathPoints[i], pathPoints[i + 1]);
        }
        return best;
    }

    public static Vector3 GetNearestPointOnSegment(this Vector3 point, Vector3 segmentStart, Vector3 segmentEnd)
    {
        var along = segmentEnd - segmentStart;
        var length = along.Length();
        return Scalar.Near(length, 0)
            ? segmentStart
            : segmentStart + along * Scalar.Saturate(Vector3.Dot(point - segmentStart, along / length) / length);
    }

    public static float DistanceToSegment(this Vector3 point, Vector3 segmentStart, Vector3 segmentEnd) =>
        Vector3.Distance(point, point.GetNearestPointOnSegment(segmentStart, segmentEnd));

    /// <param name="SegmentIndex">The segment runs from the point of this index to the next.</param>
    public readonly record struct NearestSegmentResult(
        int SegmentIndex, Vector3 NearestPoint, float Distance, Vector3 SegmentStart, Vector3 SegmentEnd);
}

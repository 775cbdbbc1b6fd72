namespace Velmora;

/// <summary>Bounding boxes and centroids. Points in space are seen from above, as (x, z); the bounds of no points are 0.</summary>
public static class GetCenterPointFunction
{
    public static float GetMinX(List<Vector2> mPoints) => Min(mPoints).X;

    public static float GetMaxX(List<Vector2> mPoints) => Max(mPoints).X;

    public static float GetMinY(List<Vector2> mPoints) => Min(mPoints).Y;

    public static float GetMaxY(List<Vector2> mPoints) => Max(mPoints).Y;

    /// <summary>The middle of the bounding box.</summary>
    public static Vector2 GetCenterPoint(List<Vector2> mPoints) => (Min(mPoints) + Max(mPoints)) / 2;

    public static Vector2 GetCenterPoint(Vector3[] p) => GetCenterPoint(FromAbove(p));

    /// <summary>The centroid of a polygon; not finite for one without area.</summary>
    public static Vector2 GetCenterOfGravityPoint(List<Vector2> mPoints)
    {
        var (area, moment) = (0f, Vector2.Zero);
        for (int i = 0, previous = mPoints.Count - 1; i < mPoints.Count; previous = i++)
        {
            var triangle = Math2d.Cross(mPoints[i], mPoints[previous]) / 2;
            area += triangle;
            moment += (mPoints[i] + mPoints[previous]) * triangle / 3;
        }
        return moment / area;
    }

    public static Vector2 GetCenterOfGravityPoint(Vector3[] p) => GetCenterOfGravityPoint(FromAbove(p));

    /// <summary>Whether a point lies in or on the bounding box, which is not to say in the polygon.</summary>
    public static bool GetPointInArea(Vector3 point, IEnumerable<Vector3> p)
    {
        var points = FromAbove(p);
        return Vector2.LessThanOrEqualAll(Min(points), point.XZ()) && Vector2.LessThanOrEqualAll(point.XZ(), Max(points));
    }

    private static List<Vector2> FromAbove(IEnumerable<Vector3> points) => [.. points.Select(Extend.XZ)];

    private static Vector2 Min(List<Vector2> points) => points.DefaultIfEmpty().Aggregate(Vector2.Min);

    private static Vector2 Max(List<Vector2> points) => points.DefaultIfEmpty().Aggregate(Vector2.Max);
}

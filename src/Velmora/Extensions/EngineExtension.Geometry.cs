namespace Velmora;

public static partial class EngineExtension
{
    private const double FloatTolerance = 0.0001;
    private const int CurveSteps = 10;

    /// <summary>The width given to a line that runs along z, whose slope would be infinite.</summary>
    private const float NarrowestRun = 0.01f;

    public static bool FloatsEqual(this float f1, float f2) => Math.Abs(f1 - f2) < FloatTolerance;

    public static bool IsInRange(this Vector3 p1, Vector3 p2, float range) => Vector3.DistanceSquared(p1, p2) <= range * range;

    public static float DistanceXZ(this Vector3 pos, Vector3 target) => (target - pos).Flat.Length();

    public static float DistanceXY(this Vector3 pos, Vector3 target) => (target - pos).XY.Length();

    /// <summary>The product, component by component.</summary>
    public static Vector3 SimplePlus(this Vector3 a, Vector3 b) => a * b;

    public static bool IsLegal(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vector2 IgnoreY(this Vector3 p) => p.XZ();

    /// <summary>From 0 to 360.</summary>
    public static float GetZRotAngle(this Quaternion rot) => rot.Angles.Z;

    public static float GetTotalLength(this IReadOnlyList<Vector3> pathVectors)
    {
        var length = 0f;
        for (var i = 1; i < pathVectors.Count; i++)
            length += Vector3.Distance(pathVectors[i - 1], pathVectors[i]);
        return length;
    }

    /// <summary>The mean in the horizontal plane, at the height of the first point.</summary>
    public static Vector3 GetCenter(this IReadOnlyList<Vector3> vets) =>
        (vets.Aggregate(Vector3.Add) / vets.Count).WithY(vets[0].Y);

    /// <summary>The foot of the perpendicular from a point to a line, seen from above and at the point's own height.</summary>
    public static Vector3 GetVerticalPointOfLine(this Vector3 p, Vector3 p1, Vector3 p2)
    {
        var run = p2.X - p1.X;
        var slope = Math.Clamp((p2.Z - p1.Z) / (run is 0 or float.NaN ? NarrowestRun : run), float.MinValue, float.MaxValue);
        if (slope == 0)
            return p.WithZ(p1.Z);

        var x = (p1.X * slope + p.X / slope + p.Z - p1.Z) / (slope + 1 / slope);
        return new Vector3(x, p.Y, p.Z - (x - p.X) / slope);
    }

    /// <summary>Eleven points of an arch.</summary>
    /// <param name="height">How far the curve is pulled up, in distances between its ends; it rises half as far.</param>
    public static Vector3[] GetRadarPath(this Vector3 start, Vector3 end, float height = 0.85f) =>
        BentPath(start, end, Vector3.Up * height);

    /// <summary>Eleven points of a curve that is bent towards a random side.</summary>
    public static Vector3[] GetRandomBezierPath(this Vector3 start, Vector3 end, float randomRate) =>
        BentPath(start, end, Chance.InsideSphere() * randomRate);

    private static Vector3[] BentPath(Vector3 start, Vector3 end, Vector3 bend) =>
        new Bezier(start, end, (start + end) / 2 + bend * Vector3.Distance(start, end), 1).Sample(CurveSteps);
}

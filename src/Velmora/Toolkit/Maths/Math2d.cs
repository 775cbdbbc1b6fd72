namespace Velmora;

/// <summary>
/// Segments and polygons, grids indexed [row, column], and throws on flat ground with angles in degrees. A grid given to an
/// asynchronous operation belongs to a worker thread until the task is complete.
/// </summary>
public static class Math2d
{
    private const float Gravity = 9.8f;

    /// <summary>The kept blur kernels, by radius.</summary>
    public static Dictionary<int, float[,]> gaussianCoreDic => World.State<Kernels>().ByRadius;

    /// <param name="intersection">Where they meet; for segments that overlap an end of the shared part; otherwise zero.</param>
    public static bool SegmentIntersection(out Vector2 intersection, Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1)
    {
        var met = Cross(p1 - p0, q1 - q0) == 0 ? SharedEnd(p0, p1, q0, q1) : Crossing(p0, p1 - p0, q0, q1 - q0);
        intersection = met ?? Vector2.Zero;
        return met is not null;
    }

    public static bool IsPointInsidePolygon(Vector2 p, Vector2[] poly, bool containEdge = true) =>
        IsPointInsidePolygon(p, poly, containEdge, edgeTolerance: 0);

    public static Task<float[,]> ZoomBilinearInterpAsync(float[,] array_In, int newWidth, int newHeight) =>
        FloatGrids.ResampleAsync(array_In, newHeight, newWidth, static (index, length, oldLength) => index / (length / oldLength));

    public static Task<float[,]> BilinearInterp(float[,] array, int length_0, int length_1) =>
        FloatGrids.ResampleAsync(array, length_0, length_1, static (index, length, oldLength) => index * (oldLength / length));

    /// <summary>Blurs in place, all but a border of <paramref name="r"/> cells.</summary>
    /// <param name="isCircle">Only inside the circle that fits the grid's height.</param>
    public static void GaussianBlur(float[,] array, float dev, int r = 1, bool isCircle = true) =>
        FloatGrids.Blur(array, KernelFor(dev, r), isCircle);

    /// <inheritdoc cref="GaussianBlur"/>
    public static async Task GaussianBlurAsync(float[,] array, float dev, int r = 1, bool isCircle = true)
    {
        var kernel = KernelFor(dev, r);
        await Task.Run(() => FloatGrids.Blur(array, kernel, isCircle)).ConfigureAwait(false);
    }

    /// <summary>The height at a horizontal distance.</summary>
    public static float ParabolaGetHeight(float angle, float v, float x)
    {
        var launch = Launch(v, angle);
        var seconds = x / launch.X;
        return (launch.Y - Gravity / 2 * seconds) * seconds;
    }

    public static float ParabolaGetMaxDis(float v, float angle)
    {
        var launch = Launch(v, angle);
        return launch.X * 2 * launch.Y / Gravity;
    }

    /// <summary>The flatter angle that covers the distance between two points; not a number when that is out of reach.</summary>
    public static float ParabolaGetAngle(Vector3 start, Vector3 end, float v) =>
        MathF.Asin(Vector3.Distance(start, end) * Gravity / (v * v)) * Scalar.ToDegrees / 2;

    /// <summary>The horizontal distance at which it comes down through a height; 0 when it never gets that high.</summary>
    public static float ParabolaGetDis(float v, float angle, float height)
    {
        var launch = Launch(v, angle);
        var discriminant = launch.Y * launch.Y - 2 * Gravity * height;
        return discriminant < 0 ? 0 : launch.X * (launch.Y + MathF.Sqrt(discriminant)) / Gravity;
    }

    /// <summary>Seen from inside, the angles that the edges span add up to whole turns; from outside they cancel.</summary>
    internal static bool IsPointInsidePolygon(Vector2 p, Vector2[] poly, bool containEdge, float edgeTolerance)
    {
        var angles = 0.0;
        for (int i = 0, previous = poly.Length - 1; i < poly.Length; previous = i++)
        {
            if (IsOnSegment(p, poly[previous], poly[i], edgeTolerance))
                return containEdge;
            angles += Math.IEEERemainder(Bearing(poly[i] - p) - Bearing(poly[previous] - p), Math.Tau);
        }
        return Math.Round(angles / Math.PI) != 0;
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static double Bearing(Vector2 direction) => Math.Atan2(direction.Y, direction.X);

    /// <param name="tolerance">A cross value less than this counts as none.</param>
    private static bool IsOnSegment(Vector2 point, Vector2 from, Vector2 to, float tolerance = 0) =>
        Vector2.GreaterThanOrEqualAll((to - point) * (point - from), Vector2.Zero)
        && Cross(point - to, from - to) is var cross && (cross == 0 || Math.Abs(cross) < tolerance);

    private static Vector2? Crossing(Vector2 p, Vector2 alongP, Vector2 q, Vector2 alongQ)
    {
        var shares = new Vector2(Cross(q - p, alongQ), Cross(q - p, alongP)) / Cross(alongP, alongQ);
        return shares is { X: >= 0 and <= 1, Y: >= 0 and <= 1 } ? p + alongP * shares.X : null;
    }

    private static Vector2? SharedEnd(Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1) =>
        IsOnSegment(p0, q0, q1) ? p0 : IsOnSegment(q0, p0, p1) ? q0 : IsOnSegment(q1, p0, p1) ? q1 : null;

    private static float[,] KernelFor(float dev, int r) =>
        FloatGrids.Kernel(dev, r, dev == FloatGrids.UsualDeviation ? gaussianCoreDic : null);

    private static Vector2 Launch(float speed, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Scalar.ToRadians);
        return new Vector2(cos, sin) * speed;
    }

    private sealed class Kernels
    {
        public readonly Dictionary<int, float[,]> ByRadius = [];
    }
}

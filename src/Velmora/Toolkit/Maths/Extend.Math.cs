/*
 * Hands the geometry, resampling and throw calculations straight to Math2d, while both blurs run
 * FloatGrids.Blur with a kernel picked by KernelFor. Kernels are kept in a Kernels object of this
 * class's own type, so they are not shared with those Math2d keeps.
 */
namespace Velmora;

// The operations of Math2d, with a tolerance where it compares exactly: on a polygon's edge and for the usual deviation.
public static partial class Extend
{
    /// <summary>
    /// For polygon edges this bounds a cross product, not a distance: an edge 10 long accepts
    /// points less than 0.000001 off it.
    /// </summary>
    private const float MathTolerance = 0.00001f;

    /// <inheritdoc cref="Math2d.gaussianCoreDic"/>
    public static Dictionary<int, float[,]> GaussianCoreDic => World.State<Kernels>().ByRadius;

    public static bool SegmentIntersection(out Vector2 intersection, Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1) =>
        Math2d.SegmentIntersection(out intersection, p0, p1, q0, q1);

    public static bool IsPointInsidePolygon(Vector2 p, Vector2[] poly, bool containEdge = true) =>
        Math2d.IsPointInsidePolygon(p, poly, containEdge, MathTolerance);

    public static Task<float[,]> ZoomBilinearInterpAsync(float[,] arrayIn, int newWidth, int newHeight) =>
        Math2d.ZoomBilinearInterpAsync(arrayIn, newWidth, newHeight);

    public static Task<float[,]> BilinearInterp(float[,] array, int length0, int length1) =>
        Math2d.BilinearInterp(array, length0, length1);

    public static void GaussianBlur(float[,] array, float dev, int r = 1, bool isCircle = true) =>
        FloatGrids.Blur(array, KernelFor(dev, r), isCircle);

    public static async Task GaussianBlurAsync(float[,] array, float dev, int r = 1, bool isCircle = true)
    {
        // Fetched before the worker starts, so the kernel dictionary is touched only on the
        // calling thread.
        var kernel = KernelFor(dev, r);
        await Task.Run(() => FloatGrids.Blur(array, kernel, isCircle)).ConfigureAwait(false);
    }

    public static float ParabolaGetHeight(float angle, float v, float x) => Math2d.ParabolaGetHeight(angle, v, x);

    public static float ParabolaGetMaxDis(float v, float angle) => Math2d.ParabolaGetMaxDis(v, angle);

    public static float ParabolaGetAngle(Vector3 start, Vector3 end, float v) => Math2d.ParabolaGetAngle(start, end, v);

    public static float ParabolaGetDis(float v, float angle, float height) => Math2d.ParabolaGetDis(v, angle, height);

    /// <summary>
    /// A deviation of 1.500005 takes the kept kernel; 1.51 builds a new one on each call.
    /// </summary>
    private static float[,] KernelFor(float dev, int r) =>
        FloatGrids.Kernel(dev, r, Math.Abs(dev - FloatGrids.UsualDeviation) < MathTolerance ? GaussianCoreDic : null);

    private sealed class Kernels
    {
        /// <summary>
        /// Radius alone suffices as key, since only near-usual deviations get here; radius 2 holds
        /// a 5 by 5 kernel.
        /// </summary>
        public readonly Dictionary<int, float[,]> ByRadius = [];
    }
}

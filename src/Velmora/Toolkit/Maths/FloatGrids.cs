namespace Velmora;

/// <summary>The resampling and blurring behind <see cref="Math2d"/> and <see cref="Extend"/>.</summary>
internal static class FloatGrids
{
    /// <summary>The one deviation whose kernels are kept.</summary>
    public const float UsualDeviation = 1.5f;

    private const float RoundedE = 2.71828f;

    /// <param name="toSource">Given an index, the new length and the old, answers the place in the source.</param>
    public static Task<float[,]> ResampleAsync(float[,] source, int rows, int columns, Func<int, float, float, float> toSource) =>
        Task.Run(() =>
        {
            var result = new float[rows, columns];
            for (var i = 0; i < rows; i++)
            {
                var row = toSource(i, rows, source.GetLength(0));
                for (var j = 0; j < columns; j++)
                    result[i, j] = Sample(source, row, toSource(j, columns, source.GetLength(1)));
            }
            return result;
        });

    /// <param name="cache">Null for a kernel that is not to be kept.</param>
    public static float[,] Kernel(float deviation, int radius, Dictionary<int, float[,]>? cache)
    {
        if (cache?.GetValueOrDefault(radius) is { } known)
            return known;

        var kernel = BuildKernel(deviation, radius);
        cache?.Add(radius, kernel);
        return kernel;
    }

    /// <summary>In place and in row order, so a cell reads the blurred values of those before it.</summary>
    public static void Blur(float[,] grid, float[,] kernel, bool isCircle)
    {
        var (radius, center) = (kernel.GetLength(0) / 2, grid.GetLength(0) / 2);
        for (var i = radius; i < grid.GetLength(0) - radius; i++)
        {
            for (var j = radius; j < grid.GetLength(1) - radius; j++)
            {
                if (!isCircle || Squared(i - center) + Squared(j - center) <= Squared(center - radius))
                    grid[i, j] = WeightedSum(grid, kernel, i - radius, j - radius);
            }
        }
    }

    private static float Sample(float[,] grid, float row, float column)
    {
        var (m, n) = ((int)row, (int)column);
        if (m >= grid.GetLength(0) - 1 || n >= grid.GetLength(1) - 1)
            return grid[m, n];

        var (u, v) = (row - m, column - n);
        return float.Lerp(float.Lerp(grid[m, n], grid[m, n + 1], v), float.Lerp(grid[m + 1, n], grid[m + 1, n + 1], v), u);
    }

    // The bell's constant factor is left out, as dividing by the sum cancels it.
    private static float[,] BuildKernel(float deviation, int radius)
    {
        var size = 2 * radius + 1;
        var kernel = new float[size, size];
        var (spread, sum) = (2 * deviation * deviation, 0f);
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
                sum += kernel[i, j] = MathF.Pow(RoundedE, -(Squared(i - radius) + Squared(j - radius)) / spread);
        }
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
                kernel[i, j] /= sum;
        }
        return kernel;
    }

    private static float WeightedSum(float[,] grid, float[,] kernel, int top, int left)
    {
        var sum = 0f;
        for (var i = 0; i < kernel.GetLength(0); i++)
        {
            for (var j = 0; j < kernel.GetLength(1); j++)
                sum += kernel[i, j] * grid[top + i, left + j];
        }
        return sum;
    }

    private static long Squared(long value) => value * value;
}

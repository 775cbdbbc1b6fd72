namespace Velmora;

public static partial class Extend
{
    public static T[] Take<T>(this IList<T> value, int start, int length) => value.Count < (long)start + length
        ? throw new ArgumentException("[IList]超出索引范围")
        : [.. Enumerable.Range(start, length).Select(i => value[i])];

    public static void ForEach<T>(this IEnumerable<T> value, Action<T> action)
    {
        foreach (var item in value)
            action(item);
    }

    /// <summary>An element of another type becomes null.</summary>
    public static T?[] Convert<T>(this Array array) where T : class => [.. array.Cast<object?>().Select(item => item as T)];

    public static Value? GetValue<Key, Value>(this IDictionary<Key, Value> dic, Key key) =>
        dic.TryGetValue(key, out var value) ? value : default;

    /// <summary>A new list without that very object; one that is merely equal stays.</summary>
    public static List<T> WithOut<T>(this List<T> list, T excluded) where T : class =>
        list.FindAll(item => !ReferenceEquals(item, excluded));

    public static T End<T>(this IList<T> list) => list[^1];

    /// <summary>Appends the value even when it was not in the list.</summary>
    public static void MoveToEnd<T>(this IList<T> list, T value)
    {
        list.Remove(value);
        list.Add(value);
    }

    public static T[,] Concat0<T>(this T[,] array_0, T[,] array_1) => (T[,])Join(array_0, array_1, 0, "两个数组第二维不一致");

    public static T[,] Concat1<T>(this T[,] array_0, T[,] array_1) => (T[,])Join(array_0, array_1, 1, "两个数组第一维不一致");

    public static T[,,] Concat0<T>(this T[,,] array_0, T[,,] array_1) => (T[,,])Join(array_0, array_1, 0, "两个数组二三维的长度要相等");

    public static T[,,] Concat1<T>(this T[,,] array_0, T[,,] array_1) => (T[,,])Join(array_0, array_1, 1, "两个数组一三维的长度要相等");

    public static T[,,] Concat2<T>(this T[,,] array_0, T[,,] array_1) => (T[,,])Join(array_0, array_1, 2, "两个数组一二维的长度要相等");

    public static T[,] GetPart<T>(this T[,] array, int base_0, int base_1, int length_0, int length_1) =>
        (T[,])Cut(array, [base_0, base_1], [length_0, length_1]);

    public static T[,,] GetPart<T>(
        this T[,,] array, int base_0, int base_1, int base_2, int length_0, int length_1, int length_2) =>
        (T[,,])Cut(array, [base_0, base_1, base_2], [length_0, length_1, length_2]);

    private static Array Join(Array first, Array second, int dimension, string mismatch)
    {
        var (size, secondSize) = (SizeOf(first), SizeOf(second));
        if (size.Where((length, d) => d != dimension && length != secondSize[d]).Any())
            throw new ArgumentException(mismatch);

        var (origin, seam) = (new int[first.Rank], new int[first.Rank]);
        seam[dimension] = size[dimension];
        size[dimension] += secondSize[dimension];
        var joined = Array.CreateInstanceFromArrayType(first.GetType(), size);
        CopyBlock(first, origin, joined, origin, SizeOf(first));
        CopyBlock(second, origin, joined, seam, secondSize);
        return joined;
    }

    private static Array Cut(Array array, int[] corner, int[] size)
    {
        if (size.Where((length, d) => corner[d] < 0 || corner[d] + length > array.GetLength(d)).Any())
            throw new ArgumentException("索引超出范围");

        var part = Array.CreateInstanceFromArrayType(array.GetType(), size);
        CopyBlock(array, corner, part, new int[array.Rank], size);
        return part;
    }

    private static int[] SizeOf(Array array) => [.. Enumerable.Range(0, array.Rank).Select(array.GetLength)];

    // A rectangular array lies in memory row after row, so a block is copied as runs along its last dimension.
    private static void CopyBlock(Array from, int[] fromCorner, Array to, int[] toCorner, int[] size)
    {
        CopyRuns(0, 0, 0);

        void CopyRuns(int dimension, int fromRow, int toRow)
        {
            var source = fromRow * from.GetLength(dimension) + fromCorner[dimension];
            var target = toRow * to.GetLength(dimension) + toCorner[dimension];
            if (dimension == size.Length - 1)
            {
                Array.Copy(from, source, to, target, size[dimension]);
                return;
            }
            for (var i = 0; i < size[dimension]; i++)
                CopyRuns(dimension + 1, source + i, target + i);
        }
    }
}

namespace Bench;

internal static class Statistics
{
    /// <summary>Null for no items.</summary>
    public static double? Mean<T>(this IEnumerable<T> items, Func<T, double?> value) => items.Average(value);

    /// <summary>0 for no items.</summary>
    public static double ShareThat<T>(this IEnumerable<T> items, Func<T, bool> holds) =>
        items.Mean(item => holds(item) ? 1 : 0) ?? 0;
}

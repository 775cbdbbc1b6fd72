using System.Collections;

namespace Velmora;

public static partial class EngineExtension
{
    public static void SwitchAt(this IList list, int i1, int i2) => (list[i1], list[i2]) = (list[i2], list[i1]);

    /// <summary>Stops after the first element for which <paramref name="func"/> answers true.</summary>
    public static void ForEachOrBreak<T>(this IEnumerable<T> source, Func<T, bool> func) => _ = source.Any(func);

    /// <summary>Whether any one of the keys is there.</summary>
    public static bool ContainsKeys<TKey, TValue>(this IDictionary<TKey, TValue> dic, IEnumerable<TKey> keys) =>
        keys.Any(dic.ContainsKey);

    public static void AddRangeOverride<TKey, TValue>(this IDictionary<TKey, TValue> dic, IDictionary<TKey, TValue> dicToAdd)
    {
        foreach (var (key, value) in dicToAdd)
            dic[key] = value;
    }

    public static void AddRangeNewOnly<TKey, TValue>(this IDictionary<TKey, TValue> dic, IDictionary<TKey, TValue> dicToAdd)
    {
        foreach (var (key, value) in dicToAdd)
            dic.TryAdd(key, value);
    }

    /// <summary>A key that is already there keeps its value, and is reported.</summary>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> dic, IDictionary<TKey, TValue> dicToAdd, Action<TKey, TValue>? duplicatedKeyToAdd = null)
    {
        foreach (var (key, value) in dicToAdd)
        {
            if (dic.TryAdd(key, value))
                continue;

            Log.Error($"duplicated key:{key}");
            duplicatedKeyToAdd?.Invoke(key, value);
        }
    }
}

namespace Velmora;

/// <summary>Random choices for rules, drawn from <see cref="Chance"/>. No list that is passed in is changed.</summary>
public static class RandomUtils
{
    private const float FullWeight = 100;

    /// <summary>Picks by weights that are percentages. A table that totals less fails when the draw lies beyond it.</summary>
    public static T GetRand<T>(IReadOnlyDictionary<T, float> objs) => GetByDraw(objs, Chance.Range(0, FullWeight));

    /// <summary>The item of a weighted table that a draw from 0 to 100 falls on.</summary>
    public static T GetByDraw<T>(IReadOnlyDictionary<T, float> objs, float draw)
    {
        var sum = 0f;
        foreach (var (item, weight) in objs)
        {
            if (draw < (sum += weight))
                return item;
        }

        // The very top of the range belongs to a full table too, even one that rounding has left a hair short.
        if (Scalar.Near(sum, FullWeight))
            return objs.Last(entry => entry.Value > 0).Key;
        throw new InvalidOperationException(FormattableString.Invariant($"NoSelect!{draw} Sum:{sum}"));
    }

    public static T GetRand<T>(List<T> ts) => ts[Chance.Range(0, ts.Count)];

    /// <summary>Up to <paramref name="num"/> elements in random order, none of them twice.</summary>
    public static List<T> RandomPick<T>(List<T>? ts, int num) => [.. InRandomOrder(ts ?? []).Take(num)];

    /// <summary>Visits the elements in random order until <paramref name="func"/> answers true.</summary>
    public static void RandomForeach<T>(List<T> list, Func<T, bool> func) => InRandomOrder(list).ForEachOrBreak(func);

    public static T GetRandExcept<T>(List<T> list, T t) => list.Count < 2
        ? throw new InvalidOperationException("Cant get random from list which size = 0!")
        : DrawExcept(list, [t]);

    public static T GetRandomEnum<T>() where T : struct, Enum => GetRand(ValuesOf<T>());

    /// <summary>Any value but <paramref name="t"/>.</summary>
    public static T GetRandEnum<T>(T t) where T : struct, Enum => GetRandEnum<T>([t]);

    /// <summary>Any value but those in <paramref name="ts"/>.</summary>
    public static T GetRandEnum<T>(List<T> ts) where T : struct, Enum => ValuesOf<T>() is { Count: not 1 } values
        ? DrawExcept(values, ts)
        : throw new InvalidOperationException("Can't random from null enum!");

    /// <summary>Different values that are not in <paramref name="ts"/>: at least one, if any is left.</summary>
    public static List<T> GetRandEnums<T>(int count, List<T> ts) where T : struct, Enum =>
        RandomPick([.. Enum.GetValues<T>().Except(ts)], Math.Max(count, 1));

    public static float GetRandomSign() => Chance.Range(-1f, 1f) >= 0 ? 1 : -1;

    public static Vector3 GetRandomVector3InLine(Vector3 p1, Vector3 p2) => Vector3.Lerp(p1, p2, Chance.Value());

    /// <summary>A point of the horizontal disc.</summary>
    public static Vector3 GetRandomVector3InCircle(Vector3 pos, float radius) => pos + Chance.InsideCircle().AddY() * radius;

    public static Vector3 GetRandomVector3OnCircleXZ(Vector3 center, float radius)
    {
        var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        return center + new Vector3(cos, 0, sin) * radius;
    }

    /// <summary>Each coordinate within its extent to either side of zero; x is drawn first.</summary>
    public static Vector3 GetRandomVector3InBox(Vector3 extents) =>
        new(Chance.Range(-extents.X, extents.X), Chance.Range(-extents.Y, extents.Y), Chance.Range(-extents.Z, extents.Z));

    /// <summary>Takes a random element out of a list that is not empty.</summary>
    internal static T TakeOne<T>(List<T> list)
    {
        var index = Chance.Range(0, list.Count);
        var taken = list[index];
        list.RemoveAt(index);
        return taken;
    }

    private static List<T> ValuesOf<T>() where T : struct, Enum => [.. Enum.GetValues<T>()];

    /// <summary>Draws only as far as it is read.</summary>
    private static IEnumerable<T> InRandomOrder<T>(List<T> items)
    {
        for (List<T> left = [.. items]; left.Count > 0;)
            yield return TakeOne(left);
    }

    private static T DrawExcept<T>(List<T> items, List<T> excluded)
    {
        if (items.Count > 0 && items.TrueForAll(excluded.Contains))
            throw new InvalidOperationException("Every value that could be drawn is excluded.");

        return GetRand(items.FindAll(item => !excluded.Contains(item)));
    }
}

using System.Globalization;

namespace Brennick;

/// <summary>The level grids, indexed [row, column]. They are shared: whoever changes one works on a copy.</summary>
public static partial class MapsData
{
    /// <summary>A fixed layout, or a freshly carved map for any id beyond those; null for a negative id.</summary>
    public static int[,]? GetCommonMapDataById(int id) => id < CommonChapters.Count
        ? CommonChapters.ElementAtOrDefault(id)
        : RandomMapGenerator.BuildRandomRoadMapFromRoadPass(RandomBaseMap[Chance.Range(0, RandomBaseMap.Count)]);

    /// <summary>Null for an id that names no grid.</summary>
    public static int[,]? GetRewardMapDataById(int id) => RewardChapters.ElementAtOrDefault(id);

    /// <summary>Reads a grid written as rows of hexadecimal digits with white space between them.</summary>
    public static int[,] Parse(string text)
    {
        var rows = text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        var grid = new int[rows.Length, rows[0].Length];
        foreach (var (col, row) in grid.Cells())
            grid[row, col] = int.Parse(rows[row].AsSpan(col, 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return grid;
    }
}

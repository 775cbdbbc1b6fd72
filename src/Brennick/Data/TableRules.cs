/*
 * Checks loaded design tables against the rules that the game depends on. Check walks the tables
 * in a fixed order, and each rule goes through Require, which adds a fault to a shared list
 * instead of throwing, so one run reports several faults. The order matters to the player, because
 * DicStatic.FindProblem shows the first fault alone. An instance serves a single run, since the
 * expected chapter id advances as rows are read.
 */
using System.Globalization;

namespace Brennick;

/// <param name="Row">The row at fault; null when it is the table as a whole.</param>
public sealed record TableFault(string Table, BaseData? Row, string Column, string Message)
{
    /// <summary>
    /// A row's fault reads like "VehicleData 3, KeyLvs: key levels ascend"; a fault of the whole
    /// table leaves out id and column.
    /// </summary>
    public override string ToString() =>
        Row is null ? $"{Table}: {Message}" : FormattableString.Invariant($"{Table} {Row.GetId()}, {Column}: {Message}");
}

/// <summary>What the game relies on in the design tables.</summary>
public sealed class TableRules
{
    private const string CostForm = "a cost is 1 (coins) or 2 (gems), '_' and an amount";

    private readonly List<TableFault> _faults = [];
    private readonly DataSources _tables;
    /// <summary>
    /// The id that the next common chapter must have. Chapters of other types neither use nor
    /// advance it.
    /// </summary>
    private int _nextCommonChapterId;

    private TableRules(DataSources tables) => _tables = tables;

    public static List<TableFault> Check(DataSources tables)
    {
        var rules = new TableRules(tables);
        rules.CheckTable(tables.m_ChapterData, rules.CheckChapter);
        rules.CheckTable(tables.m_EnemyData, rules.CheckEnemy);
        rules.CheckTable(tables.m_KingsData, rules.CheckKings);
        rules.CheckTable(tables.m_ShopItemData, rules.CheckOffer);
        // Templates have no rules of their own, but the table still needs rows with distinct ids.
        rules.CheckTable(tables.m_TemplateData, _ => { });
        rules.CheckTable(tables.m_VehicleData, rules.CheckVehicle);
        var isAnyOwned = tables.m_VehicleData.Exists(row => row.DefaultUnlock > 0);
        // An empty table has no row to pin this on, and CheckTable has already reported it.
        if (tables.m_VehicleData is [var first, ..])
            rules.Require(isAnyOwned, first, nameof(first.DefaultUnlock), "no kind is owned");
        return rules._faults;
    }

    /// <summary>
    /// Gives the amount of a cost text, or null when the form is wrong: "1_500" gives 500 and
    /// "2_-1" gives -1, while "3_5", "1_2.5" and an empty text give null.
    /// </summary>
    private static int? AmountOf(string cost) =>
        cost.Split('_') is ["1" or "2", var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : null;

    /// <summary>
    /// Parsing alone would let "NaN" and "Infinity" through, hence the test for a finite number.
    /// </summary>
    private static bool IsAmount(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && float.IsFinite(amount);

    private bool IsEnemyKind(int id) => _tables.m_EnemyData.Exists(enemy => enemy.Id == id);

    private void CheckTable<T>(List<T> table, Action<T> checkRow) where T : BaseData
    {
        if (table.Count == 0)
            _faults.Add(new TableFault(typeof(T).Name, null, "", "the table has no rows"));

        var ids = new HashSet<int>();
        foreach (var row in table)
        {
            // The later of two rows with one id gets the fault, and its other rules are still
            // checked.
            Require(ids.Add(row.GetId()), row, "Id", "an earlier row has the same id");
            checkRow(row);
        }
    }

    private void CheckChapter(ChapterData row)
    {
        if (row.ChapterType == (int)EChapterType.Common)
        {
            Require(row.Id == _nextCommonChapterId, row, nameof(row.Id), "common chapters count up from 0 without a gap");
            // Counting resumes from the id that was found, so one gap gives one fault: with 0, 1,
            // 3, 4 only 3 is reported.
            _nextCommonChapterId = row.Id + 1;
        }

        RequireMember<EChapterType>(row.ChapterType, row, nameof(row.ChapterType));
        Require(row.SizeOfView < 180, row, nameof(row.SizeOfView), "a field of view is below 180 degrees");
        Require(row.MapId >= 0, row, nameof(row.MapId), "a map id is not negative");
        Require(float.IsFinite(row.EnemySpeed), row, nameof(row.EnemySpeed), "a speed is a finite number");
        Require(row.EnemyIds.All(IsEnemyKind), row, nameof(row.EnemyIds), "no such enemy kind");
    }

    private void CheckEnemy(EnemyData row) => RequireTemplateName(row, row.Name);

    private void CheckKings(KingsData row)
    {
        CheckTrack(row, row.UpgradeCost, row.KeyLvs);
        // An empty track or a malformed last cost also counts as not closed, because a null amount
        // is not below 0.
        var isClosed = row.UpgradeCost is [.., var last] && AmountOf(last) < 0;
        Require(isClosed, row, nameof(row.UpgradeCost), "the last amount must be negative");

        // A tutorial waits for this purchase, and nothing can be earned under its mask.
        if (row == _tables.m_KingsData[0] && row.UpgradeCost is [var first, ..] && AmountOf(first) is { } amount)
            Require(amount == 0, row, nameof(row.UpgradeCost), "the first upgrade must be free");
    }

    private void CheckVehicle(VehicleData row)
    {
        RequireTemplateName(row, row.Name);
        Require(row.UnlockCost == "" || AmountOf(row.UnlockCost) is not null, row, nameof(row.UnlockCost), CostForm);
        CheckTrack(row, row.UpgradeCost, row.KeyLvs);
    }

    /// <summary>
    /// Both kinds of track name these columns alike, so the names from VehicleData fit either row.
    /// For spacing, each level is paired with the one before it, starting from 0: levels 2, 5, 7
    /// give gaps of 2, 3, 2 and pass, while 1, 4 fails on its first gap of 1. Equal levels pass the
    /// ascending test but fail the spacing. An empty list passes both.
    /// </summary>
    private void CheckTrack(BaseData row, string[] costs, int[] keyLevels)
    {
        Require(costs.All(cost => AmountOf(cost) is not null), row, nameof(VehicleData.UpgradeCost), CostForm);
        Require(keyLevels.SequenceEqual(keyLevels.Order()), row, nameof(VehicleData.KeyLvs), "key levels ascend");

        // The upgrade screen's bar empties at each key level, so one that follows the last at once never shows it filling.
        Require(keyLevels.Prepend(0).Zip(keyLevels).All(stretch => stretch.Second - stretch.First >= 2), row,
            nameof(VehicleData.KeyLvs), "key levels lie at least two levels apart, and above level 1");
    }

    private void CheckOffer(ShopItemData row)
    {
        // An offer that leads with no-ads, or lists two or more types, needs a second number; a
        // lone gem or coin offer needs one.
        var amounts = row.ShopItemType is [(int)EShopItemType.NoAds, ..] or [_, _, ..] ? 2 : 1;
        RequireMember<EShopUIShowType>(row.UIShowType, row, nameof(row.UIShowType));
        RequireMember<ECostType>(row.CostType, row, nameof(row.CostType));
        Require(row.ShopItemType.Length > 0, row, nameof(row.ShopItemType), "an offer needs a type");
        Require(row.ResNum.Length >= amounts, row, nameof(row.ResNum), $"this offer needs {amounts} number(s)");
        Require(row.ResNum.All(IsAmount), row, nameof(row.ResNum), "an amount is a number such as 12.5");
    }

    private void RequireTemplateName(BaseData row, string name) =>
        Require(name != "", row, nameof(VehicleData.Name), "a kind needs the name of its template");

    /// <summary>
    /// Gaps in an enum count as undefined: a cost type of 1 fails, since ECostType goes from 0 to
    /// 2. The enum must be based on int, or IsDefined throws.
    /// </summary>
    private void RequireMember<T>(int value, BaseData row, string column) where T : struct, Enum =>
        Require(Enum.IsDefined(typeof(T), value), row, column, $"no {typeof(T).Name} has this number");

    /// <summary>
    /// The table name comes from the row's runtime type, so helpers that take a BaseData still
    /// report the real table.
    /// </summary>
    private void Require(bool holds, BaseData row, string column, string message)
    {
        if (!holds)
            _faults.Add(new TableFault(row.GetType().Name, row, column, message));
    }
}

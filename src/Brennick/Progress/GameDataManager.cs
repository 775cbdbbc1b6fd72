using System.Globalization;

namespace Brennick;

/// <summary>Builds and holds the player's progress.</summary>
public static class GameDataManager
{
    internal static readonly (EResourceType Type, int Amount) NoCost = (EResourceType.Gold, 0);

    /// <summary>Null until <see cref="Init"/>.</summary>
    public static PlayerModel Player
    {
        get => World.State<State>().Player;
        set => World.State<State>().Player = value;
    }

    /// <summary>Joins the saved progress with the design tables, which must have been loaded.</summary>
    public static void Init()
    {
        var record = Mgr.SaveMgr.Load<PlayerInfo>();
        ProgressRepair.Apply(record);
        Player = DataStatic.InitModelOnlyByInfo<PlayerModel>(record);
        Player.PayOwedChapterReward();
        DataStatic.AddAutoSaveModel(Player);
    }

    /// <summary>Reads a cost text such as "1_500": currency and amount. A bad one is logged and costs nothing.</summary>
    public static (EResourceType Type, int Amount) ParseResourceCost(string? raw)
    {
        if (string.IsNullOrEmpty(raw))
            return NoCost;

        if (raw.Split('_') is not [var type, var amount, ..])
        {
            Log.Error("资源消耗格式应为「类型_数量」，当前: " + raw);
            return NoCost;
        }

        try
        {
            var invariant = CultureInfo.InvariantCulture;
            return ((EResourceType)int.Parse(type, invariant), int.Parse(amount, invariant));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Error($"解析资源消耗失败: {raw}, {failure.Message}");
            return NoCost;
        }
    }

    private sealed class State
    {
        public PlayerModel Player = null!;
    }
}

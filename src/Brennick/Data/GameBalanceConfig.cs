namespace Brennick;

/// <summary>The balance values that are the same in every chapter. Times are in seconds.</summary>
public static class GameBalanceConfig
{
    public const int SkillBombKillEnemyCount = 6;
    public const float SkillFreezeSeconds = 10;

    public static readonly float EnemySpawnInterval = 0.15f;

    /// <summary>How often the fill prefers to turn a vehicle towards the road.</summary>
    public static readonly float FaceToRoadRate = 0.2f;

    public static readonly float VideoUpgradeFirstCheckDelay = 10;
    public static readonly float VideoUpgradeCheckInterval = 15;

    /// <summary>How many video upgrades may be on offer at once.</summary>
    public static readonly int VideoUpgradeChanceMaxCount = 2;

    /// <summary>The multiplier of the shop's coin packs.</summary>
    public static readonly int ShopRewardCoinPerMinuteBase = 1;
}

namespace Brennick;

/// <summary>The placement names of the rewarded videos.</summary>
public static class RVEvents
{
    public const string ShopBuyGem = "ShopBuyGem";
    public const string WinDouble = "WinDouble";
    public const string LoseRevive = "LoseRevive";
    public const string UpgradeVehicle = "UpgradeVehicle";
    public const string ResetVehicle = "ResetVehicle";
    public const string DoubleOnlineReward = "DoubleOnlineReward";
}

/// <summary>The placement names of the interstitials.</summary>
public static class IntEvents
{
    public const string LevelEndSimpleContinue = "LevelEndSimpleContinue";
}

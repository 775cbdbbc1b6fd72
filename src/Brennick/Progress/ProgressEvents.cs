namespace Brennick;

/// <summary>The coin balance changed. That many coins fly from the world point, when there is one.</summary>
public sealed class PlayerCoinChangedEvent(int coin, int coinDelta, Vector3? coinChangeWorldOrigin, int coinEffNum) : BaseEvent
{
    public int Coin => coin;
    public int CoinDelta => coinDelta;
    public Vector3? CoinChangeWorldOrigin => coinChangeWorldOrigin;
    public int CoinEffNum => coinEffNum;
}

/// <summary>The gem balance changed. That many gems fly from the world point, when there is one.</summary>
public sealed class PlayerGemChangedEvent(int gem, int gemDelta, Vector3? gemChangeWorldOrigin, int gemEffNum) : BaseEvent
{
    public int Gem => gem;
    public int GemDelta => gemDelta;
    public Vector3? GemChangeWorldOrigin => gemChangeWorldOrigin;
    public int GemEffNum => gemEffNum;
}

public sealed class VehicleUnlockedEvent(int vehicleDataId) : BaseEvent
{
    public int VehicleDataId => vehicleDataId;
}

public sealed class VehicleUpgradedEvent(int vehicleDataId, int newLevel) : BaseEvent
{
    public int VehicleDataId => vehicleDataId;
    public int NewLevel => newLevel;
}

public sealed class KingsUpgradeEvent(int vehicleDataId, int newLevel) : BaseEvent
{
    public int KingsDataId => vehicleDataId;
    public int NewLevel => newLevel;
}

public sealed class SkillAmountChangedEvent(ESkillType skillType, int amount) : BaseEvent
{
    public ESkillType SkillType => skillType;
    public int Amount => amount;
}

/// <summary>Bonus seconds were added to the online-reward clock.</summary>
public sealed class OnlineRewardAddedEvent(float addedSeconds, int currentRewardCoin) : BaseEvent
{
    public float AddedSeconds => addedSeconds;
    public int CurrentRewardCoin => currentRewardCoin;
}

public sealed class HasBoughtProductEvent(ShopItemModel item) : BaseEvent
{
    public ShopItemModel Item = item;
}

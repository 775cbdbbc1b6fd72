namespace Brennick;

// The two balances.
public partial class PlayerModel
{
    public int GetCoin() => Info.CoinNum;

    public int GetGem() => Info.GemNum;

    /// <summary>Never goes below 0, announces a change, and does not save.</summary>
    /// <param name="coinChangeWorldOrigin">Where <paramref name="coinEffNum"/> coins are to fly from.</param>
    public void SetCoin(int coin, Vector3? coinChangeWorldOrigin = null, int coinEffNum = 0)
    {
        var delta = SetBalance(ref Info.CoinNum, coin);
        if (delta != 0)
            EventManager.Trigger(new PlayerCoinChangedEvent(Info.CoinNum, delta, coinChangeWorldOrigin, coinEffNum));
    }

    /// <summary>Like <see cref="SetCoin"/>, for gems.</summary>
    public void SetGem(int gem, Vector3? gemChangeWorldOrigin = null, int gemEffNum = 0)
    {
        var delta = SetBalance(ref Info.GemNum, gem);
        if (delta != 0)
            EventManager.Trigger(new PlayerGemChangedEvent(Info.GemNum, delta, gemChangeWorldOrigin, gemEffNum));
    }

    /// <summary>Pays in full or not at all. An amount of 0 or less is free in any currency.</summary>
    public bool TryConsumeResource(EResourceType type, int amount)
    {
        if (amount <= 0)
            return true;

        switch (type)
        {
            case EResourceType.Gold when GetCoin() >= amount:
                SetCoin(GetCoin() - amount);
                return true;
            case EResourceType.Gem when GetGem() >= amount:
                SetGem(GetGem() - amount);
                return true;
            default:
                return false;
        }
    }

    private static int SetBalance(ref int balance, int value)
    {
        var delta = Math.Max(value, 0) - balance;
        balance += delta;
        return delta;
    }
}

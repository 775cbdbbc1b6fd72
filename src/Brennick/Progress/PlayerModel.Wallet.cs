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

    /// <summary>Adds a won chapter's reward to what is owed, to be saved with the pass. Does not save.</summary>
    public void OweChapterReward(int reward) => Info.OwedChapterReward += Math.Max(reward, 0);

    /// <summary>Credits a won chapter's reward and takes it off what is owed, in one save.</summary>
    public void ClaimChapterReward(int reward, int multiplier = 1, Vector3? coinChangeWorldOrigin = null)
    {
        Info.OwedChapterReward = Math.Max(Info.OwedChapterReward - reward, 0);
        SetCoin(GetCoin() + reward * multiplier, coinChangeWorldOrigin);
        Save();
    }

    /// <summary>Pays, undoubled, a reward that a run ended without claiming.</summary>
    internal void PayOwedChapterReward()
    {
        if (Info.OwedChapterReward <= 0)
            return;

        Log.Info($"Paid the {Info.OwedChapterReward} coins of a won chapter that were never claimed.");
        ClaimChapterReward(Info.OwedChapterReward);
    }

    private static int SetBalance(ref int balance, int value)
    {
        var delta = Math.Max(value, 0) - balance;
        balance += delta;
        return delta;
    }
}

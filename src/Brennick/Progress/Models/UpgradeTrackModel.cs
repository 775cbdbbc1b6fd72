namespace Brennick;

/// <summary>Something that is upgraded level by level, and gains a hit point at each key level.</summary>
public abstract class UpgradeTrackModel : BaseInfoModel
{
    protected abstract string[] UpgradeCost { get; }
    protected abstract int[] KeyLvs { get; }
    protected abstract int InitHP { get; }

    public abstract int GetLv();

    public abstract bool IsMaxLv();

    /// <summary>No gold, for a level that the list of costs does not reach.</summary>
    public (EResourceType Type, int Amount) GetCurrentLvUpgradeCost() =>
        GameDataManager.ParseResourceCost(UpgradeCost.ElementAtOrDefault(GetLv()));

    public List<int> GetKeyLvs() => [.. KeyLvs];

    public bool IsKeyLv(int level) => KeyLvs.Contains(level);

    /// <summary>The first key level from the current level on; the current level when there is none.</summary>
    public int GetNextKeyLv() => KeyLvs.FirstOrDefault(level => level >= GetLv(), GetLv());

    /// <summary>The last key level below the current level; 0 when there is none.</summary>
    public int GetLastKeyLv() => KeyLvs.TakeWhile(level => level < GetLv()).LastOrDefault();

    public int GetMaxHp()
    {
        var hp = InitHP;
        foreach (var level in KeyLvs)
        {
            if (level <= GetLv())
                hp++;
        }

        return hp;
    }
}

namespace Brennick;

/// <summary>The upgrade track of the home base.</summary>
public class KingsModel : UpgradeTrackModel
{
    public KingsInfo Info => (KingsInfo)info!;
    public KingsData Data => (KingsData)data!;

    protected override string[] UpgradeCost => Data.UpgradeCost;
    protected override int[] KeyLvs => Data.KeyLvs;
    protected override int InitHP => Data.InitHP;

    public override int GetLv() => Info.Lv;

    /// <summary>Does not save.</summary>
    public void SetLv(int lv)
    {
        Info.Lv = Math.Max(lv, 0);
        Log.Error(FormattableString.Invariant($"SetLv:{lv}"));
    }

    public List<(EResourceType Type, int Amount)> GetUpgradeCosts() => [.. UpgradeCost.Select(GameDataManager.ParseResourceCost)];

    /// <summary>Only a negative cost ends the track; a cost of 0 is a free upgrade.</summary>
    public override bool IsMaxLv() => GetCurrentLvUpgradeCost().Amount < 0;

    public bool TryUpgrade(PlayerModel? player) => player is not null && player.TryUpgradeKings(this, level => Info.Lv = level);
}

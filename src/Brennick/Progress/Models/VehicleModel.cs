/*
 * Combines a vehicle's design row with its saved unlock flag and level. UpgradeTrackModel reads
 * the costs, key levels and base hit points through the overrides and works out the current cost
 * and maximum hit points from them.
 */
namespace Brennick;

/// <summary>A vehicle kind: whether the player owns it, and its level. Nothing here saves.</summary>
public class VehicleModel : UpgradeTrackModel
{
    public const string IconPathPrefix = "Icon/Vehicles/ic_";

    public VehicleInfo Info => (VehicleInfo)info!;
    public VehicleData Data => (VehicleData)data!;

    protected override string[] UpgradeCost => Data.UpgradeCost;
    protected override int[] KeyLvs => Data.KeyLvs;
    protected override int InitHP => Data.InitHP;

    public string GetName() => Data.Name;

    public override int GetLv() => Info.Lv;

    public void SetLv(int lv) => Info.Lv = lv;

    public bool IsDefaultUnlocked() => Data.DefaultUnlock > 0;

    /// <summary>
    /// A vehicle unlocked by default stays unlocked even after SetUnlock(false).
    /// </summary>
    public bool IsUnlocked() => Info.IsUnlocked || IsDefaultUnlocked();

    public void SetUnlock(bool isUnlocked) => Info.IsUnlocked = isUnlocked;

    public (EResourceType Type, int Amount) GetUnlockCost() => GameDataManager.ParseResourceCost(Data.UnlockCost);

    public string[] GetUpgradeCost() => Data.UpgradeCost;

    /// <summary>Whether there is a next level, whatever the player can afford.</summary>
    public bool CanUpgrade() => IsUnlocked() && GetCurrentLvUpgradeCost().Amount > 0;

    /// <summary>
    /// A locked vehicle is never at its maximum. With three costs, level 3 finds no entry, which
    /// parses to 0 and ends the track; unlike in KingsModel, a listed cost of 0 ends it too.
    /// </summary>
    public override bool IsMaxLv() => IsUnlocked() && !CanUpgrade();

    public void GetIcon(Action<Sprite?>? callback) => CommonResourceUtils.GetIcon(IconPathPrefix + Data.Name, callback);
}

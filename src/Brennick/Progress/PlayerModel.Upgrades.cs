/*
 * Spends the player's balances on vehicle unlocks, vehicle levels and track levels. Each Try
 * method tests its own refusals first and calls TryPay last in the condition, so a false result
 * means that nothing was charged. The balance change is announced from inside TryPay, before the
 * unlock or level is applied, so a listener to coin or gem events still sees the old level.
 */
namespace Brennick;

// Unlocks and upgrades. Each is paid, applied, saved and only then announced.
public partial class PlayerModel
{
    public bool TryUnlockVehicle(VehicleModel? v)
    {
        if (v is null || v.IsUnlocked() || !TryPay(v.GetUnlockCost()))
            return false;

        v.SetUnlock(true);
        Save();
        EventManager.Trigger(new VehicleUnlockedEvent(v.GetDataId()));
        return true;
    }

    public bool TryUpgradeVehicle(VehicleModel v)
    {
        if (!v.CanUpgrade() || !TryPay(v.GetCurrentLvUpgradeCost()))
            return false;

        v.SetLv(v.GetLv() + 1);
        Save();
        EventManager.Trigger(new VehicleUpgradedEvent(v.GetDataId(), v.GetLv()));
        return true;
    }

    /// <summary>The hit points of the strongest owned kind; -1 when none is owned.</summary>
    public int GetUnlockedVehicleMaxHp()
    {
        var strongest = -1;
        foreach (var vehicle in Vehicles)
        {
            if (vehicle.IsUnlocked())
                strongest = Math.Max(strongest, vehicle.GetMaxHp());
        }

        return strongest;
    }

    public bool TryUpgradeKings(KingsModel k) => TryUpgradeKings(k, k.SetLv);

    /// <summary>Every type of chapter uses the first track.</summary>
    public KingsModel GetKingsModelByChapterType(EChapterType t) => Kings[0];

    internal bool TryUpgradeKings(KingsModel k, Action<int> setLevel)
    {
        // A negative cost, which closes a track, counts as paid in TryPay, so IsMaxLv has to be
        // tested first.
        if (k.IsMaxLv() || !TryPay(k.GetCurrentLvUpgradeCost()))
            return false;

        setLevel(k.GetLv() + 1);
        Save();
        EventManager.Trigger(new KingsUpgradeEvent(k.GetDataId(), k.GetLv()));
        return true;
    }

    private bool TryPay((EResourceType Type, int Amount) cost) => TryConsumeResource(cost.Type, cost.Amount);
}

namespace Brennick;

// What a rewarded ad can buy on the board: a stronger vehicle, or the end of a deadlock.
public partial class PlayChapterPanel
{
    /// <summary>
    /// For this long a new reset button stays although its deadlock is reported gone, so that it does not flicker.
    /// </summary>
    private const float ResetButtonGraceSeconds = 0.6f;

    private readonly Dictionary<VehicleCom, PlayChapterPanelVideoUpgradeCom> _videoUpgrades = [];
    private PlayChapterPanelVideoResetCom? _activeVideoReset;
    private float _ignoreDeadlockClearedBeforeTime;

    public int VideoUpgradeCount => _videoUpgrades.Count;

    /// <summary>A vehicle has one offer at most.</summary>
    public void AddVehicleUpgradeChance(VehicleCom vehicle, int upgradePlus)
    {
        if (_videoUpgrades.ContainsKey(vehicle))
            return;

        var offer = _videoUpgrades[vehicle] = panel.VideoUpgradePrefab.ShowCopy();
        offer.SetToVehicle(vehicle, upgradePlus, closed => _videoUpgrades.Remove(closed.GetTargetVehicle()));
    }

    public void DismissVideoUpgradeOfferForVehicle(VehicleCom? vehicle)
    {
        if (vehicle.IsAlive())
            _videoUpgrades.GetValueOrDefault(vehicle).OrNull()?.ForceDismissWithoutReward();
    }

    private void OnDeadlockCycle(ParkingVehicleDeadlockCycleEvent? deadlock)
    {
        if (deadlock?.CycleVehicles is not [_, ..] || panel.VideoResetCom is not { } template || _activeVideoReset.IsAlive())
            return;

        _activeVideoReset = template.ShowCopy();
        _ignoreDeadlockClearedBeforeTime = Time.UnscaledNow + ResetButtonGraceSeconds;
        _activeVideoReset.ShowAt(deadlock.CenterWorldPos, () => BreakDeadlock(deadlock.CycleVehicles));
    }

    private void BreakDeadlock(List<VehicleCom> cycle)
    {
        // A used button is dead. Left to the board's report, it could stay for good and keep the next one from appearing.
        RemoveResetButton();
        if (Board is { } board)
            Log.Info($"[PlayChapterPanel] Deadlock video callback resolved={board.TryResolveDeadlockCycle(cycle)}");
    }

    private void OnDeadlockCleared(ParkingVehicleDeadlockClearedEvent? _)
    {
        if (_activeVideoReset.IsAlive() && Time.UnscaledNow < _ignoreDeadlockClearedBeforeTime)
            Log.Info("[PlayChapterPanel] Ignore early deadlock-cleared event to keep reset button clickable.");
        else
            RemoveResetButton();
    }

    private void RemoveResetButton()
    {
        _activeVideoReset.OrNull()?.Owner.Destroy();
        _activeVideoReset = null;
    }
}

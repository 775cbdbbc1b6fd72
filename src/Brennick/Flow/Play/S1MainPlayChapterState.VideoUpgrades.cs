/*
 * Enter schedules the first check and Execute polls it through CheckVideoUpgrade, which makes an
 * offer only while the round runs.
 */
namespace Brennick;

// Now and then a parked vehicle offers to be powered up for a video.
public partial class S1MainPlayChapterState
{
    private const int MinVehiclesForAnOffer = 5;

    private float _nextVideoUpgradeCheckTime;

    private bool IsRoundRunning =>
        !_isRoundResultHandling && Time.Scale > 0 && Board is { IsGameplaySessionActive: true }
        && Mgr.UiMgr.Get<LosePanel>() is null && Mgr.UiMgr.Get<WinPanel>() is null;

    private void ScheduleVideoUpgradeCheck(float inSeconds) => _nextVideoUpgradeCheckTime = Time.Now + inSeconds;

    private void CheckVideoUpgrade()
    {
        // A check that falls due while the round is stopped is kept, and happens on the first
        // Execute after it runs again.
        if (Time.Now < _nextVideoUpgradeCheckTime || !IsRoundRunning)
            return;

        // Set before the attempt, so one that finds no suitable vehicle also waits the whole
        // interval.
        ScheduleVideoUpgradeCheck(GameBalanceConfig.VideoUpgradeCheckInterval);
        TryOfferVideoUpgrade();
    }

    private void TryOfferVideoUpgrade()
    {
        var hud = Mgr.UiMgr.Get<PlayChapterPanel>();
        if (hud is null || hud.VideoUpgradeCount >= GameBalanceConfig.VideoUpgradeChanceMaxCount)
            return;
        if (Board is not { Vehicles.Count: >= MinVehiclesForAnOffer } board)
            return;
        if (!board.TryGetRandomRoadFacingVehicle(out var vehicle))
            return;

        vehicle.SetVehicleType(EVehicleType.Video);
        hud.AddVehicleUpgradeChance(vehicle, VehicleCom.VideoVehiclePlus);
    }
}

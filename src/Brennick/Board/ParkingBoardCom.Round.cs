namespace Brennick;

// A round is idle once built or reset, played from BeginGameplaySession on, and ended by a win or a game over,
// from which a revive returns it to play.
public sealed partial class ParkingBoardCom
{
    private bool _gameplaySessionActive;
    private bool _gameEnded;
    private bool _reviveEventSubscribed;
    private bool _isApplicationQuitting;

    /// <summary>Stays true after the round has ended, until the board is reset or rebuilt.</summary>
    public bool IsGameplaySessionActive => _gameplaySessionActive;

    public bool HasRoundEnded => _gameEnded;

    public void BeginGameplaySession()
    {
        if (_gameplaySessionActive)
            return;

        RefreshUnitsRuntimeDataBeforeGameplayStart();
        (_gameplaySessionActive, _gameEnded) = (true, false);
        _nextEnemySpawnCheckTime = 0;
        RequestDeadlockCheck();
        EventManager.AddListener<ParkingGameReviveEvent>(OnParkingGameRevive);
        _reviveEventSubscribed = true;
        RegisterSkillEventsIfNeeded();
        StartAllMovingBarriers();
    }

    /// <summary>Deals a fresh round on the layout as it stands.</summary>
    public void ResetUnitsForChapterUI(ChapterModel? chapterModel)
    {
        _chapterModel = chapterModel;
        ClearActiveDeadlock();
        _deadlockCheckRequested = false;
        UnregisterSkillEventsIfNeeded();
        ClearRound();

        RestoreHomes();
        ApplyChapterEnemyCap();
        if (TryGetFirstVehiclePrefab(out var vehiclePrefab))
            FillRandomVehiclesUntilAllSlotsOccupied(vehiclePrefab);
        SpawnRandomMovingBarriersBetweenCells();
    }

    /// <summary>Stops the spawning and the deadlock checks, and rules out a win. Whatever is moving moves on.</summary>
    public void MarkRoundEnded() => _gameEnded = true;

    public void ResumeRoundAfterRevive()
    {
        (_gameEnded, _enemiesPausedForRoundEnd) = (false, false);

        // The last vehicle may have left while the round counted as lost.
        ApplyWinRule();
    }

    private void RefreshUnitsRuntimeDataBeforeGameplayStart()
    {
        foreach (var vehicle in _spawnedvehicles)
            vehicle.RefreshRuntimeDataBeforeGameplayStart();

        var kings = GameDataManager.Player?.GetKingsModelByChapterType(_chapterModel?.GetChapterType() ?? EChapterType.Common);
        foreach (var home in _homes)
        {
            home.SetMaxHp(kings?.GetMaxHp() ?? 1);
            home.ResetSkillChargeWaveProgress();
        }
    }

    private void ApplyWinRule()
    {
        if (!_gameplaySessionActive || _gameEnded || _isApplicationQuitting || _spawnedvehicles.Count > 0
            || !HomesAllowDeclaringVictory())
            return;

        _gameEnded = true;
        EventManager.Trigger(new ParkingGameWinEvent(this));
    }

    private bool HomesAllowDeclaringVictory() => _homes is [] || _homes.Exists(home => home.IsTargetAlive);

    private void OnParkingGameRevive(ParkingGameReviveEvent? revive)
    {
        if (revive is null)
            return;

        var kills = revive.DestroyEnemyNum > 0 ? revive.DestroyEnemyNum : _chapterModel?.GetReviveKill() ?? 0;
        KillSpawnedEnemiesClosestToHome(kills);
        RestoreHomes();
        ResumeRoundAfterRevive();
    }

    private void StopListeningForRevive()
    {
        if (_reviveEventSubscribed)
            EventManager.RemoveListener<ParkingGameReviveEvent>(OnParkingGameRevive);
        _reviveEventSubscribed = false;
    }

    private void RestoreHomes()
    {
        foreach (var home in _homes)
            home.RestoreStateAfterRevive(home.MaxHp);
    }

    /// <summary>What a reset and a rebuild have in common: no unit and no counter outlives its round.</summary>
    private void ClearRound()
    {
        (_gameplaySessionActive, _gameEnded) = (false, false);
        (_roundInitialVehicleCount, _nextPortalHomeIndex) = (0, 0);
        StopListeningForRevive();
        TryEndEnemyFreezeImmediately();
        DestroySpawnedMovingBarriers();
        _temporaryBlockedEdgeRefCounts.Clear();
        ClearSpawnedVehicles();
        ClearSpawnedEnemies();
        ResetEnemySpawning();
    }
}

namespace Brennick;

// How a round ends. A defeat can be undone once by a revive; a victory is final.
public partial class S1MainPlayChapterState
{
    private bool _isRoundResultHandling;
    private bool _reviveAlreadyUsedThisAttempt;
    private bool _hasWon;

    // The reward is owed by one of these at a time: by this state during the celebration, then by the win panel.
    private int _rewardOwed;
    private WinPanel? _winPanel;

    private void OnWin(ParkingGameWinEvent _) => HandleRoundResult(triggeredByWinEvent: true);

    private void OnGameOver(ParkingGameOverEvent gameOver)
    {
        (gameOver.Board.OrNull() ?? Board)?.MarkRoundEnded();
        HandleRoundResult(triggeredByWinEvent: false);
    }

    private void OnRevive(ParkingGameReviveEvent _)
    {
        (_reviveAlreadyUsedThisAttempt, _isRoundResultHandling) = (true, false);
        GameTime.Resume();
        Mgr.UiMgr.Close<LosePanel>();
    }

    private void HandleRoundResult(bool triggeredByWinEvent)
    {
        if (_isRoundResultHandling || _hasWon)
            return;

        _isRoundResultHandling = true;
        if (_chapterRule.IsVictoryResult(triggeredByWinEvent))
            HandleVictory();
        else
            HandleDefeat();
        _isRoundResultHandling = false;
    }

    private void HandleVictory()
    {
        _hasWon = true;
        Mgr.UiMgr.Close<LosePanel>();
        Mgr.UiMgr.Close<PlayChapterPanel>();
        Board?.PauseAllSpawnedEnemies();

        _chapterRule.ApplyVictorySettlement(chapterModel);
        OweReward(_chapterRule.GetCompletedChapterReward(chapterModel, _earnedCoinInLevel));
        Board?.PlayVictoryPresentation(() => S1_Main.OpenByItself(this, OpenWinPanel));
        chapterModel?.SetPassed(true);
        GameDataManager.Player?.Save();
    }

    private void OpenWinPanel()
    {
        GameTime.Pause();
        Mgr.UiMgr.Open<WinPanel>(panel =>
        {
            panel.SetCompletedChapterReward(_rewardOwed);
            (_winPanel, _rewardOwed) = (panel, 0);
            panel.ShowByChapterType(ChapterType);
            if (ChapterType == EChapterType.Reward)
                panel.ShowGoldVehicleNum(_deliveredGoldVehicleCount);
        });
    }

    private void HandleDefeat()
    {
        GameTime.Pause();
        Mgr.UiMgr.Close<WinPanel>();
        Mgr.UiMgr.Open<LosePanel>(panel =>
        {
            panel.SetChapterModel(chapterModel);
            panel.SetReviveAvailable(!_reviveAlreadyUsedThisAttempt);
        });
    }

    // Recorded before the pass is saved, and in the same save, so that the pass never reaches the disk without it.
    private void OweReward(int reward)
    {
        _rewardOwed = reward;
        GameDataManager.Player?.OweChapterReward(reward);
    }

    /// <summary>The chapter is already saved as passed, so a reward that is left behind could never be earned again.</summary>
    private void CreditUnclaimedReward()
    {
        WinPanel.PayOut(ref _rewardOwed);
        _winPanel?.ApplyChapterReward();
    }
}

namespace Brennick;

/// <summary>One attempt at one chapter, from the start of the round until the player leaves its result.</summary>
public partial class S1MainPlayChapterState(S1_Main main, ChapterModel? chapterModel, bool needNewTutorial)
    : BaseState, IShowsOwnPanels
{
    private readonly IS1MainChapterRule _chapterRule =
        chapterModel?.GetChapterType() == EChapterType.Reward ? new S1MainRewardChapterRule() : new S1MainCommonChapterRule();

    private ParkingBoardCom? _board;
    private int _earnedCoinInLevel;
    private int _deliveredGoldVehicleCount;
    private bool _isLeaving;
    private bool _awaitsResultGone;

    private ParkingBoardCom? Board => _board = _board.OrNull() ?? main.EnsureBoard();

    private EChapterType ChapterType => chapterModel?.GetChapterType() ?? EChapterType.Common;

    public override void Enter()
    {
        if (chapterModel is null)
        {
            Log.Error("[S1MainPlayChapterState] chapterModel 为 null，退回章节 UI。");
            main.OpenChapterUIState();
            return;
        }

        GameTime.Resume();
        main.SetCurrentChapterModel(chapterModel);
        _chapterRule.BuildMap(chapterModel, forceRebuild: Board?.HasActiveLayoutForSameChapter(chapterModel) is not true);
        Board?.BeginGameplaySession();
        OpenPanels();
        ScheduleVideoUpgradeCheck(GameBalanceConfig.VideoUpgradeFirstCheckDelay);
        Listen();
        if (needNewTutorial)
        {
            LoadingPanel.CloseLoadingPanel(null);
            S1_Main.OpenByItself(this, GameTutorialManager.StartNewPlayerTutorial);
        }
    }

    /// <summary>The bars and the round's own controls, and a passing toast.</summary>
    public bool IsOwnPanel(UIPanel ui) => ui is TopPanel or PlayChapterPanel or TipPanel;

    public override void Execute() => CheckVideoUpgrade();

    public override void Exit()
    {
        GameTime.Release();
        _board.OrNull()?.StopVictoryPresentation();
        StopListening();
        CreditUnclaimedReward();
        Mgr.UiMgr.Close<PlayChapterPanel>();
        _board = null;

        // Without its round, the tutorial would wait for ever for a vehicle to move.
        if (needNewTutorial)
            TutorialManager<GameTutorialPanel>.CloseTutorial(invokeFinish: false);
    }

    private static void OpenPanels()
    {
        Mgr.UiMgr.Close<ChapterPanel>();
        Mgr.UiMgr.Close<ChallengePanel>();
        Mgr.UiMgr.Close<BottomPanel>(force: true);
        Mgr.UiMgr.Open<TopPanel>();
        Mgr.UiMgr.Open<PlayChapterPanel>();
    }

    private void Listen()
    {
        Board?.AddCoinDeliveredToHomeListener(OnCoinDelivered);
        EventManager.AddListener<ParkingGameReviveEvent>(OnRevive);
        EventManager.AddListener<ParkingGameOverEvent>(OnGameOver);
        EventManager.AddListener<ParkingGameWinEvent>(OnWin);
        EventManager.AddListener<ParkingGameRestartRequestedEvent>(OnRestartRequested);
        SupportBehavior.AddAppQuitListener(CreditUnclaimedReward);
    }

    private void StopListening()
    {
        _board?.RemoveCoinDeliveredToHomeListener(OnCoinDelivered);
        EventManager.RemoveListener<ParkingGameReviveEvent>(OnRevive);
        EventManager.RemoveListener<ParkingGameOverEvent>(OnGameOver);
        EventManager.RemoveListener<ParkingGameWinEvent>(OnWin);
        EventManager.RemoveListener<ParkingGameRestartRequestedEvent>(OnRestartRequested);
        EventManager.RemoveListener<UIDidCloseEvent>(OnPanelClosed);
        SupportBehavior.RemoveAppQuitListener(CreditUnclaimedReward);
    }

    // A challenge pays on its win panel, where the sum can be doubled.
    private void OnCoinDelivered(int goldAmount, Vector3 worldPosition)
    {
        var amount = chapterModel?.GetGoldReward() is > 0 and var fixedAmount ? fixedAmount : Math.Max(goldAmount, 0);
        if (ChapterType != EChapterType.Reward && GameDataManager.Player is { } player)
            player.SetCoin(player.GetCoin() + amount, worldPosition);
        _earnedCoinInLevel += amount;
        _deliveredGoldVehicleCount++;
    }

    // The finished round stays in sight, as it was left, until the cover has closed over it: the lot is rebuilt behind it.
    // Its result goes first, so that none of it shows through the cover.
    private void OnRestartRequested(ParkingGameRestartRequestedEvent _)
    {
        if (_isLeaving)
            return;

        (_isLeaving, _awaitsResultGone) = (true, true);
        EventManager.AddListener<UIDidCloseEvent>(OnPanelClosed);
        var hasBeenUnderAd = Mgr.Find<ADManager>()?.IsShowingFullScreenAd is true;
        LeaveResult(Mgr.UiMgr.Get<WinPanel>(), hasBeenUnderAd);
        LeaveResult(Mgr.UiMgr.Get<LosePanel>(), hasBeenUnderAd);
        CoverOnceResultHasGone();
    }

    /// <summary>One that an ad has been over goes unseen, rather than come back for its way out.</summary>
    private static void LeaveResult(UIPanel? result, bool hasBeenUnderAd)
    {
        if (result is null)
            return;

        if (hasBeenUnderAd)
            result.m_go.SetActive(false);
        Mgr.UiMgr.Close(result);
    }

    private void OnPanelClosed(UIDidCloseEvent _) => CoverOnceResultHasGone();

    private void CoverOnceResultHasGone()
    {
        if (!_awaitsResultGone || Mgr.UiMgr.Get<WinPanel>() is not null || Mgr.UiMgr.Get<LosePanel>() is not null)
            return;

        _awaitsResultGone = false;
        EventManager.RemoveListener<UIDidCloseEvent>(OnPanelClosed);

        // The lose panel lets time run as it goes, and so would any dialog that opens and closes over the round before the
        // cover is up; but the round is over, and holds still until it is covered.
        GameTime.Hold();
        LoadingPanel.OpenLoadingPanel(LeaveForChapterScreen);
    }

    private void LeaveForChapterScreen()
    {
        if (main.GetCurrentState() != this)
            return;

        GameTime.Release();
        GameTime.Resume();
        ChapterMaps.Build(chapterModel, EChapterType.Common, forceRebuild: true);
        main.OpenChapterUIState();
    }
}

namespace Brennick;

/// <summary>How the chapter screen prepares the board.</summary>
public enum ChapterUiLoadMode { None, ResetUnitsOnly, RebuildMap }

/// <summary>The home screen, over the board of the chapter that comes next.</summary>
public class S1MainChapterUIState(S1_Main main, ChapterUiLoadMode loadMode) : S1MainScreenState(main)
{
    /// <summary>How long the loading panel stays after the map is built and the menus are opened, in unscaled time.</summary>
    private const float SettleSeconds = 1;

    protected override Type ScreenPanel => typeof(ChapterPanel);

    public override void Enter()
    {
        GameTime.Resume();
        var board = _main.EnsureBoard();
        board?.MarkRoundEnded();
        var chapter = GameDataManager.Player?.GetCurrentChapter();
        _main.SetCurrentChapterModel(chapter);

        if (loadMode == ChapterUiLoadMode.RebuildMap || board is null)
        {
            LoadingPanel.OpenLoadingPanel(() => RebuildBehindLoadingPanel(chapter));
            return;
        }

        if (loadMode == ChapterUiLoadMode.ResetUnitsOnly)
            board.ResetUnitsForChapterUI(chapter);
        OpenPanels();
    }

    public override void Exit()
    {
        Mgr.UiMgr.Close<ChapterPanel>();
        Mgr.UiMgr.Get<TopPanel>()?.ShowOnlineReward(show: false, force: false);
    }

    private void RebuildBehindLoadingPanel(ChapterModel? chapter)
    {
        // A round that was left through the settings may still have a dialog up, which the iris must not open on.
        Mgr.UiMgr.Close<WinPanel>();
        Mgr.UiMgr.Close<LosePanel>();
        Mgr.UiMgr.Close<NewEnemyPanel>();
        ChapterMaps.Build(chapter, EChapterType.Common, forceRebuild: true);

        // The menus come in under the cover, so that it opens on the home screen as it stays.
        OpenPanels();
        SupportBehavior.AddCallbackAfter(SettleSeconds, () => LoadingPanel.CloseLoadingPanel(null), unscaleTime: true);
    }

    private void OpenPanels()
    {
        if (_main.GetCurrentState() != this)
            return;

        Mgr.UiMgr.CloseAll();
        Mgr.UiMgr.Open<ChapterPanel>(panel => panel.SetS1(_main));
        Mgr.UiMgr.Open<TopPanel>(bar => bar.ShowOnlineReward(show: true, force: false));
        OpenBottomBar(bar => bar.SelectTabChapter());
    }
}

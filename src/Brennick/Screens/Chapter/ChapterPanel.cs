/*
 * Shows the current chapter id as the level and, on a click, has S1_Main start that chapter. The
 * mask added in Init is taken away in Close, so the two calls must stay paired.
 */
namespace Brennick;

/// <summary>The home screen: the next level's number and the button that starts it.</summary>
public class ChapterPanel : MenuPanel<ChapterPanelCom>
{
    public override void OnEsc(int count) => Mgr.UiMgr.Open<QuitPanel>();

    public override void Init()
    {
        base.Init();
        panel.ChapterNumTxt.ShowLevel(GameDataManager.Player.GetCurrentChapterId());
        panel.ChapterStartBtn.Clicked += OnClickChapterStart;
        Mgr.UiMgr.AddMask(this);
    }

    public override void Close()
    {
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    /// <summary>
    /// After the last common chapter GetCurrentChapter gives null, which is passed on as it is.
    /// </summary>
    public void OnClickChapterStart()
    {
        if (_main is null)
            Log.Warning("[ChapterPanel] 场景中未找到 S1_Main，无法开始游戏。");
        else
            _main.BeginParkingGameplay(GameDataManager.Player.GetCurrentChapter());
    }
}

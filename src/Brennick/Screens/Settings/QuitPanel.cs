/*
 * Wires one button to quitting the application and the other to closing the panel. Init adds a
 * mask for this panel and Close removes it, so the two calls have to stay paired.
 */
namespace Brennick;

/// <summary>Asks whether to leave the game.</summary>
public class QuitPanel : UIPanel
{
    public QuitPanelCom panel = null!;

    public override int GetCurrentSortLayer() => SortOrders.OverBars;

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<QuitPanelCom>();
        panel.QuitBtn.Clicked += OnClickQuit;
        panel.CancelBtn.Clicked += OnClickCancel;
        Mgr.UiMgr.AddMask(this);
    }

    public override void Close()
    {
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    private void OnClickQuit() => App.Quit();

    private void OnClickCancel() => CloseSelf();
}

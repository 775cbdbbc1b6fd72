/*
 * Cancel and close only dismiss the panel, while the confirm button and Escape share one handler
 * that logs and quits the application.
 */
namespace Velmora;

/// <summary>The stock question before quitting. Escape answers it with yes.</summary>
public class QuitPanel : UIPanel
{
    private QuitPanelCom m_panel = null!;

    public override int GetCurrentSortLayer() => SortOrders.OverBars;

    public override void Init()
    {
        base.Init();
        m_panel = m_go.Require<QuitPanelCom>();
        m_panel.CancelBtn.Clicked += CloseSelf;
        m_panel.CloseBtn.Clicked += CloseSelf;
        m_panel.ConfirmBtn.Clicked += OnClickConfirm;
    }

    public override void OnEsc(int count)
    {
        // A count of zero or less does nothing, so the panel stays open.
        if (count > 0)
            OnClickConfirm();
    }

    private static void OnClickConfirm()
    {
        Log.Info("Exit Game");
        App.Quit();
    }
}

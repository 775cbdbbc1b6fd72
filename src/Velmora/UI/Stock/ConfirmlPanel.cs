namespace Velmora;

/// <summary>A message with two buttons, for whoever opens it to fill in and wire up.</summary>
public class ConfirmlPanel : UIPanel
{
    public ConfirmlPanelCom m_panel = null!;

    public override int GetCurrentSortLayer() => SortOrders.OverBars;

    public override void Init()
    {
        base.Init();
        m_panel = m_go.Require<ConfirmlPanelCom>();
    }
}

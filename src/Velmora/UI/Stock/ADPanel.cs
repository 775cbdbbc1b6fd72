namespace Velmora;

/// <summary>The stock offer of a rewarded ad. It grants nothing itself, and stays open after the ad.</summary>
public class ADPanel : UIPanel
{
    private const string Placement = "ADEvt";

    private ADPanelCom m_panel = null!;

    public override int GetCurrentSortLayer() => SortOrders.OverBars;

    public override void Init()
    {
        base.Init();
        m_panel = m_go.Require<ADPanelCom>();
        m_panel.CloseBtn.Clicked += CloseSelf;
        m_panel.NoBtn.Clicked += CloseSelf;
        m_panel.RewardBtn.Clicked += () => Mgr.AdMgr.ShowRewardAD(Placement, _ => { });
        Mgr.UiMgr.AddMask(this);
    }

    public override void Close()
    {
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }
}

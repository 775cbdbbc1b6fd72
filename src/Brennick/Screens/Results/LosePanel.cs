namespace Brennick;

/// <summary>Holds a lost round still until the player revives it for a video, or gives up.</summary>
public class LosePanel : UIPanel
{
    private const int DefaultReviveKill = 5;

    public LosePanelCom panel = null!;

    private ChapterModel? _chapterModel;

    public override int GetCurrentSortLayer() => SortOrders.OverBars;

    public override void Init()
    {
        base.Init();
        GameTime.Pause();
        panel = m_go.Require<LosePanelCom>();
        panel.ReviveBtn.Clicked += OnClickReviveBtn;
        panel.GiveUpBtn.Clicked += OnClickGiveUpBtn;
    }

    /// <summary>
    /// The same as giving up, which is out of use once the panel is closing. Put away, the panel would leave a round that is
    /// over and could be neither won nor lost again.
    /// </summary>
    public override void OnEsc(int count)
    {
        if (panel.GiveUpBtn.AcceptsInput)
            OnClickGiveUpBtn();
    }

    public override void Close()
    {
        GameTime.ResumeAfter(this);
        _chapterModel = null;
        SetReviveAvailable(true);
        base.Close();
    }

    public void SetChapterModel(ChapterModel? chapterModel) => _chapterModel = chapterModel;

    /// <summary>Without the revive, giving up is the only way on and takes the look of a full button.</summary>
    public void SetReviveAvailable(bool available)
    {
        panel.ReviveBtn.Owner.SetActive(available);
        panel.GiveUpBtn.Get<UiImage>()?.Enabled = !available;
    }

    private void OnClickReviveBtn() => Mgr.AdMgr.ShowRewardADFor(RVEvents.LoseRevive, () =>
        EventManager.Trigger(new ParkingGameReviveEvent(_chapterModel?.GetReviveKill() ?? DefaultReviveKill)));

    private void OnClickGiveUpBtn() => LevelEndInterstitialGate.RequestContinueToChapterSelectAfterOptionalInterstitial();
}

namespace Brennick;

/// <summary>Pays a won chapter's reward, plain or doubled for a video, and leads out of the round.</summary>
public class WinPanel : UIPanel
{
    private const int VideoMultiplier = 2;

    public WinPanelCom panel = null!;

    private int _pendingChapterRewardGold;

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<WinPanelCom>();
        panel.ConfirmBtn.Clicked += OnClickConfirm;
        panel.VideoBtn.Clicked += OnClickVideo;
        Mgr.UiMgr.AddMask(this);
    }

    /// <summary>The same as the confirm button, which is out of use once the panel is closing.</summary>
    public override void OnEsc(int count)
    {
        if (panel.ConfirmBtn.AcceptsInput)
            OnClickConfirm();
    }

    public override void Close()
    {
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    public void SetCompletedChapterReward(int rewardGold)
    {
        _pendingChapterRewardGold = Math.Max(rewardGold, 0);
        panel.ChapterRewardTxt.ShowNumber(_pendingChapterRewardGold);
    }

    public void ShowByChapterType(EChapterType chapterType)
    {
        panel.WinImg.Owner.SetActive(chapterType == EChapterType.Common);
        panel.GoldVehicleImg.Owner.SetActive(chapterType == EChapterType.Reward);
    }

    public void ShowGoldVehicleNum(int num) => panel.GoldManNumTxt.ShowNumber(num);

    /// <summary>Credits and saves a reward, and clears it first so that it can be paid only once.</summary>
    internal static void PayOut(ref int reward, int multiplier = 1, Vector3? origin = null)
    {
        if (reward <= 0 || GameDataManager.Player is not { } player)
            return;

        var owed = reward;
        reward = 0;
        player.ClaimChapterReward(owed, multiplier, origin);
    }

    internal void ApplyChapterReward(int multiplier = 1, Vector3? origin = null) =>
        PayOut(ref _pendingChapterRewardGold, multiplier, origin);

    private void OnClickConfirm()
    {
        ApplyChapterReward(origin: panel.ConfirmBtn.FlyOrigin());
        LevelEndInterstitialGate.RequestContinueToChapterSelectAfterOptionalInterstitial();
    }

    private void OnClickVideo() => Mgr.AdMgr.ShowRewardADFor(RVEvents.WinDouble, ClaimRewardAndRestart);

    // One ad is enough: this way out goes round the interstitial.
    private void ClaimRewardAndRestart()
    {
        ApplyChapterReward(VideoMultiplier, panel.VideoBtn.FlyOrigin());
        EventManager.Trigger(new ParkingGameRestartRequestedEvent());
    }
}

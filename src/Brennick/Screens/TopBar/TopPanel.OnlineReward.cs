namespace Brennick;

// The online-reward button, and the bonus that every watched video adds to it. All delays are in game time.
public partial class TopPanel
{
    private const float BonusSeconds = 120;
    private const float BonusStartDelay = 0.5f;
    private const float BonusLabelDelay = 0.4f;
    private const float BonusCoinsDelay = 0.5f;
    private const float BonusGrantDelay = 0.8f;
    private const float BonusHideDelay = 1.2f;

    /// <summary>What the screen asked for, as opposed to the button's short visits for a bonus.</summary>
    private bool _screenShowsOnlineReward;

    public override void OnOpenUIAnimFinish()
    {
        base.OnOpenUIAnimFinish();

        // The slide set out for a place that the panel's own effect has moved since.
        if (panel.OnlineRewardCom.isShowing)
            panel.OnlineRewardCom.Show(show: true, force: true);
    }

    public void ShowOnlineReward(bool show, bool force)
    {
        _screenShowsOnlineReward = show;
        panel.OnlineRewardCom.Show(show, force);
    }

    public void ShowOnlineBtnAndPlayCoinAnim(Vector3 coinFrom) => SupportBehavior.AddCallbackAfter(BonusStartDelay, () =>
    {
        if (panel.OnlineRewardCom.OrNull() is not { } button)
            return;

        button.Show(show: true, force: false);
        button.ShowADRewardTxt(BonusLabelDelay);
        if (button.GetCurrentActiveIconLight() is { } light)
            SupportBehavior.AddCallbackAfter(BonusCoinsDelay, () => FlyCoins(light, coinFrom, CoinFlyCloneCount));

        SupportBehavior.RemoveCallback(HideOnlineRewardUI);
        SupportBehavior.AddCallbackAfter(BonusHideDelay, HideOnlineRewardUI);
        SupportBehavior.AddCallbackAfter(BonusGrantDelay, AddOnlineReward);
    });

    private void OnRewardVideoClosed(ADRewardVideoClosedEvent closed)
    {
        if (closed.IsRewarded)
            ShowOnlineBtnAndPlayCoinAnim(Vector3.Zero);
    }

    private void HideOnlineRewardUI() => panel.OnlineRewardCom.Show(_screenShowsOnlineReward, force: false);

    private void AddOnlineReward() => GameDataManager.Player?.AddOnlineReward(BonusSeconds);
}

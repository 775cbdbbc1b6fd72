namespace Brennick;

// The online-reward button, and the bonus that every watched video adds to it. All delays are in game time.
public partial class TopPanel
{
    private const float BonusSeconds = 120;
    private const float BonusStartDelay = 0.5f;
    private const float BonusLabelDelay = 0.4f;
    private const float BonusCoinsDelay = 0.5f;
    private const float BonusGrantDelay = 0.8f;

    /// <summary>Whether the screen shows the button, which only the chapter screen does.</summary>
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

    /// <summary>
    /// The bonus is shown only where the button is at home: anywhere else it would land on that screen's header or on the
    /// board. The two minutes are added wherever the video was watched.
    /// </summary>
    public void ShowOnlineBtnAndPlayCoinAnim(Vector3 coinFrom) => SupportBehavior.AddCallbackAfter(BonusStartDelay, () =>
    {
        SupportBehavior.AddCallbackAfter(BonusGrantDelay, AddOnlineReward);
        if (!_screenShowsOnlineReward || panel.OnlineRewardCom.OrNull() is not { } button)
            return;

        button.ShowADRewardTxt(BonusLabelDelay);
        if (button.GetCurrentActiveIconLight() is { } light)
            SupportBehavior.AddCallbackAfter(BonusCoinsDelay, () => FlyCoins(light, coinFrom, CoinFlyCloneCount));
    });

    private void OnRewardVideoClosed(ADRewardVideoClosedEvent closed)
    {
        if (closed.IsRewarded)
            ShowOnlineBtnAndPlayCoinAnim(Vector3.Zero);
    }

    private void AddOnlineReward() => GameDataManager.Player?.AddOnlineReward(BonusSeconds);
}

/*
 * Shows the online reward, refreshed by a repeating callback, and pays it through the player
 * model. Both buttons end in Claim, the double one only after its video was watched to the end.
 * Init registers the callback and the mask, and Close has to remove both.
 */
namespace Brennick;

/// <summary>Pays the coins that have piled up with time, plain or doubled for a video.</summary>
public class OnlineRewardPanel : UIPanel
{
    private const float RefreshSeconds = 1;

    public OnlineRewardPanelCom panel = null!;

    public override int GetCurrentSortLayer() => SortOrders.Dialog;

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<OnlineRewardPanelCom>();
        panel.ClaimBtn.Clicked += OnClickClaim;
        panel.DoubleBtn.Clicked += OnClickDouble;
        SupportBehavior.AddRepeatCallback(RefreshReward, RefreshSeconds);
        Mgr.UiMgr.AddMask(this);
    }

    public override void Close()
    {
        // Removal works with the same method name because delegates to one method of one object
        // compare equal; a lambda here would not match.
        SupportBehavior.RemoveRepeatCallback(RefreshReward);
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    private void RefreshReward() => panel.RewardNumTxt.ShowNumber(GameDataManager.Player.GetOnlineRewardCoin());

    private void OnClickClaim() => Claim(panel.ClaimBtn, flyingCoins: 10, multiplier: 1);

    private void OnClickDouble() =>
        Mgr.AdMgr.ShowRewardADFor(RVEvents.DoubleOnlineReward, () => Claim(panel.DoubleBtn, flyingCoins: 30, multiplier: 2));

    /// <summary>
    /// The coins' starting point is taken from the button before the panel closes. flyingCoins and
    /// multiplier are passed separately, so neither is derived from the other.
    /// </summary>
    private void Claim(Button button, int flyingCoins, int multiplier)
    {
        GameDataManager.Player.ClaimOnlineReward(button.FlyOrigin(), flyingCoins, multiplier);
        CloseSelf();
    }
}

/*
 * Shows the player's coin and gem balances and keeps them current through events. Init fills both
 * labels and then subscribes, and Close removes the same three listeners. When a balance rises,
 * copies of its icon fly to the icon in the bar, both kinds through PlayResourceIncreaseFlyAnim. A
 * coin event brings its own change, origin and count, while a gem rise is found by comparing the
 * new balance with the number on the label.
 */
using System.Globalization;

namespace Brennick;

/// <summary>
/// The bar over every screen: the balances with their flying coins and gems, the settings and the online reward.
/// </summary>
public partial class TopPanel : UIPanel
{
    public const int CoinFlyCloneCount = 10;
    public const float CoinFlyBoomRadius = 120;
    public const float CoinFlyTotalSec = 0.75f;

    private const string CoinFlyPrefix = "CoinFly_";
    private const string GemFlyPrefix = "GemFly_";

    public TopPanelCom panel = null!;

    public override int GetCurrentSortLayer() => SortOrders.Bars;

    public override bool CanKeyboardEsc() => false;

    public override void Init()
    {
        base.Init();
        panel = m_go.Require<TopPanelCom>();
        // Gives the labels their first values, since the listeners below react only to later
        // changes.
        RefreshCurrency();
        EventManager.AddListener<PlayerCoinChangedEvent>(OnCoinChanged);
        EventManager.AddListener<PlayerGemChangedEvent>(OnGemChanged);
        EventManager.AddListener<ADRewardVideoClosedEvent>(OnRewardVideoClosed);
        panel.SettingsBtn.Clicked += SettingsPanel.OpenOverMainScene;
        isSystemUI = true;
    }

    public override void Close()
    {
        EventManager.RemoveListener<PlayerCoinChangedEvent>(OnCoinChanged);
        EventManager.RemoveListener<PlayerGemChangedEvent>(OnGemChanged);
        EventManager.RemoveListener<ADRewardVideoClosedEvent>(OnRewardVideoClosed);
        SupportBehavior.RemoveCallback(AddOnlineReward);
        base.Close();
    }

    private void RefreshCurrency()
    {
        // While there is no player both balances read 0.
        panel.CoinNumTxt.ShowNumber(GameDataManager.Player?.GetCoin() ?? 0);
        panel.GemNumTxt.ShowNumber(GameDataManager.Player?.GetGem() ?? 0);
    }

    private void OnCoinChanged(PlayerCoinChangedEvent change)
    {
        panel.CoinNumTxt.ShowNumber(change.Coin);
        // Spending, or a change of 0, updates the number without any flight.
        if (change.CoinDelta > 0)
            FlyCoins(panel.CoinIconImg, change.CoinChangeWorldOrigin, change.CoinEffNum);
    }

    private void OnGemChanged(PlayerGemChangedEvent change)
    {
        // The label holds the old balance, so it has to be read before the next line overwrites
        // it. From 5 to 8 gems fly, from 8 to 5 they don't. Text that doesn't parse as an integer
        // counts as 0.
        var shown = int.TryParse(panel.GemNumTxt.Text, CultureInfo.InvariantCulture, out var number) ? number : 0;
        panel.GemNumTxt.ShowNumber(change.Gem);
        if (change.Gem > shown)
            FlyGems(panel.GemIconImg);
    }

    private void FlyGems(UiImage icon) =>
        PlayResourceIncreaseFlyAnim(icon, GemFlyPrefix, icon.Transform.Position, worldOrigin: null, CoinFlyCloneCount);

    /// <summary>
    /// The copies are made from the bar's coin icon whatever the target is; the target only gives
    /// the point where they land.
    /// </summary>
    private void FlyCoins(Component target, Vector3? worldOrigin, int count) =>
        PlayResourceIncreaseFlyAnim(panel.CoinIconImg, CoinFlyPrefix, target.Transform.Position, worldOrigin, count);

    /// <param name="worldOrigin">A point in the scene; without one the copies start in the middle of the screen.</param>
    /// <param name="count">0 for the usual number.</param>
    private void PlayResourceIncreaseFlyAnim(UiImage icon, string namePrefix, Vector3 target, Vector3? worldOrigin, int count)
    {
        if (!icon.IsAlive())
            return;

        var start = FindFlyStart(worldOrigin);
        List<SceneObject> clones = [];
        // A count of 0 makes 10 copies, and a count of 3 makes those numbered 0 to 2.
        for (var i = 0; i < (count == 0 ? CoinFlyCloneCount : count); i++)
        {
            var clone = icon.Owner.Clone(panel.FloatLayerTrans);
            clone.Name = namePrefix + i;
            // The copies pass over the screen and must not take taps meant for what lies beneath.
            clone.Require<UiImage>().CatchesPointer = false;
            clone.Rect.AnchorAt(new Vector2(0.5f));
            clone.Transform.LocalPosition = start;
            clones.Add(clone);
        }

        // With autoDestroy the animation takes over the copies, so nothing here keeps or removes
        // them.
        CoinFlyAnimCom.BoomAndFlyTo(target, clones, CoinFlyBoomRadius, CoinFlyTotalSec, cb: null, autoDestroy: true);
    }

    private Vector3 FindFlyStart(Vector3? worldOrigin)
    {
        var layer = panel.FloatLayerTrans;
        if (worldOrigin is not { } origin)
            return layer.ToLocalPoint(Mgr.UiMgr.GetUIRoot().Rect.WorldCenter);

        // The point goes from the world to the screen and from there into the layer's own space,
        // where the copies are placed. With no main camera it is used unconverted.
        return Camera.Main is { } main ? layer.ScreenToLocal(main.WorldToScreen(origin).XY).WithZ() : origin;
    }
}

/*
 * Shows one offer: goods, price, ownership, cooldown and buy button. Set stores the offer and the
 * buy callback, then calls Refresh, which redraws it all from the model and can be repeated
 * whenever the player's state changes. A click passes a short lock and goes to the callback;
 * payment happens elsewhere.
 */
using System.Globalization;

namespace Brennick;

/// <summary>One offer of the shop. A layout sets the parts that it has and leaves the others out.</summary>
public partial class ShopPanelItemCom : PanelWidgetCom
{
    private const float PopInSeconds = 0.2f;
    private const float ClickCd = 0.5f;

    /// <summary>
    /// The parts are optional, and assignments through ?. skip their right-hand side as well when a
    /// part is missing.
    /// </summary>
    public Transform? animRoot;
    public UiImage? bg;
    public Label? resNumTxt;
    public Label? priceTxt;
    public UiImage? productIcon;
    public Button? buyBtn;
    public UiImage? bestIcon;
    public Label? productNameTxt;
    public Label? productInfoTxt;
    public Button? infoBtn;
    public UiImage? priceResIcon;

    /// <summary>Shown for an offer that is free or costs an ad.</summary>
    public SceneObject? adRoot;

    /// <summary>Shown for an offer that costs coins or gems.</summary>
    public SceneObject? priceRoot;

    /// <summary>Stays on after a cooldown, so what marks one belongs under <see cref="adCountDownTxt"/>.</summary>
    public SceneObject? countDownRoot;

    public UiImage? adIcon;
    public Label? adCountDownTxt;
    public Label? secondResNumTxt;

    /// <summary>For an offer of several amounts, a text for each.</summary>
    public List<Label> resNumTxtList = [];

    private ShopItemModel? itemModel;
    private Action<ShopItemModel>? onClickBuyCb;
    private Tween? _playAnimTween;
    private float lastClickTime;

    private static PlayerModel Player => GameDataManager.Player;

    /// <summary>
    /// Null until Set has been called; Refresh and RefreshLanguage do nothing until then.
    /// </summary>
    public ShopItemModel? Offer => itemModel;

    public void Set(ShopItemModel item, Action<ShopItemModel>? onClickBuy)
    {
        (itemModel, onClickBuyCb) = (item, onClickBuy);
        Refresh();
    }

    public Tween? PlayAnim(float delay)
    {
        if (animRoot is null)
            return null;

        // Stops an earlier pop-in, so that two tweens do not drive the same scale.
        _playAnimTween?.Kill();
        animRoot.LocalScale = Vector3.Zero;
        // Grows the offer from nothing to full size after the delay. The tween is unscaled and
        // tied to the owner, and OnKill clears the field so that no dead tween is kept.
        return _playAnimTween = animRoot.ScaleTo(1, PopInSeconds).Delayed(delay).Unscaled().TiedTo(Owner)
            .OnKill(() => _playAnimTween = null);
    }

    public void Refresh()
    {
        if (itemModel is not { } item)
            return;

        // Only no-ads offers can count as owned; gem and coin packs stay on sale after a purchase.
        var isOwned = item.GetMainShopItemType() == EShopItemType.NoAds && Player.HasNoAds();
        ShowGoods(item);
        RefreshLanguage();
        ShowPrice(item, isOwned);
        // Must follow ShowPrice, which switches adRoot on for ad offers; the cooldown then hides
        // it again.
        var isCoolingDown = ShowCooldown(item);

        buyBtn?.AcceptsInput = !isOwned && !isCoolingDown;
        // Refresh runs many times on one button. Without clearing, each run would add a handler,
        // and one click would call OnClickBuy several times.
        buyBtn?.ClearListeners();
        buyBtn?.Clicked += () => OnClickBuy(item);
    }

    public void RefreshLanguage()
    {
        if (itemModel is null)
            return;

        productNameTxt?.Text = itemModel.GetProductName();
        productInfoTxt?.Follow(itemModel.GetProductInfo);
    }

    /// <summary>
    /// Ends a pop-in that is still running when the object is disabled.
    /// </summary>
    protected override void OnDisabled() => _playAnimTween?.Kill();

    /// <summary>
    /// The countdown listener is registered outside this object, so it has to be removed by hand.
    /// </summary>
    protected override void OnDestroyed() => StopCountdown();

    /// <summary>
    /// A coin pack is measured in minutes of income: 30 at 200 coins per minute shows 6000,
    /// formatted by GetNumStr. Other goods show their plain number.
    /// </summary>
    private static string AmountText(ShopItemModel item) => item.GetMainShopItemType() == EShopItemType.Coin
        ? StringUtils.GetNumStr(item.GetRes0Num() * Player.GetRewardCoinPerMin())
        : item.GetRes0Num().ToString(CultureInfo.CurrentCulture);

    private void ShowGoods(ShopItemModel item)
    {
        var amounts = item.GetResNumStr();
        // Index 1 is the second resource; the first is read through GetRes0Num.
        if (item.GetShopItemTypes().Count > 1)
            secondResNumTxt?.Text = item.GetResXNum(1).ToString(CultureInfo.InvariantCulture);
        // A single amount goes into the main label. With several, that label is emptied and the
        // list below carries them.
        resNumTxt?.Text = amounts.Length == 1 ? AmountText(item) : "";
        // Zip stops at the shorter side: two labels and three amounts show the first two.
        foreach (var (label, amount) in resNumTxtList.Zip(amounts))
            label.Follow("ShopPanel_MultiplierPrefix", amount);

        // The icon arrives through a callback, and its size is adjusted only after the sprite is
        // set.
        item.GetItemIcon(icon =>
        {
            productIcon?.Sprite = icon;
            productIcon?.AutoAdjustWeight();
        });
        bestIcon?.Owner.SetActive(item.IsBest());
    }

    private void ShowPrice(ShopItemModel item, bool isOwned)
    {
        if (isOwned)
            priceTxt?.Follow("ShopPanel_HasBought");
        else
            priceTxt?.Text = item.GetCostNum().ToString(CultureInfo.CurrentCulture);

        // Gems and coins show a number with an icon, ads and free offers show adRoot, and other
        // types show neither.
        var costType = item.GetCurrentCostType();
        var hasPrice = costType is ECostType.Gem or ECostType.Coin;
        if (hasPrice)
            item.GetPriceResIcon(icon => priceResIcon?.Sprite = icon);
        priceResIcon?.Owner.SetActive(hasPrice);
        priceRoot?.SetActive(hasPrice);
        adRoot?.SetActive(costType is ECostType.AD or ECostType.Free);
        adIcon?.Owner.SetActive(costType == ECostType.AD);
    }

    private void OnClickBuy(ShopItemModel item)
    {
        // Drops a click that comes 0.5 or less after the last accepted one. Dropped clicks do not
        // move lastClickTime, so tapping on does not prolong the lock.
        if (Time.Now - lastClickTime <= ClickCd)
            return;

        lastClickTime = Time.Now;
        onClickBuyCb?.Invoke(item);
    }
}

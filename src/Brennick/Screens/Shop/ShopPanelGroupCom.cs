namespace Brennick;

/// <summary>One section of the shop: packs in a grid, no-ads offers one below the other.</summary>
public class ShopPanelGroupCom : PanelWidgetCom
{
    private const float PopInStagger = 0.1f;

    [RunState] public List<ShopPanelItemCom> items = [];
    public ShopPanelItemCom smallItemPrefab = null!;
    public ShopPanelItemCom noadPrefab = null!;
    public Label titleTxt = null!;
    public Transform verticalRoot = null!;
    public Transform gridRoot = null!;
    public Action<ShopItemModel>? ClickShopItemCallback;

    public void Init(EShopUIShowType shopUIType, Action<ShopItemModel>? clickShopItemCb)
    {
        ClickShopItemCallback = clickShopItemCb;
        titleTxt.Follow(shopUIType.ToString());
        Refresh();
    }

    public void Refresh() => items.ForEach(item => item.Refresh());

    /// <summary>Answers the offer's pop-in, if it has one.</summary>
    /// <param name="index">Among the offers of the whole shop.</param>
    public List<Tween> AddItem(ShopItemModel shopItem, int index)
    {
        var item = shopItem.GetMainShopItemType() switch
        {
            EShopItemType.Gem or EShopItemType.Coin => ShowIn(gridRoot, smallItemPrefab),
            EShopItemType.NoAds => ShowIn(verticalRoot, noadPrefab),
            _ => null,
        };
        if (item is null)
            return [];

        item.Set(shopItem, ClickShopItemCallback);
        items.Add(item);
        return item.PlayAnim(index * PopInStagger) is { } popIn ? [popIn] : [];
    }

    private static ShopPanelItemCom ShowIn(Transform root, ShopPanelItemCom template)
    {
        root.Owner.SetActive(true);
        return template.ShowCopy(root);
    }
}

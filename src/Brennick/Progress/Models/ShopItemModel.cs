using System.Globalization;

namespace Brennick;

/// <summary>An offer of the shop, and when it was last granted. Nothing here saves.</summary>
public class ShopItemModel : BaseInfoModel
{
    private const string ShopIconPrefix = "Icon/Shop/ic_";
    private const string PriceIconPrefix = "Icon/Res/ic_";

    public ShopItemInfo Info => (ShopItemInfo)info!;
    public ShopItemData Data => (ShopItemData)data!;

    /// <summary>Never calls back for an offer that grants several kinds of thing: it has no picture of its own.</summary>
    public static void GetShopItemIconByShopItemType(List<EShopItemType> types, ShopItemModel item, Action<Sprite?>? callback)
    {
        var name = types switch
        {
            [EShopItemType.NoAds] => "noads",
            [EShopItemType.Coin] => $"coin_{GameDataManager.Player.GetOrderOfShopItem(item)}",
            [EShopItemType.Gem] => $"gem_{GameDataManager.Player.GetOrderOfShopItem(item)}",
            _ => null,
        };
        if (name is not null)
            CommonResourceUtils.GetIcon(ShopIconPrefix + name, callback);
    }

    public static void GetChestIconByQuality(int quality, Action<Sprite?>? callback) =>
        CommonResourceUtils.GetIcon($"{ShopIconPrefix}item_chest_{quality}", callback);

    public string GetShopId() => Data.ShopId;

    public string GetProductName() => Data.ProductName;

    public string GetProductInfo() =>
        string.IsNullOrWhiteSpace(Data.ProductInfo) ? "" : Mgr.LocalizationMgr.GetStr(Data.ProductInfo);

    public EQuality GetQuality() => (EQuality)Data.Quality;

    public EShopUIShowType GetUIShowType() => (EShopUIShowType)Data.UIShowType;

    public bool IsBest() => GetUIShowType() == EShopUIShowType.NoAds;

    public List<EShopItemType> GetShopItemTypes() => [.. Data.ShopItemType.Select(type => (EShopItemType)type)];

    public EShopItemType GetMainShopItemType() => (EShopItemType)Data.ShopItemType[0];

    public string[] GetResNumStr() => Data.ResNum;

    public float GetResXNum(int i) => float.Parse(Data.ResNum[i], CultureInfo.InvariantCulture);

    public float GetRes0Num() => GetResXNum(0);

    public float GetCostNum() => Data.CostNum;

    public ECostType GetCostType() => (ECostType)Data.CostType;

    /// <summary>A free offer is free once in each UTC day, and costs an ad for the rest of it.</summary>
    public ECostType GetCurrentCostType() =>
        GetCostType() == ECostType.Free && HasBought() && GetLastBoughtTime().Date == Time.UtcDate.Date
            ? ECostType.AD
            : GetCostType();

    public bool HasBought() => Info.HasBought;

    public DateTime GetLastBoughtTime() => new(Math.Max(Info.LastBoughtUtcTicks, 0), DateTimeKind.Utc);

    /// <summary>Stamps the time either way.</summary>
    public void SetHasBought(bool hasBought)
    {
        Info.HasBought = hasBought;
        Info.LastBoughtUtcTicks = Time.UtcDate.Ticks;
        if (hasBought)
            EventManager.Trigger(new HasBoughtProductEvent(this));
    }

    public void GetItemIcon(Action<Sprite?>? callback) => GetShopItemIconByShopItemType(GetShopItemTypes(), this, callback);

    /// <summary>Goes by the row's cost type, not by the current one.</summary>
    public void GetPriceResIcon(Action<Sprite?>? callback)
    {
        if (GetCostType() == ECostType.Coin)
            CommonResourceUtils.GetResourceSprite(EResourceType.Gold, callback);
        else if (GetCostType() == ECostType.Gem)
            CommonResourceUtils.GetResourceSprite(EResourceType.Gem, callback);
        else
            CommonResourceUtils.GetIcon(GetCostType() == ECostType.AD ? PriceIconPrefix + "ad" : PriceIconPrefix, callback);
    }
}

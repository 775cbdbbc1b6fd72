using System.Globalization;

namespace Brennick;

/// <summary>An offer of the shop, and when it was last granted. Nothing here saves.</summary>
public class ShopItemModel : BaseInfoModel
{
    public ShopItemInfo Info => (ShopItemInfo)info!;
    public ShopItemData Data => (ShopItemData)data!;

    public string GetShopId() => Data.ShopId;

    public string GetProductName() => Data.ProductName;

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
        GetCostType() == ECostType.Free && HasBought() && GetLastBoughtTime().Date == Time.UtcDate.Date ? ECostType.AD : GetCostType();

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
}

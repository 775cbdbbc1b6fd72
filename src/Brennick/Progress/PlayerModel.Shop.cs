using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// The shop's offers: their order, and what each grants. Taking the price is the shop screen's business.
public partial class PlayerModel
{
    private const int NoAdsSkillCharges = 3;

    private Dictionary<EShopItemType, List<ShopItemModel>> _allSortedShopItems = [];

    /// <summary>The offer's place among those of its main type, from the smallest; -1 for a stranger.</summary>
    public int GetOrderOfShopItem(ShopItemModel item) =>
        _allSortedShopItems.GetValueOrDefault(item.GetMainShopItemType())?.IndexOf(item) ?? -1;

    public bool TryGetShopItemByDataId(int dataId, [NotNullWhen(true)] out ShopItemModel? model) =>
        (model = FindByDataId(ShopItems, dataId)) is not null;

    public ShopItemModel? GetShopItemByShopId(string? shopId) => ShopItems.Find(item => item.GetShopId() == shopId);

    public bool TryGetShopItemByShopId(string? shopId, [NotNullWhen(true)] out ShopItemModel? model) =>
        (model = string.IsNullOrEmpty(shopId) ? null : GetShopItemByShopId(shopId)) is not null;

    /// <summary>The multiplier of coin packs.</summary>
    public int GetRewardCoinPerMin() => Math.Max(GameBalanceConfig.ShopRewardCoinPerMinuteBase, 0);

    public bool HasNoAds() => Mgr.SaveMgr.GetBoolRecord(eRecord.HasNoAds);

    /// <summary>Grants an offer whose price has been paid. The progress is left to the auto-save.</summary>
    public void SuccessBuy(ShopItemModel item)
    {
        switch (item.GetMainShopItemType())
        {
            case EShopItemType.NoAds:
                Mgr.SaveMgr.SetRecord(eRecord.HasNoAds, true);
                SetCoin(GetCoin() + (int)item.GetResXNum(1));
                AddCharges(ESkillType.Bomb, NoAdsSkillCharges);
                AddCharges(ESkillType.Freeze, NoAdsSkillCharges);
                break;
            case EShopItemType.Coin:
                SetCoin(GetCoin() + GetRewardCoinPerMin() * (int)item.GetRes0Num());
                break;
            case EShopItemType.Gem:
                SetGem(GetGem() + (int)item.GetRes0Num());
                break;
        }

        item.SetHasBought(true);
    }

    private void AddCharges(ESkillType skillType, int charges)
    {
        if (GetSkill(skillType) is { } skill)
            SetSkillNum(skillType, skill.GetNum() + charges);
    }

    private void InitShopItems() =>
        _allSortedShopItems = ShopItems.GroupBy(item => item.GetMainShopItemType())
            .ToDictionary(offers => offers.Key, offers => offers.OrderBy(item => item.GetRes0Num()).ToList());
}

using ProtoBuf;

namespace Brennick;

/// <summary>One offer of the shop.</summary>
[ProtoContract]
public sealed class ShopItemData : BaseData
{
    [ProtoMember(1)] public new int Id;

    /// <summary>The product id.</summary>
    [ProtoMember(2)] public string ShopId = "";

    /// <summary>Shown as it is, in every language.</summary>
    [ProtoMember(3)] public string ProductName = "";

    /// <summary>The text key of the description; blank for none.</summary>
    [ProtoMember(4)] public string ProductInfo = "";

    /// <summary>An <see cref="EShopUIShowType"/>.</summary>
    [ProtoMember(5)] public int UIShowType;

    /// <summary>An <see cref="ECostType"/>.</summary>
    [ProtoMember(6)] public int CostType;

    [ProtoMember(7)] public float CostNum;

    /// <summary><see cref="EShopItemType"/> entries, the main type first.</summary>
    [ProtoMember(8)] public int[] ShopItemType = [];

    /// <summary>The amounts granted. A no-ads offer's second entry is its coins.</summary>
    [ProtoMember(9)] public string[] ResNum = [];

    /// <summary>An <see cref="EQuality"/>.</summary>
    [ProtoMember(10)] public int Quality;

    public static ShopItemData GetData(DataRow r) => TableColumns.Read<ShopItemData>(r);

    public override int GetId() => Id;

    public ShopItemData Clone() => (ShopItemData)MemberwiseClone();
}

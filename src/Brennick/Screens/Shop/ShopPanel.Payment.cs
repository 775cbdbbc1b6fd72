/*
 * Takes the price of an offer and reports the outcome as a Payment. OnClickBuy starts a purchase,
 * and Buy either waits for a rewarded ad or settles at once through PayAtOnce. Both routes end in
 * the same callback, which grants the goods or shows the player why not. Refusals go through
 * Refuse, which logs the technical reason and returns the short one.
 */
using System.Globalization;

namespace Brennick;

// Taking an offer's price. Granting the goods is the player model's job.
public partial class ShopPanel
{
    private const string NoCostTypeWarning =
        "[ShopPanel] Cost failed: ECostType.None is not purchasable. shopId={0}, dataId={1}";
    private const string UnknownCostTypeWarning = "[ShopPanel] Cost failed: unhandled ECostType={0} ({1}). shopId={2}";
    private const string TooFewGemsWarning = "[ShopPanel] Cost failed: insufficient gems. need={0}, have={1}, shopId={2}";
    private const string TooFewCoinsWarning = "[ShopPanel] Cost failed: insufficient coins. need={0}, have={1}, shopId={2}";
    private const string UnwatchedAdWarning = "[ShopPanel] Cost failed: reward ad did not complete. shopId={0}, evt={1}";

    public void OnClickBuy(ShopItemModel item) => Buy(item, payment =>
    {
        if (payment.IsPaid)
            Player.SuccessBuy(item);
        else
            TipPanel.Show($"{Mgr.LocalizationMgr.GetStr("ShopPanel_PurchaseFailed")}\n{payment.Detail}");
    });

    /// <summary>
    /// Calls onDone with the result, for an ad only when the ad reports back, so callers must not
    /// count on an answer by the time this returns.
    /// </summary>
    private static void Buy(ShopItemModel item, Action<Payment> onDone)
    {
        if (item.GetCurrentCostType() == ECostType.AD)
            Mgr.AdMgr.ShowRewardAD(RVEvents.ShopBuyGem, isWatched => onDone(isWatched ? Payment.Paid : RefuseUnwatched(item)));
        else
            onDone(PayAtOnce(item));
    }

    private static Payment PayAtOnce(ShopItemModel item)
    {
        // Balances are read once, so the numbers in a warning are the very ones that the price was
        // compared with.
        var (cost, gems, coins, shopId) = (item.GetCostNum(), Player.GetGem(), Player.GetCoin(), item.GetShopId());
        switch (item.GetCurrentCostType())
        {
            case ECostType.Free:
                return Payment.Paid;
            // With a price of 30 and 100 gems the balance becomes 70. With a price of 120 the
            // guard fails and the unguarded Gem case below refuses, leaving the balance alone.
            case ECostType.Gem when cost <= gems:
                Player.SetGem(gems - (int)cost);
                return Payment.Paid;
            case ECostType.Coin when cost <= coins:
                Player.SetCoin(coins - (int)cost);
                return Payment.Paid;
            case ECostType.Gem:
                return Refuse("Not enough gems.", TooFewGemsWarning, cost, gems, shopId);
            case ECostType.Coin:
                return Refuse("Not enough coins.", TooFewCoinsWarning, cost, coins, shopId);
            case ECostType.None:
                return Refuse("Invalid product configuration.", NoCostTypeWarning, shopId, item.GetDataId());
            // An ad price would land here too, but Buy handles that type before calling PayAtOnce.
            case var unknown:
                return Refuse("Unsupported cost type.", UnknownCostTypeWarning, (int)unknown, unknown, shopId);
        }
    }

    private static Payment RefuseUnwatched(ShopItemModel item) =>
        Refuse("Ad reward was not granted.", UnwatchedAdWarning, item.GetShopId(), string.Join(',', item.GetShopItemTypes()));

    /// <summary>
    /// The values fill the placeholders of the warning by position, so their order has to follow
    /// its text; too few of them make string.Format throw.
    /// </summary>
    private static Payment Refuse(string detail, string warning, params ReadOnlySpan<object?> values)
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture, warning, values));
        return new Payment(IsPaid: false, detail);
    }

    /// <param name="Detail">Why it was refused.</param>
    private readonly record struct Payment(bool IsPaid, string Detail)
    {
        public static Payment Paid => new(IsPaid: true, "");
    }
}

namespace Brennick;

/// <summary>The shop: its offers in sections, and the taking of their price.</summary>
public class ShopPanel : MenuPanel<ShopPanelCom>
{
    private readonly List<ShopPanelGroupCom> _shopPanelGroups = [];
    private readonly OrderedDictionary<EShopUIShowType, List<ShopItemModel>> _shopItems = [];
    private bool _isClosing;

    private static PlayerModel Player => GameDataManager.Player;

    public override void OnEsc(int count)
    {
        Log.Info("!!!!!!!");
        base.OnEsc(count);
    }

    public override void Init()
    {
        base.Init();
        foreach (var section in Player.GetAllShopItems().GroupBy(item => item.GetUIShowType()))
            _shopItems[section.Key] = [.. section];
        BuildSections();
        EventManager.AddListener<HasBoughtProductEvent>(OnBought);
    }

    public override void OnBeforeClose() => _isClosing = true;

    public override void Close()
    {
        EventManager.RemoveListener<HasBoughtProductEvent>(OnBought);
        base.Close();
    }

    public void OnClickBuy(ShopItemModel item) => Buy(item, (isPaid, detail) =>
    {
        if (isPaid)
            Player.SuccessBuy(item);
        else
            TipPanel.Show(Mgr.LocalizationMgr.GetStr("ShopPanel_PurchaseFailed") + (detail == "" ? "" : "\n" + detail));
    });

    /// <param name="onDone">Told whether the price was paid, and otherwise why not.</param>
    private static void Buy(ShopItemModel item, Action<bool, string> onDone)
    {
        var (costType, cost, shopId) = (item.GetCurrentCostType(), item.GetCostNum(), item.GetShopId());
        switch (costType)
        {
            case ECostType.Free:
                onDone(true, "");
                break;
            case ECostType.Gem:
                Spend("gems", Player.GetGem(), left => Player.SetGem(left));
                break;
            case ECostType.Coin:
                Spend("coins", Player.GetCoin(), left => Player.SetCoin(left));
                break;
            case ECostType.AD:
                Mgr.AdMgr.ShowRewardAD(RVEvents.ShopBuyGem, OnAdEnded);
                break;
            case ECostType.None:
                Fail($"ECostType.None is not purchasable. shopId={shopId}, dataId={item.GetDataId()}",
                    "Invalid product configuration.");
                break;
            default:
                Fail($"unhandled ECostType={(int)costType} ({costType}). shopId={shopId}", "Unsupported cost type.");
                break;
        }

        void Spend(string currency, int balance, Action<int> setBalance)
        {
            if (cost <= balance)
            {
                setBalance(balance - (int)cost);
                onDone(true, "");
                return;
            }
            Fail($"insufficient {currency}. need={cost}, have={balance}, shopId={shopId}", $"Not enough {currency}.");
        }

        void OnAdEnded(bool isWatched)
        {
            var types = string.Join(',', item.GetShopItemTypes());
            if (isWatched)
                onDone(true, "");
            else
                Fail($"reward ad did not complete. shopId={shopId}, evt={types}", "Ad reward was not granted.");
        }

        void Fail(FormattableString warning, string detail)
        {
            Log.Warning("[ShopPanel] Cost failed: " + FormattableString.Invariant(warning));
            onDone(false, detail);
        }
    }

    private void BuildSections()
    {
        var index = 0;
        foreach (var (type, offers) in _shopItems)
        {
            var section = panel.ShopPanelGroupCom.ShowCopy();
            section.Init(type, OnClickBuy);
            if (_isClosing)
                return;

            foreach (var offer in offers)
                AddOpenAnims(section.AddItem(offer, index++));
            _shopPanelGroups.Add(section);
        }
    }

    private void OnBought(HasBoughtProductEvent _) => _shopPanelGroups.ForEach(section => section.Refresh());
}

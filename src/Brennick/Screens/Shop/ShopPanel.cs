/*
 * Groups the player's offers by section, builds a copy of the section template for each group and
 * fills it with offers. A purchase event refreshes the sections already built. Clicks on an offer
 * come back through OnClickBuy, which is handed to each section.
 */
namespace Brennick;

/// <summary>The shop, with its offers in sections.</summary>
public partial class ShopPanel : MenuPanel<ShopPanelCom>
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
        // GroupBy yields sections in the order in which their first offer appears, and the ordered
        // dictionary keeps that order on screen.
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

    private void BuildSections()
    {
        // Runs on across sections: after a first section of three offers, the next one starts at
        // 3, so the pop-ins follow one another through the whole shop.
        var index = 0;
        foreach (var (type, offers) in _shopItems)
        {
            var section = panel.ShopPanelGroupCom.ShowCopy();
            section.Init(type, OnClickBuy);
            // Building stops as soon as the panel has begun to close.
            if (_isClosing)
                return;

            foreach (var offer in offers)
                AddOpenAnims(section.AddItem(offer, index++));
            _shopPanelGroups.Add(section);
        }
    }

    private void OnBought(HasBoughtProductEvent _) => _shopPanelGroups.ForEach(section => section.Refresh());
}

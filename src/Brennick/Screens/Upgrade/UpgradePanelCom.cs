/*
 * Finds two rows by path when the view is created: the vehicle row, which UpgradePanel copies for
 * each vehicle, and the home's row, which it uses directly.
 */
namespace Brennick;

/// <summary>The view of <see cref="UpgradePanel"/>.</summary>
public class UpgradePanelCom : BasePanelCom
{
    public UpgradePanelItemCom ItemPrefab { get; private set; } = null!;
    public UpgradePanelKingsItemCom KingUpgradePanelItemCom { get; private set; } = null!;

    protected override void OnCreated()
    {
        ItemPrefab = Transform.Require<UpgradePanelItemCom>("Root/Container/Bottom/Grid/UpgradePanelItem");
        KingUpgradePanelItemCom = Transform.Require<UpgradePanelKingsItemCom>("Root/Container/Middle/KingUpgradePanelItem");
    }
}

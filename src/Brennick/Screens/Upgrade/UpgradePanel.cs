/*
 * Fills the upgrade screen with a copied row for each of the player's vehicles, and gives the
 * home's single row its model.
 */
namespace Brennick;

/// <summary>The upgrades of the home and of every kind of vehicle.</summary>
public class UpgradePanel : MenuPanel<UpgradePanelCom>
{
    public float itemAppearStagger = 0.06f;

    private readonly List<UpgradePanelItemCom> _items = [];

    public override void Init()
    {
        base.Init();
        var player = GameDataManager.Player;
        foreach (var (i, vehicle) in player.GetAllVehicles().Index())
        {
            var row = panel.ItemPrefab.ShowCopy();
            row.SetModel(vehicle);
            // Each row pops in 0.06 s after the one before, so the third starts at 0.12 s.
            AddOpenAnim(row.OnStartAnim(itemAppearStagger * i));
            _items.Add(row);
        }
        panel.KingUpgradePanelItemCom.SetModel(player.GetKingsModelByChapterType(EChapterType.Common));
    }

    /// <summary>
    /// Finishes the rows' running tweens before the screen goes.
    /// </summary>
    public override void OnBeforeClose() => _items.ForEach(row => row.KillTween());
}

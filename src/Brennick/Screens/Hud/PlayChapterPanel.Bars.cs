/*
 * Fills the floating layer from copies of the view's templates, which are themselves switched off.
 * Home bars are rebuilt as a batch from the nodes on the board, while a unit gets its bar from the
 * first damage event that finds it without a living one. Once bound, the bars refresh themselves,
 * so the panel keeps them only to clear or to look up.
 */
namespace Brennick;

// The hit-point bars over the homes and over wounded units.
public partial class PlayChapterPanel
{
    private const float LowestHomeBarY = 115;
    private const float HomeBarPitch = 52;

    private readonly List<PlayChapterPanelHomeHpBarCom> _homeHpBars = [];
    private readonly Dictionary<ParkingBoardActorCom, PlayChapterPanelUnitHpCom> _unitHpBars = [];

    public void BindHomeHpBarsFromBoard()
    {
        foreach (var bar in _homeHpBars)
            bar.OrNull()?.Owner.Destroy();
        _homeHpBars.Clear();
        if (panel is not { HomeHpBarPrefab: { } template, HomeHpBarRoot: { } root })
            return;

        template.Owner.SetActive(false);
        List<ParkingHomeNodeCom> homes = [];
        Board?.CollectNodesOfType(homes);
        foreach (var (i, home) in homes.Index())
        {
            var bar = template.ShowCopy(root);
            // The first home stands highest: with three homes the heights are 219, 167 and 115.
            var y = LowestHomeBarY + HomeBarPitch * (homes.Count - 1 - i);
            bar.Rect.AnchorAt(new Vector2(0.5f)).PivotOffset = new Vector2(0, y);
            bar.SetHome(home);
            _homeHpBars.Add(bar);
        }
    }

    private void OnUnitDamaged(ParkingUnitDamagedEvent? wound)
    {
        if (wound?.Unit.OrNull() is not (VehicleCom or EnemyCom) || panel.UnitHPCom is not { } template)
            return;
        if (_unitHpBars.GetValueOrDefault(wound.Unit).IsAlive())
            return;

        var bar = _unitHpBars[wound.Unit] = template.ShowCopy();
        if (wound.Unit is VehicleCom vehicle)
            bar.SetToVehicle(vehicle);
        else
            bar.SetToEnemy((EnemyCom)wound.Unit);

        template.Owner.SetActive(false);
        ForgetSpentUnitBars();
    }

    private void ForgetSpentUnitBars()
    {
        // Removing from a Dictionary does not break a running enumeration of it in current .NET,
        // so no copy of the keys is needed.
        foreach (var (unit, bar) in _unitHpBars)
        {
            if (!unit.IsAlive() || !bar.IsAlive())
                _unitHpBars.Remove(unit);
        }
    }
}

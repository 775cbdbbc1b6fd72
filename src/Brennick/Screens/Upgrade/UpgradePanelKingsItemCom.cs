/*
 * Shows the home's level track and asks the player's data for an upgrade when its button is
 * tapped. The row is redrawn once the upgrade event returns with its own data id. It subscribes on
 * creation and unsubscribes on destruction, so it follows upgrades even while disabled.
 */
namespace Brennick;

/// <summary>The home's row on the upgrade screen.</summary>
public class UpgradePanelKingsItemCom : UpgradeTrackItemCom
{
    private const float ShakeSeconds = 0.2f;
    private const int ShakeSwings = 5;

    private static readonly Vector3 ShakeDegrees = new(0, 0, 30);

    private KingsModel? _kingsModel;

    protected override float LevelUpDelay => 0.3f;

    public void SetModel(KingsModel model)
    {
        _kingsModel = model;
        Refresh(model, immediately: true);
    }

    public void OnClickUpgrade()
    {
        if (_kingsModel is not null)
            GameDataManager.Player?.TryUpgradeKings(_kingsModel);
    }

    protected override void OnCreated()
    {
        EventManager.AddListener<KingsUpgradeEvent>(OnKingsUpgraded);
        upgradeBtn.Clicked += OnClickUpgrade;
    }

    protected override void OnDestroyed()
    {
        // The tweens stop where they are, since the row is going away and needs no final pose.
        _tweeners.ForEach(tween => tween.Kill());
        EventManager.RemoveListener<KingsUpgradeEvent>(OnKingsUpgraded);
    }

    protected override void Celebrate()
    {
        // The hit points rock around the z axis while the base class makes them swell and flash.
        // StartLevelUp resets the rotation before the next celebration, so a shake that was cut
        // short leaves no tilt.
        _tweeners.Add(hpTxt.Transform.ShakeAngles(ShakeDegrees, ShakeSeconds, ShakeSwings));
        base.Celebrate();
    }

    private void OnKingsUpgraded(KingsUpgradeEvent upgrade)
    {
        if (upgrade.KingsDataId == _kingsModel?.GetDataId())
            Refresh(_kingsModel, immediately: false);
    }

    /// <summary>
    /// The button depends on the level alone: it stays until the highest level, whatever the
    /// upgrade costs.
    /// </summary>
    private void Refresh(KingsModel model, bool immediately) => ShowTrack(model, canUpgrade: !model.IsMaxLv(), immediately);
}

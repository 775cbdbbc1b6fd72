/*
 * Binds one row to one vehicle and draws it as locked or owned. A tap only asks the player's data
 * to unlock or upgrade; the row is redrawn when an event comes back with its vehicle's id. It
 * listens for those events only while enabled. The pop-in and the celebration in the base class
 * share one list of tweens, which KillTween finishes and empties.
 */
namespace Brennick;

/// <summary>One kind of vehicle on the upgrade screen: a silhouette to unlock, or an owned kind to upgrade.</summary>
public class UpgradePanelItemCom : UpgradeTrackItemCom
{
    private const float ShortestPopSeconds = 0.01f;

    private static readonly Color Silhouette = Color.Black.WithAlpha(0.8f);

    public UiImage vehicleIcon = null!;
    public Button unlockBtn = null!;
    public UiImage unlockResIcon = null!;
    public UiImage lockIcon = null!;
    public Label unlockCostTxt = null!;

    /// <summary>What pops in; the whole row when unset.</summary>
    public Transform? root;

    public UiImage unlockedBg = null!;
    public UiImage lockedBg = null!;
    public float popScaleDuration = 0.22f;

    private VehicleModel? _vehicleModel;

    protected override float LevelUpDelay => 0.2f;

    public void SetModel(VehicleModel model)
    {
        _vehicleModel = model;
        // Clearing first lets the row be bound again without one tap running its handler twice.
        unlockBtn.ClearListeners();
        unlockBtn.Clicked += OnUnlockClicked;
        upgradeBtn.ClearListeners();
        upgradeBtn.Clicked += OnUpgradeClicked;
        model.GetIcon(icon => vehicleIcon.Sprite = icon);
        // A first drawing shows the state as it is, without celebrating a key level reached
        // earlier.
        RefreshView(model, immediately: true);
    }

    public Tween OnStartAnim(float delay)
    {
        // Has to come before the scale is set to zero: completing an older pop-in afterwards would
        // jump the row back to full size.
        KillTween();
        var popped = root ?? Transform;
        popped.LocalScale = Vector3.Zero;
        // The lower bound keeps a duration of 0 or less from reaching the tween.
        var popIn = popped.ScaleTo(1, Math.Max(popScaleDuration, ShortestPopSeconds)).Eased(Ease.OutCubic).Delayed(delay);
        _tweeners.Add(popIn.Unscaled().TiedTo(Owner));
        return popIn;
    }

    /// <summary>Everything that is moving jumps to its end.</summary>
    public void KillTween()
    {
        // Completing, unlike killing, leaves a row that is still popping in at its full size, not
        // stuck part of the way.
        _tweeners.ForEach(tween => tween.Complete());
        _tweeners.Clear();
    }

    public void OnUnlockClicked() => GameDataManager.Player?.TryUnlockVehicle(_vehicleModel);

    public void OnUpgradeClicked()
    {
        if (_vehicleModel is not null)
            GameDataManager.Player?.TryUpgradeVehicle(_vehicleModel);
    }

    protected override void OnEnabled()
    {
        EventManager.AddListener<VehicleUnlockedEvent>(OnVehicleUnlocked);
        EventManager.AddListener<VehicleUpgradedEvent>(OnVehicleUpgraded);
    }

    protected override void OnDisabled()
    {
        // A disabled row no longer hears events, so its motion is brought to an end here too.
        KillTween();
        EventManager.RemoveListener<VehicleUnlockedEvent>(OnVehicleUnlocked);
        EventManager.RemoveListener<VehicleUpgradedEvent>(OnVehicleUpgraded);
    }

    private void OnVehicleUnlocked(VehicleUnlockedEvent unlock) => OnVehicleChanged(unlock.VehicleDataId);

    private void OnVehicleUpgraded(VehicleUpgradedEvent upgrade) => OnVehicleChanged(upgrade.VehicleDataId);

    private void OnVehicleChanged(int dataId)
    {
        // Each enabled row hears the events of all vehicles, so the id picks out its own. A row
        // without a model has no id and matches nothing.
        if (dataId == _vehicleModel?.GetDataId())
            RefreshView(_vehicleModel, immediately: false);
    }

    private void RefreshView(VehicleModel model, bool immediately)
    {
        // One flag drives both looks, so exactly one background shows: an owned vehicle has its
        // colours and hit points, a locked one a dark icon, the lock and the unlock button.
        var isUnlocked = model.IsUnlocked();
        ShowTrack(model, model.CanUpgrade(), immediately);
        ShowCost(model.GetUnlockCost(), unlockResIcon, unlockCostTxt);
        vehicleIcon.Color = isUnlocked ? Color.White : Silhouette;
        unlockedBg.Owner.SetActive(isUnlocked);
        hpTxt.Owner.SetActive(isUnlocked);
        lockedBg.Owner.SetActive(!isUnlocked);
        lockIcon.Owner.SetActive(!isUnlocked);
        unlockBtn.Owner.SetActive(!isUnlocked);
    }
}

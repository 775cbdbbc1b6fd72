namespace Brennick;

/// <summary>What the home's row and a vehicle's share: hit points, a bar that fills towards the next one, and the price.</summary>
public abstract class UpgradeTrackItemCom : PanelWidgetCom
{
    private const float GreenSeconds = 0.2f;
    private const float SwellSeconds = 0.3f;
    private const float SwellScale = 1.5f;
    private const float HoldSeconds = 0.2f;
    private const float SettleSeconds = 0.2f;

    private static readonly Color Green = new(0, 1, 0);

    public Button upgradeBtn = null!;
    public UiImage upgradeIcon = null!;
    public UiProgressBarCom upgradeProgressBar = null!;
    public SceneObject maxSignal = null!;
    public Label upgradeCostTxt = null!;
    public Label hpTxt = null!;

    private protected readonly List<Tween> _tweeners = [];

    /// <summary>How long the full bar stands before a new hit point is celebrated.</summary>
    protected abstract float LevelUpDelay { get; }

    protected static void ShowCost((EResourceType Type, int Amount) cost, UiImage icon, Label amount)
    {
        CommonResourceUtils.GetResourceSprite(cost.Type, sprite => icon.Sprite = sprite);
        amount.ShowNumber(cost.Amount);
    }

    /// <param name="immediately">Without the celebration of a key level.</param>
    protected void ShowTrack(UpgradeTrackModel track, bool canUpgrade, bool immediately)
    {
        ShowCost(track.GetCurrentLvUpgradeCost(), upgradeIcon, upgradeCostTxt);
        hpTxt.Follow("UpgradePanel_HP", track.GetMaxHp());
        maxSignal.SetActive(track.IsMaxLv());

        var isKeyLv = track.IsKeyLv(track.GetLv());
        SetBar(isKeyLv && immediately ? 0 : ShareOfStretch(track), EProgressBarAnimType.Immediately);
        if (isKeyLv && !immediately)
            StartLevelUp();

        upgradeProgressBar.Owner.SetActive(canUpgrade);
        upgradeBtn.Owner.SetActive(canUpgrade);
    }

    /// <summary>The hit points swell and flash green.</summary>
    protected virtual void Celebrate()
    {
        _tweeners.Add(hpTxt.TintTo(Green, GreenSeconds)
            .OnComplete(() => hpTxt.TintTo(Color.White, SettleSeconds).Delayed(HoldSeconds)));
        _tweeners.Add(hpTxt.Transform.ScaleTo(SwellScale, SwellSeconds)
            .OnComplete(() => hpTxt.Transform.ScaleTo(1, SettleSeconds).Delayed(HoldSeconds)));
    }

    /// <summary>How far the level has come from the last key level to the next.</summary>
    private static float ShareOfStretch(UpgradeTrackModel track)
    {
        var (last, next) = (track.GetLastKeyLv(), track.GetNextKeyLv());
        return (track.GetLv() - last).ShareOf(next - last);
    }

    private void StartLevelUp()
    {
        Tweens.Kill(hpTxt);
        Tweens.Kill(hpTxt.Transform);
        (hpTxt.Color, hpTxt.Transform.LocalScale, hpTxt.Transform.LocalRotation) = (Color.White, Vector3.One, Quaternion.Identity);
        Tweens.After(LevelUpDelay, () => SetBar(0, EProgressBarAnimType.Anim)).WithTarget(upgradeProgressBar.Transform);
        Tweens.After(LevelUpDelay, Celebrate).WithTarget(hpTxt);
    }

    private void SetBar(float share, EProgressBarAnimType type)
    {
        // A quick next upgrade has the last word, not the emptying that the one before it has left waiting.
        Tweens.Kill(upgradeProgressBar.Transform);
        upgradeProgressBar.SetProgress(share, type, numStr: "");
    }
}

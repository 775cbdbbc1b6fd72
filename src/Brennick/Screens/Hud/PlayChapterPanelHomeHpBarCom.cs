/*
 * Follows one home through its events. A change of hit points refreshes both bars and the warning,
 * and a change of charge refreshes the skill bar alone. SetHome moves the subscriptions from the
 * old home to the new one, and destruction goes through it with null to drop them.
 */
namespace Brennick;

/// <summary>A home's hit points and the charge of its body guard. It pulses red when the home is about to fall.</summary>
public class PlayChapterPanelHomeHpBarCom : FloatUICom
{
    public const float LowHpThresholdDefault = 0.3f;

    private const float ShortestHalfPulse = 0.05f;
    private const int FullCharge = ParkingHomeNodeCom.SkillChargeWaveMaxProgress;

    private static readonly Vector3 AboveHome = new(0, 3, 0);

    public UiProgressBarCom? hpProgressBar;
    public UiImage? redWarningBg;
    public float lowHpThreshold = LowHpThresholdDefault;
    public float warningPulseHalfDuration = 0.35f;
    public UiProgressBarCom? skillProgressBar;

    private ParkingHomeNodeCom? _boundHome;
    private bool _warningActive;
    private Tween? _warningTween;

    public ParkingHomeNodeCom? Home => _boundHome;

    public void SetHome(ParkingHomeNodeCom? home)
    {
        // Leaving the old home first also keeps a second call with the same home from subscribing
        // twice.
        _boundHome?.HpChanged -= RefreshBars;
        _boundHome?.SkillProgressChanged -= RefreshSkillBar;
        _boundHome = home;
        if (home is null)
            return;

        home.HpChanged += RefreshBars;
        home.SkillProgressChanged += RefreshSkillBar;
        Owner.Name = "HomeHPBar_" + home.Name;
        SetTarget(home.Transform, AboveHome);
        // The events tell only of changes, so the first values are drawn here.
        RefreshBars(home);
    }

    protected override void OnCreated()
    {
        hpProgressBar ??= Get<UiProgressBarCom>();
        hpProgressBar?.fg ??= ImageAt("FG");
        // An image assigned beforehand wins; otherwise the child is sought under either spelling.
        redWarningBg ??= ImageAt("RedWarnningBG") ?? ImageAt("RedWarningBg");
        ShowWarning(false);
    }

    protected override void OnDestroyed()
    {
        SetHome(null);
        _warningTween?.Kill();
    }

    private UiImage? ImageAt(string child) => Transform.Find(child)?.Get<UiImage>();

    private void RefreshBars(ParkingHomeNodeCom home)
    {
        if (hpProgressBar is not null)
        {
            var fraction = home.currentHp.ShareOf(home.MaxHp);
            hpProgressBar.SetProgress(fraction, EProgressBarAnimType.Immediately, numStr: $"{home.currentHp}");
            // The warning is switched only on crossing the threshold, so further hits do not
            // restart the pulse. With 0.3, a fall from 0.4 to 0.25 turns it on, a fall to 0.2
            // changes nothing, and exactly 0.3 counts as not low.
            if (_warningActive != fraction < lowHpThreshold)
                ShowWarning(!_warningActive);
        }
        RefreshSkillBar(home);
    }

    private void RefreshSkillBar(ParkingHomeNodeCom home)
    {
        var charge = Math.Clamp(home.SkillProgress, 0, FullCharge);
        skillProgressBar?.SetProgress(
            charge.ShareOf(FullCharge), EProgressBarAnimType.Immediately, numStr: $"{charge}/{FullCharge}");
    }

    private void ShowWarning(bool isOn)
    {
        if (redWarningBg is null)
            return;

        _warningActive = isOn;
        // The old pulse must stop before the alpha is reset, or it would overwrite the 0.
        Tweens.Kill(redWarningBg);
        redWarningBg.Alpha = 0;
        redWarningBg.Owner.SetActive(isOn);
        // One way of the pulse, with a floor against zero or negative settings. The default 0.35
        // gives 0.7 seconds there and back.
        var halfPulse = Math.Max(warningPulseHalfDuration, ShortestHalfPulse);
        _warningTween = isOn ? redWarningBg.FadeTo(1, halfPulse).Eased(Ease.InOutSine).Looped(yoyo: true) : null;
    }
}

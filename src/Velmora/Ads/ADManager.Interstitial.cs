namespace Velmora.AD;

public partial class ADManager
{
    private const string InterstitialKind = "Interstitial";

    /// <summary>In game time, so that pauses and the ads themselves do not count towards a gap.</summary>
    private float _nextIntAdTime;

    public void PreloadInterstitial() => _interstitialUnit?.Preload();

    public bool IsInterstitialADReady(bool ignoreIntCd) =>
        IntGap > 0 && _isSDKInited && (ignoreIntCd || Time.Now > _nextIntAdTime)
        && CanUse(_interstitialUnit, InterstitialKind, nameof(IsInterstitialADReady)) && _interstitialUnit.IsReady();

    /// <summary>Shows one when it is due and loaded; <see cref="ADInterstitialClosedEvent"/> tells when it is over.</summary>
    public void TryShowInterstitialAD(string evtName)
    {
        if (!HasNoAds && IsInterstitialADReady(ignoreIntCd: false))
            ShowInterstitialAD(evtName);
    }

    /// <summary>Keeps interstitials away as if a rewarded video had just closed.</summary>
    public void BumpRewardVideoIntCooldown() => _nextIntAdTime = Time.Now + RVIntGap;

    private void ShowInterstitialAD(string evtName)
    {
        if (!CanUse(_interstitialUnit, InterstitialKind, nameof(ShowInterstitialAD)) || !_interstitialUnit.IsReady())
        {
            EventManager.Trigger(new ADInterstitialClosedEvent(evtName, _interstitialUnit?.UnitId ?? InterstitialId));
            return;
        }

        var unit = _interstitialUnit;
        Mgr.Find<AnalyticsManager>()?.TriggerEvent(evtName);
        unit.Show(evtName, () =>
        {
            _nextIntAdTime = Time.Now + IntGap;
            TellEnd(unit.ReleasePause(), () => EventManager.Trigger(new ADInterstitialClosedEvent(evtName, unit.UnitId)));
        });
        _nextIntAdTime = Time.Now + IntGap;
    }
}

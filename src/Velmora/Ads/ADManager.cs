using System.Diagnostics.CodeAnalysis;

namespace Velmora.AD;

/// <summary>The ad service: one banner, one interstitial and one rewarded unit, asked for by placement name.</summary>
public partial class ADManager : IMgr
{
    public const float DefaultADReloadGap = 2;

    private BaseADHandler? _adHandler;
    private BannerADUnit? _bannerUnit;
    private InterstitialADUnit? _interstitialUnit;
    private RewardVideoADUnit? _rewardVideoUnit;
    private bool _isSDKInited;
    private int _displayedAdsBeingEnded;

    public ADManager(ADConfig config) => Settings.TakeDefaults(config);

    /// <summary>
    /// Whether an interstitial or a rewarded video is over the screen: from its display until all that its end sets off has
    /// run, so that what answers its end knows that the player has seen nothing else in the meantime.
    /// </summary>
    public bool IsShowingFullScreenAd =>
        _displayedAdsBeingEnded > 0 || _interstitialUnit?.HoldsPause is true || _rewardVideoUnit?.HoldsPause is true;

    private static bool HasNoAds => Mgr.Find<SaveManager>()?.GetBoolRecord(eRecord.HasNoAds) ?? false;

    public virtual void Init() { }

    public bool IsInited() => _adHandler?.IsInited() ?? false;

    public bool CanSkip() => true;

    public virtual void OnAllFinishedInit()
    {
        ADDebugOptions.Instance.InitOption();
        _adHandler = MaxADHandler.Inst;
        _adHandler.Init(OnSdkInited);
    }

    public void Dispose()
    {
        EventManager.RemoveListener<RemoteConfigFetchedEvent>(OnRemoteConfigFetched);
        _bannerUnit?.Dispose();
        _rewardVideoUnit?.Dispose();
        _interstitialUnit?.Dispose();
    }

    public void PreloadAllAds() => PreLoadADs();

    public void ShowBanner(string placementName)
    {
        if (!HasNoAds && CanUse(_bannerUnit, "Banner", "ShowBannerAD"))
            _bannerUnit.Show(eBannerADPosition.Bottom, placementName);
    }

    public void CloseBanner() => CloseBannerAD();

    public void CloseBannerAD()
    {
        if (CanUse(_bannerUnit, "Banner", nameof(CloseBannerAD)))
            _bannerUnit.Close();
    }

    /// <summary>Tells the end of a request, with <see cref="IsShowingFullScreenAd"/> still true if its ad was displayed.</summary>
    private void TellEnd(bool wasDisplayed, Action tell)
    {
        if (!wasDisplayed)
        {
            tell();
            return;
        }

        _displayedAdsBeingEnded++;
        try
        {
            tell();
        }
        finally
        {
            _displayedAdsBeingEnded--;
        }
    }

    private void OnSdkInited()
    {
        if (Mgr.Find<RemoteConfigManager>()?.IsFetched() ?? false)
            ReloadUnitIds();
        else
            EventManager.AddListener<RemoteConfigFetchedEvent>(OnRemoteConfigFetched);

        _isSDKInited = true;
        PreLoadADs();
    }

    private void OnRemoteConfigFetched(RemoteConfigFetchedEvent _) => ReloadUnitIds();

    private void ReloadUnitIds()
    {
        Settings._adsRcCache = null;
        PreLoadADs();
    }

    private void PreLoadADs()
    {
        if (_adHandler is not { } handler)
            return;

        SetUp(ref _bannerUnit, BannerId, id => new BannerADUnit(handler, id));
        SetUp(ref _interstitialUnit, InterstitialId, id => new InterstitialADUnit(handler, id)
        {
            LoadedStateChanged = WhenLoaded(() => EventManager.Trigger(new ADInterstitialEvent(true))),
        });
        SetUp(ref _rewardVideoUnit, RewardVideoId, id => new RewardVideoADUnit(handler, id)
        {
            LoadedStateChanged = WhenLoaded(() => EventManager.Trigger(new ADRewardVideoLoadedEvent(true))),
        });
    }

    private static void SetUp<T>(ref T? unit, string id, Func<string, T> create) where T : ADUnit
    {
        if (id == "")
            return;

        if (unit?.UnitId != id)
            unit = create(id);
        unit.Preload();
    }

    private static Action<bool> WhenLoaded(Action announce) => isLoaded =>
    {
        if (isLoaded)
            announce();
    };

    /// <summary>Logs why not, in the name of <paramref name="operation"/>.</summary>
    private bool CanUse([NotNullWhen(true)] ADUnit? unit, string kind, string operation)
    {
        if (_isSDKInited && unit is not null)
            return true;

        Log.Error(_isSDKInited ? $"{kind} unit not configured.-{operation}()" : $"SDK not ready!-{operation}()");
        return false;
    }
}

/*
 * Supplies the ad gaps and unit ids, preferring a remote value to the default from ADConfig. The
 * ADManager constructor stores those defaults through TakeDefaults, so it has to run before the
 * properties are read. The properties are static, and the state behind them belongs to the World,
 * not to a manager instance.
 */
namespace Velmora.AD;

// The gaps are read afresh each time; the ids are cached until remote values arrive.
public partial class ADManager
{
    /// <summary>
    /// Zero or less turns interstitials off, as IsInterstitialADReady wants a positive gap. With
    /// 30, an interstitial that closes at game time 100 holds back the next until after 130.
    /// </summary>
    public static float IntGap => Gap(RemoteConfigManager.AdsIntGapRemoteKey, Settings._defaultIntGap);
    public static float StartIntGap => Gap(RemoteConfigManager.AdsStartIntGapRemoteKey, Settings._defaultStartIntGap);
    public static float RVIntGap => Gap(RemoteConfigManager.AdsRvIntGapRemoteKey, Settings._defaultRvIntGap);

    public static string BannerId => Id(UnitIds.banner, Settings._defaultBnrId);
    public static string InterstitialId => Id(UnitIds.interstitial, Settings._defaultINTId);
    public static string RewardVideoId => Id(UnitIds.rewarded, Settings._defaultRvId);

    private static SettingsState Settings => World.State<SettingsState>();

    /// <summary>
    /// If the manager or the value is missing, a fresh object is cached in its place, and no new
    /// lookup happens until ReloadUnitIds sets the cache to null.
    /// </summary>
    private static AdsAdUnitIdsRemote UnitIds => Settings._adsRcCache ??=
        Mgr.Find<RemoteConfigManager>()?.GetJson<AdsAdUnitIdsRemote>(RemoteConfigManager.AdsAdUnitIdsRemoteKey, null) ?? new();

    private static float Gap(string key, float fallback) =>
        Mgr.Find<RemoteConfigManager>()?.GetFloatValue(key, fallback) ?? fallback;

    private static string Id(string? remote, string fallback) => string.IsNullOrEmpty(remote) ? fallback : remote;

    private sealed class SettingsState
    {
        public float _defaultIntGap;
        public float _defaultStartIntGap;
        public float _defaultRvIntGap;
        public string _defaultBnrId = "";
        public string _defaultRvId = "";
        public string _defaultINTId = "";
        public AdsAdUnitIdsRemote? _adsRcCache;

        public void TakeDefaults(ADConfig config)
        {
            (_defaultIntGap, _defaultStartIntGap, _defaultRvIntGap) = (config.IntGap, config.StartIntGap, config.RVIntGap);
            (_defaultBnrId, _defaultRvId, _defaultINTId) = (config.BNRId, config.RVId, config.INTId);
        }
    }
}

namespace Velmora.AD;

// The gaps are read afresh each time; the ids are cached until remote values arrive.
public partial class ADManager
{
    public static float IntGap => Gap(RemoteConfigManager.AdsIntGapRemoteKey, Settings.Defaults.IntGap);
    public static float StartIntGap => Gap(RemoteConfigManager.AdsStartIntGapRemoteKey, Settings.Defaults.StartIntGap);
    public static float RVIntGap => Gap(RemoteConfigManager.AdsRvIntGapRemoteKey, Settings.Defaults.RVIntGap);

    public static string BannerId => Id(UnitIds.banner, Settings.Defaults.BNRId);
    public static string InterstitialId => Id(UnitIds.interstitial, Settings.Defaults.INTId);
    public static string RewardVideoId => Id(UnitIds.rewarded, Settings.Defaults.RVId);

    private static SettingsState Settings => World.State<SettingsState>();

    private static AdsAdUnitIdsRemote UnitIds => Settings.AdsRcCache ??=
        Mgr.Find<RemoteConfigManager>()?.GetJson<AdsAdUnitIdsRemote>(RemoteConfigManager.AdsAdUnitIdsRemoteKey, null) ?? new();

    private static float Gap(string key, float fallback) => Mgr.Find<RemoteConfigManager>()?.GetFloatValue(key, fallback) ?? fallback;

    private static string Id(string? remote, string fallback) => string.IsNullOrEmpty(remote) ? fallback : remote;

    private sealed class SettingsState
    {
        public ADConfig Defaults = new();
        public AdsAdUnitIdsRemote? AdsRcCache;
    }
}

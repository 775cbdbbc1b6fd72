/*
 * Gathers the build's constants and shapes them into the arguments that GameS0 passes to the
 * manager constructors and panels. The ad ids and gaps leave by two routes, as remote
 * configuration defaults in GetRCConfig and as the ad manager's settings in GetADConfig. Both read
 * the same constants, so a change belongs in the constant, or the two would start out with
 * different values. The remote keys come from the static import.
 */
using static Velmora.RemoteConfigManager;

namespace Brennick;

/// <summary>What this build hands to the managers. Gaps are seconds of game time.</summary>
public static class Config
{
    public const string AppAdjustEvents = """{"qr_ad_impression":"","Total_Ads_Revenue_001":""}""";
    public const string AppSingularEvents = "{}";
    public const string AppFacebookEvents = "{}";
    public const string Email = "";
    public const float InterstitialGap = 150;
    public const float StartInterstitialGap = 90;
    /// <summary>
    /// Becomes RVIntGap in GetADConfig and the AdsRvIntGapRemoteKey default in GetRCConfig.
    /// </summary>
    public const float RvAndIntGap = 180;
    public const string PrivacyUrl = "";
    public const string AppleId = "";
    public const string RvId = "9d8c7b6a59483726";
    public const string IntId = "0a1b2c3d4e5f6071";
    public const string BnrId = "";
    public const string SingularApiKey = "";
    public const string SingularApiSecret = "";

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double braces insert a constant.
    /// The ids go in unescaped, so one containing a quote or a backslash would break the JSON.
    /// </summary>
    private const string AdUnitIds = $$"""{"interstitial":"{{IntId}}","rewarded":"{{RvId}}","banner":"{{BnrId}}"}""";

    /// <summary>
    /// Stays JSON text, as the defaults hand it over as one string. The indentation of the closing
    /// quotes is stripped from each line.
    /// </summary>
    private const string AdRevenueThresholds = """
        {"AdRevenueThresholdInfos":[
            {"name":"ad_revenue_001","threshold":0.01},
            {"name":"ad_revenue_005","threshold":0.05},
            {"name":"ad_revenue_008","threshold":0.08},
            {"name":"ad_revenue_01","threshold":0.1},
            {"name":"ad_revenue_05","threshold":0.5},
            {"name":"ad_revenue_1","threshold":1}
        ]}
        """;

    /// <summary>The values that hold until the remote configuration says otherwise.</summary>
    public static Dictionary<string, object> GetRCConfig() => new()
    {
        [AdsAdUnitIdsRemoteKey] = AdUnitIds,
        [AdsIntGapRemoteKey] = InterstitialGap,
        [AdsRvIntGapRemoteKey] = RvAndIntGap,
        [AdsStartIntGapRemoteKey] = StartInterstitialGap,
        [AppEmailRemoteKey] = Email,
        [ComAdjustEventsRemoteKey] = AppAdjustEvents,
        [ComSingularEventsRemoteKey] = AppSingularEvents,
        [ComFacebookEventsRemoteKey] = AppFacebookEvents,
        [AppAdRevenueThresholdEventsRemoteKey] = AdRevenueThresholds,
        [AppPrivacyUrlRemoteKey] = PrivacyUrl,
        [ComVersionIdRemoteKey] = "1",
    };

    /// <summary>
    /// Width, then height; GameS0 casts both to int for the UI manager, so a fraction would be
    /// lost.
    /// </summary>
    public static Vector2 GetDesign() => new(1080, 1920);

    public static List<Language> GetLanguages() =>
    [
        Language.De, Language.En, Language.Es, Language.Fr, Language.It, Language.Ja, Language.Ko, Language.Pt, Language.Th,
        Language.Zh, Language.ZhTr,
    ];

    public static ADConfig GetADConfig() => new()
    {
        RVIntGap = RvAndIntGap,
        IntGap = InterstitialGap,
        StartIntGap = StartInterstitialGap,
        RVId = RvId,
        INTId = IntId,
        BNRId = BnrId,
    };
}

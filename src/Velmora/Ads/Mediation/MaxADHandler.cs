/*
 * Passes the units' loads and shows on to the current mediation service and turns the service's
 * reports back into callbacks by unit id. Init subscribes and starts the service; OnInited then
 * runs the stored callback, through which ADManager creates its units and starts loading. From
 * then on each report enters at OnReport, goes through Route to the callbacks or to a revenue
 * event, and may end as a toast from ToastFor. The scene of a show call is remembered here,
 * because reports carry only the unit id.
 */
namespace Velmora.AD;

/// <summary>The handler over the mediation service. Debug players see a toast for most of what it reports.</summary>
public sealed class MaxADHandler : BaseADHandler
{
    public const string FORMAT_TYPE_FULLSCREEN = "Fullscreen";
    public const string FORMAT_TYPE_INTERSTITIAL = "Interstitial";
    public const string FORMAT_TYPE_NATIVE = "Native";
    public const string FORMAT_TYPE_REWARDED = "Rewarded";
    public const string FORMAT_TYPE_BANNER = "Banner";
    public const string FORMAT_TYPE_MEDIUM_RECTANGLE = "Medium Rectangle";

    /// <summary>
    /// One scene per ad kind, overwritten by each show call. Revenue is therefore credited to the
    /// latest placement of that kind, whichever unit id the report names.
    /// </summary>
    private string _lastRvScene = "";
    private string _lastIntScene = "";
    private string _lastBnrScene = "";

    public static MaxADHandler Inst => World.State<Slot>().Value;

    /// <summary>
    /// Looked up anew at each use, so Init and Dispose deal with the same event source only while
    /// the world keeps the same service.
    /// </summary>
    private static IAdMediation Sdk => IAdMediation.Current;

    public override void Init(Action? initCb)
    {
        // The callback is stored and both events are subscribed before Initialize, so that a
        // service that finishes quickly still finds its listeners.
        base.Init(initCb);
        Sdk.Initialized += OnInited;
        Sdk.Reported += OnReport;
        Sdk.Initialize();
    }

    public override void Dispose()
    {
        // Does nothing if OnInited has already run and removed itself; before that, it keeps a
        // late initialization from starting the units.
        Sdk.Initialized -= OnInited;
        Sdk.Reported -= OnReport;
    }

    public override bool IsInited() => Sdk.IsInitialized;

    public override void PreLoadInterstitialAD(string unitId) => Sdk.Load(AdKind.Interstitial, unitId);

    public override void PreLoadRewardVideoAD(string unitId) => Sdk.Load(AdKind.Rewarded, unitId);

    public override bool IsInterstitialADReady(string unitId) => Sdk.IsReady(AdKind.Interstitial, unitId);

    public override bool IsRewardADReady(string unitId) => Sdk.IsReady(AdKind.Rewarded, unitId);

    public override void ShowInterstitialAD(string unitId, string sceneId)
    {
        Sdk.Show(AdKind.Interstitial, unitId);
        _lastIntScene = sceneId;
    }

    public override void ShowRewardVideoAD(string unitId, string sceneId)
    {
        Sdk.Show(AdKind.Rewarded, unitId);
        _lastRvScene = sceneId;
    }

    public override void ShowBannerAD(eBannerADPosition pos, string unitId, string sceneId)
    {
        Sdk.CreateBanner(unitId, pos);
        Sdk.Show(AdKind.Banner, unitId);
        _lastBnrScene = sceneId;
    }

    public override void CloseBannerAD(string unitId) => Sdk.DestroyBanner(unitId);

    private void OnInited()
    {
        Log.Info("MAX AD Ready!!!");
        // Unsubscribing here keeps a repeated Initialized event from running the init callback
        // again.
        Sdk.Initialized -= OnInited;
        Inited = true;
        SupportBehavior.AddCallbackAfter(Chance.Range(1f, 2f), () => Sdk.SetUserConsent(true));
        OnInitCb?.Invoke();
    }

    private void OnReport(AdReport report)
    {
        // Routed first, so the game has reacted before any toast is built.
        Route(report);
        if (ToastFor(report) is { } toast)
            ToastDebugPlayer(toast);
    }

    private void Route(AdReport report)
    {
        var id = report.UnitId;
        // Order matters: the banner cases must stay above the general load case, or a banner's
        // load would reach the load callbacks. Clicked matches no case and reaches no callback.
        switch (report.Kind, report.Stage)
        {
            // A banner counts as shown once it has loaded, while a full-screen ad counts as shown
            // only when it is displayed. A banner's failed load is likewise a failed show.
            case (AdKind.Banner, AdStage.Loaded) or (_, AdStage.Displayed):
                TriggerAdShow(id, true);
                break;
            case (AdKind.Banner, AdStage.LoadFailed) or (_, AdStage.DisplayFailed):
                // The code is the service's own text: a second offline break requested during the
                // first logs AlreadyShowing.
                Log.Error($":::MaxADHandler: errorCode:{report.Error.Code}");
                TriggerAdShow(id, false);
                break;
            case (_, AdStage.Loaded or AdStage.LoadFailed):
                TriggerAdLoad(id, report.Stage == AdStage.Loaded);
                break;
            // Only true is passed on. A break that is left early sends no RewardEarned, just
            // Hidden, so a missing reward shows only in the close arriving without one.
            case (_, AdStage.RewardEarned):
                TriggerRewardVideoAdReceiveReward(id, true);
                break;
            case (_, AdStage.Hidden):
                TriggerAdClose(id);
                break;
            case (AdKind.Interstitial, AdStage.RevenuePaid):
                OnAdRevenuePaidEvent(id, _lastIntScene, FORMAT_TYPE_INTERSTITIAL, report.Impression);
                break;
            case (AdKind.Rewarded, AdStage.RevenuePaid):
                OnAdRevenuePaidEvent(id, _lastRvScene, FORMAT_TYPE_REWARDED, report.Impression);
                break;
            case (AdKind.Banner, AdStage.RevenuePaid):
                OnAdRevenuePaidEvent(id, _lastBnrScene, FORMAT_TYPE_BANNER, report.Impression);
                break;
        }
    }

    private static void OnAdRevenuePaidEvent(string adUnitId, string sceneId, string adFormat, AdImpression impression)
    {
        ToastDebugPlayer($"[{adFormat}Reward] NetworkName:{impression.NetworkName} $:{impression.Revenue}");
        // The format constant travels in the event, so changing its text changes what listeners
        // receive.
        EventManager.Trigger(new ADRevenueEvent(adUnitId, impression.AdUnitIdentifier, adFormat, sceneId, impression));
    }

    private static FormattableString? ToastFor(AdReport report)
    {
        var tag = report.Kind switch { AdKind.Interstitial => "INT", AdKind.Rewarded => "RV", _ => "BNR" };
        var name = report.Impression.NetworkName;
        // Typed as FormattableString, not var, so that the codes stay unformatted until
        // ToastDebugPlayer formats the whole text with the invariant culture. A revenue of 0.0125
        // then reads the same in every locale.
        FormattableString codes = $"{report.Error.Code} Network Code:{report.Error.NetworkCode}";
        // Null means no toast: a RewardEarned of any kind, and a click on an interstitial or a
        // banner, fall to the last arm.
        return (report.Kind, report.Stage) switch
        {
            (AdKind.Banner, AdStage.Loaded) => $"[BNR Show Success] NetworkName:{name}",
            (AdKind.Banner, AdStage.LoadFailed) => $"[BNR Show Failed] NetworkName:Code:{codes}",
            (AdKind.Interstitial, AdStage.Loaded) => $"[INT Loaded] NetworkName: {name}",
            (AdKind.Interstitial, AdStage.LoadFailed) => $"[INT LoadedFailed] Code: {codes}",
            (AdKind.Rewarded, AdStage.Loaded) => $"[RV Loaded] NetworkName:{name}",
            (AdKind.Rewarded, AdStage.LoadFailed) => $"[RV LoadedFail] Code:{codes}",
            (AdKind.Rewarded, AdStage.Clicked) => $"[RV Click] NetworkName:{name}",
            (_, AdStage.DisplayFailed) => $"[{tag} ShowFailed] NetworkName:{name} Code:{codes}",
            (_, AdStage.Displayed) => $"[{tag} Show] NetworkName:{name}",
            (_, AdStage.Hidden) => $"[{tag} Close] NetworkName:{name}",
            (_, AdStage.RevenuePaid) => $"[{tag} Reward] NetworkName:{name} $:{report.Impression.Revenue}",
            _ => (FormattableString?)null,
        };
    }

    private sealed class Slot : WorldSlot<MaxADHandler>;
}

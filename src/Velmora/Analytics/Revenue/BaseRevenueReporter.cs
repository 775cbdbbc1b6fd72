/*
 * Subclasses override OnAdsRevenueSuccess and call Report, which builds the parameters and
 * triggers the event on the AnalyticsManager. Report hands the same parameters back, so that a
 * subclass can pass them to SendAdIlrdFromMaxEventParams and have the revenue reach the sinks too.
 * That method reads the values back by key, so the keys in both places must stay the same.
 */
namespace Velmora;

/// <summary>Turns a paid impression into an analytics event.</summary>
public class BaseRevenueReporter
{
    /// <summary>
    /// Fills the unit, format, network and placement entries when they are absent. Scene and
    /// country are entered as they come and may be null, in which case FirebaseHandler leaves them
    /// out of the event.
    /// </summary>
    private const string Missing = "Null";

    public virtual void OnAdsRevenueSuccess(string? sceneId, string? adUnitId, string? adFormat, AdImpression adInfo) { }

    public virtual void Dispose() { }

    public string? GetCountryCode() => IAdMediation.Current.CountryCode;

    /// <summary>
    /// Both unit entries are taken from adInfo, not from adUnitId. The id is new on each call, so
    /// two reporters give the same impression different ids.
    /// </summary>
    public EventParams GetAdEventParamDic(string? sceneId, string? adUnitId, string? adFormat, AdImpression adInfo) => new()
    {
        ["mediation"] = Mediation.MAX,
        ["report_data_version"] = "1",
        ["app_version"] = App.Version,
        ["adunit_id"] = adInfo.AdUnitIdentifier ?? Missing,
        ["adunit_name"] = adInfo.AdUnitIdentifier ?? Missing,
        ["adunit_format"] = adFormat ?? Missing,
#pragma warning disable RS0030 // The id tells a report from every other player's, which an id drawn from a seed would not.
        ["id"] = Guid.NewGuid().ToString("N"),
#pragma warning restore RS0030
        ["currency"] = BaseAnalytics.DefaultCurrency,
        ["value"] = adInfo.Revenue,
        ["publisher_revenue"] = adInfo.Revenue,
        ["country"] = GetCountryCode(),
        ["precision"] = adInfo.RevenuePrecision,
        ["network_name"] = adInfo.NetworkName?.ToLowerInvariant() ?? Missing,
        ["network_placement_id"] = adInfo.NetworkPlacement ?? Missing,
        ["scene"] = sceneId,
        ["type"] = "ads",
    };

    /// <summary>The sinks count every call as one paid impression.</summary>
    public static void SendAdIlrdFromMaxEventParams(EventParams? eventParams, double revenue)
    {
        // Written as "is not > 0" so that NaN is turned away along with zero and negative amounts.
        if (eventParams is null || revenue is not > 0)
            return;

        // Numbers become culture-independent text, and a missing key gives null, which the manager
        // replaces with its default.
        string? Text(string key) => BaseAnalytics.TextOf(eventParams.GetValueOrDefault(key));
        Mgr.Find<AnalyticsManager>()?.SendAdIlrd(revenue, Text("currency"), Text("mediation"), Text("network_name"),
            Text("scene"), Text("adunit_format"), Text("adunit_id"), Text("network_placement_id"), Text("country"));
    }

    /// <summary>Answers the parameters that were sent; null when the impression earned nothing or nobody is listening.</summary>
    protected EventParams? Report(string eventName, string? sceneId, string? adUnitId, string? adFormat, AdImpression adInfo)
    {
        if (Mgr.Find<AnalyticsManager>() is not { } analytics || adInfo.Revenue is not > 0)
            return null;

        var parameters = GetAdEventParamDic(sceneId, adUnitId, adFormat, adInfo);
        // The event may not have copied these parameters yet when they are returned, so whoever
        // receives them should only read them.
        analytics.TriggerEvent(eventName, parameters);
        return parameters;
    }
}

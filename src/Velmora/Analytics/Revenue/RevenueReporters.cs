namespace Velmora;

public sealed class QrAdImpressionReporter : BaseRevenueReporter
{
    public const string EventName = "qr_ad_impression";

    public override void OnAdsRevenueSuccess(string? sceneId, string? adUnitId, string? adFormat, AdImpression adInfo) =>
        Report(EventName, sceneId, adUnitId, adFormat, adInfo);
}

/// <summary>The one reporter that also forwards the revenue, so that an impression is counted once.</summary>
public sealed class QrRevenueReporter : BaseRevenueReporter
{
    public const string EventName = "qr_revenue";

    public override void OnAdsRevenueSuccess(string? sceneId, string? adUnitId, string? adFormat, AdImpression adInfo) =>
        SendAdIlrdFromMaxEventParams(Report(EventName, sceneId, adUnitId, adFormat, adInfo), adInfo.Revenue);
}

/*
 * Declares the fetch event and plain records for remote ad settings.
 */
namespace Velmora;

/// <summary>The fetched values are active. Raised once a run.</summary>
public sealed class RemoteConfigFetchedEvent : BaseEvent;

public sealed class AdsAdUnitIdsRemote
{
    public string? interstitial;
    public string? rewarded;
    public string? banner;
}

public sealed class AdRevenueThresholdRemote
{
    /// <summary>
    /// Null when the JSON says so; GetAdRevenueThreshold allows for that and for null entries.
    /// </summary>
    public List<AdRevenueThresholdInfoItem?>? AdRevenueThresholdInfos = [];
}

public sealed class AdRevenueThresholdInfoItem
{
    public string? name;
    public double threshold;
}

namespace Velmora.AD;

/// <summary>Raised after the request was started, and so after its failure when it failed at once.</summary>
public sealed class ADRewardVideoShowRequestedEvent(string placementName) : BaseEvent
{
    public readonly string PlacementName = placementName;
}

public sealed class ADRewardVideoRewardEvent(string placementName, string unitId, bool isRewarded) : BaseEvent
{
    public readonly string PlacementName = placementName;
    public readonly string UnitId = unitId;
    public readonly bool IsRewarded = isRewarded;
}

/// <summary>Raised exactly once for each rewarded request, unless ads are switched off.</summary>
public sealed class ADRewardVideoClosedEvent(string placementName, string unitId, bool isRewarded) : BaseEvent
{
    public readonly string PlacementName = placementName;
    public readonly string UnitId = unitId;
    public readonly bool IsRewarded = isRewarded;
}

public sealed class ADRewardVideoLoadedEvent(bool isReady) : BaseEvent
{
    public readonly bool IsReady = isReady;
}

/// <summary>An interstitial has loaded.</summary>
public sealed class ADInterstitialEvent(bool isReady) : BaseEvent
{
    public readonly bool IsReady = isReady;
}

/// <summary>An interstitial closed, or could not be shown after all.</summary>
public sealed class ADInterstitialClosedEvent(string placementName, string unitId) : BaseEvent
{
    public readonly string PlacementName = placementName;
    public readonly string UnitId = unitId;
}

/// <summary>One paid impression; the scene is the placement of the last show of its format.</summary>
public sealed class ADRevenueEvent(
    string adUnitId, string? adUnitIdentifier, string adFormat, string lastSceneId, AdImpression adInfo) : BaseEvent
{
    public readonly string ADUnitId = adUnitId;
    public readonly string? AdUnitIdentifier = adUnitIdentifier;
    public readonly string ADFormat = adFormat;
    public readonly string LastSceneId = lastSceneId;
    public readonly AdImpression ADInfo = adInfo;
}

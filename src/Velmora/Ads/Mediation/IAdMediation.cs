namespace Velmora.AD;

public enum AdKind { Interstitial, Rewarded, Banner }

public enum AdStage { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, RevenuePaid, RewardEarned, Hidden }

/// <param name="Revenue">In US dollars.</param>
public sealed record AdImpression(
    string? AdUnitIdentifier, string? NetworkName, double Revenue = 0,
    string? NetworkPlacement = null, string? RevenuePrecision = null);

/// <param name="NetworkCode">The serving network's own number for the failure.</param>
public readonly record struct AdError(string Code, int NetworkCode = 0);

/// <summary>Something that happened to an ad. The error counts for the two failures only.</summary>
public sealed record AdReport(AdKind Kind, AdStage Stage, string UnitId, AdImpression Impression, AdError Error = default);

/// <summary>An ad-mediation service. Its events come on the main thread.</summary>
public interface IAdMediation
{
    event Action? Initialized;
    event Action<AdReport>? Reported;

    static IAdMediation Current => World.Service<IAdMediation>() ?? World.State<Offline>().Value;

    bool IsInitialized { get; }
    string? CountryCode { get; }

    void Initialize();
    void SetUserConsent(bool hasConsented);
    void Load(AdKind kind, string unitId);
    bool IsReady(AdKind kind, string unitId);
    void Show(AdKind kind, string unitId);
    void CreateBanner(string unitId, eBannerADPosition position);
    void DestroyBanner(string unitId);
    void ShowDebugger();

    private sealed class Offline : WorldSlot<OfflineMediation>;
}

/// <summary>The names of mediation layers, as revenue reports carry them.</summary>
public static class Mediation
{
    public const string MAX = "max";
}

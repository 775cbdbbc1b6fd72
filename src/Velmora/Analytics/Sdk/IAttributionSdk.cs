namespace Velmora;

/// <summary>The revenue of one impression, as the attribution service takes it.</summary>
public sealed record AttributedAdRevenue(
    string Mediation, string Currency, double Amount,
    string? Network, string? AdType, string? AdUnitId, string? PlacementName, string? PlacementId);

/// <summary>An attribution service. It takes its credentials from the <see cref="AttributionSdkCom"/> in the scene.</summary>
public interface IAttributionSdk
{
    static IAttributionSdk Current => World.Service<IAttributionSdk>() ?? World.State<Offline>().Value;

    bool IsInitialized { get; }

    void Start();
    void SetCustomUserId(string id);

    /// <param name="keysAndValues">A key, its value, the next key, and so on.</param>
    void ReportEvent(string name, params object[] keysAndValues);

    void ReportCustomRevenue(string name, string currency, double amount);
    void ReportAdRevenue(AttributedAdRevenue revenue);

    private sealed class Offline : WorldSlot<OfflineAttribution>;
}

namespace Velmora;

/// <summary>The revenue of one impression, as the attribution service takes it.</summary>
public sealed record AttributedAdRevenue(
    string Mediation, string Currency, double Amount,
    string? Network, string? AdType, string? AdUnitId, string? PlacementName, string? PlacementId);

/// <summary>An attribution service. It takes its credentials from the <see cref="AttributionSdkCom"/> in the scene.</summary>
public interface IAttributionSdk
{
    static IAttributionSdk Current => World.Service<IAttributionSdk>() ?? World.State<OfflineAttribution>();

    bool IsInitialized { get; }

    void Start();
    void SetCustomUserId(string id);

    /// <param name="keysAndValues">A key, its value, the next key, and so on.</param>
    void ReportEvent(string name, params object[] keysAndValues);

    void ReportCustomRevenue(string name, string currency, double amount);
    void ReportAdRevenue(AttributedAdRevenue revenue);
}

/// <summary>The attribution service's account, on a scene object.</summary>
public sealed class AttributionSdkCom : Component
{
    public string apiKey = "";
    public string apiSecret = "";
    public bool startsOnCreation = true;
    public bool logsVerbosely;

    protected override void OnCreated()
    {
        if (startsOnCreation)
            IAttributionSdk.Current.Start();
    }
}

/// <summary>The service that the game ships with: it needs no account, and nothing goes further than the log.</summary>
public sealed class OfflineAttribution : IAttributionSdk
{
    public bool IsInitialized { get; private set; }

    public void Start() => IsInitialized = true;

    public void SetCustomUserId(string id) => Note($"user id set");

    public void ReportEvent(string name, params object[] keysAndValues) => Note($"event {name}");

    public void ReportCustomRevenue(string name, string currency, double amount) => Note($"revenue {name} {amount} {currency}");

    public void ReportAdRevenue(AttributedAdRevenue revenue) => Note($"ad revenue {revenue.Amount} {revenue.Currency}");

    private static void Note(FormattableString what) => Log.Info($"[OfflineAttribution] {FormattableString.Invariant(what)}");
}

namespace Velmora;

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

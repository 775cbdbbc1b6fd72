/*
 * Routes analytics events to the attribution SDK. Until _sdkStarted is set, TriggerEvent stores
 * events in _pendingEvents, which the start sequence later empties through FlushPendingEvents;
 * after that, each event is posted to the main loop. Both ways end in Send, which checks
 * readiness, resolves the reported name and chooses between a revenue report and a plain event. Ad
 * revenue takes its own path and is not queued.
 */
using System.Globalization;

namespace Velmora;

/// <summary>The sink over the attribution service. Events wait for its start, and are dropped while it is not ready.</summary>
public sealed partial class SingularHandler : BaseAnalytics
{
    private const string Label = "Singular";

    /// <summary>
    /// Holds logical names, as callers pass them, not the names that the remote configuration maps
    /// them to.
    /// </summary>
    private static readonly HashSet<string> RevenueEventNames = [QrRevenueReporter.EventName];

    private readonly List<(string Name, EventParams? Parameters)> _pendingEvents = [];
    private bool _sdkStarted;

    private static IAttributionSdk Sdk => IAttributionSdk.Current;

    public override bool IsInited() => _sdkStarted;

    public override void TriggerEvent(string eventName) => TriggerEvent(eventName, null);

    public override void TriggerEvent(string eventName, EventParams? paramDic)
    {
        // The choice is made at the call, but Send tests readiness again when the main loop runs
        // it.
        if (_sdkStarted)
            MainLoop.Post(() => Send(eventName, paramDic));
        else
            _pendingEvents.Add((eventName, paramDic));
    }

    public override void SendAdIlrd(double amount, string? currency, string? mediation, string? network, string? adScene,
        string? adType, string? adUnitId, string? adPlacementId, string? countryCode)
    {
        // Unlike events, ad revenue that comes too early is discarded without a log entry.
        if (!_sdkStarted || !Sdk.IsInitialized)
            return;

        MainLoop.Post(() => Sdk.ReportAdRevenue(new AttributedAdRevenue(
            mediation ?? "unknown", CurrencyOrDefault(currency), amount, network, adType, adUnitId, adScene, adPlacementId)));
    }

    private void FlushPendingEvents()
    {
        foreach (var (name, parameters) in _pendingEvents)
            Send(name, parameters);
        _pendingEvents.Clear();
    }

    private static void Send(string logicalName, EventParams? parameters)
    {
        if (!Sdk.IsInitialized)
        {
            Log.Warning($"[SingularHandler] The attribution service is not initialised; the event {logicalName} is dropped.");
            return;
        }

        var name = ResolveEventName(logicalName);
        // The test uses the logical name, so a remote renaming cannot turn revenue into a plain
        // event. A revenue event whose value is missing or not a number falls through and is
        // reported as a plain event.
        if (RevenueEventNames.Contains(logicalName) && AmountIn(parameters) is { } amount)
        {
            var currency = CurrencyOrDefault(TextOf(parameters?.GetValueOrDefault("currency")));
            LogAnalyticsSdkDispatch(Label, name, parameters, FormattableString.Invariant(
                $"dispatch=CustomRevenue logical_event={logicalName} currency={currency} amount={amount}"));
            Sdk.ReportCustomRevenue(name, currency, amount);
            return;
        }

        // Flattens the parameters into alternating keys and values, leaving out a key whose value
        // is null: a=1, b=null, c=2 becomes a, 1, c, 2, which is logged as 2 pairs.
        object[] pairs = [.. (parameters ?? []).SelectMany(p => p.Value is { } value ? new[] { p.Key, value } : [])];
        var renaming = name == logicalName ? "" : $"logical_event={logicalName}";
        var count = pairs.Length == 0 ? "" : FormattableString.Invariant($"kv_pairs_sent={pairs.Length / 2}");
        LogAnalyticsSdkDispatch(Label, name, parameters, $"{renaming} {count}".Trim());
        Sdk.ReportEvent(name, pairs);
    }

    /// <summary>
    /// Without a manager, or with an empty mapping, the event keeps its logical name.
    /// </summary>
    private static string ResolveEventName(string eventName) =>
        Mgr.Find<RemoteConfigManager>()?.GetSingularEventName(eventName) is { Length: > 0 } mapped ? mapped : eventName;

    private static double? AmountIn(EventParams? parameters)
    {
        var text = TextOf(parameters?.GetValueOrDefault("value"));
        // The invariant culture reads "1.5" alike on every device. Thousands separators are not
        // accepted, so "1,234" gives null.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) ? amount : null;
    }
}

/*
 * Sinks override the calls their service supports and inherit empty bodies for the others. The
 * static helpers turn parameters into culture-independent, single-line text for the log, and
 * TextOf also supplies the text values sent to the service.
 */
using System.Globalization;

namespace Velmora;

/// <summary>A sink: it carries the analytics manager's calls to one service. The base drops them all but exceptions.</summary>
public class BaseAnalytics
{
    internal const string DefaultCurrency = "USD";

    public virtual void InitAnalytics(string? appId, string? channelId) { }

    /// <summary>
    /// The two overloads do not call each other here. A sink has to override both, because the
    /// manager uses this one when an event has no parameters.
    /// </summary>
    public virtual void TriggerEvent(string eventName) { }

    public virtual void TriggerEvent(string eventName, EventParams? paramDic) { }

    public virtual void LogException(Exception ex) => Log.Error($"Analytics LogException: {ex}");

    public virtual bool IsInited() => true;

    public virtual void SetUserProperty(string? key, object? value) { }

    public virtual void SendAdIlrd(double amount, string? currency, string? mediation, string? network, string? adScene,
        string? adType, string? adUnitId, string? adPlacementId, string? countryCode)
    {
    }

    public static void LogAnalyticsSdkDispatch(
        string sdk, string eventName, EventParams? paramDic = null, string? extraDetail = null)
    {
        var detail = string.IsNullOrEmpty(extraDetail) ? "" : $" {extraDetail}";
        Log.Info($"[Analytics][{GetAnalyticsRuntimePlatformLabel()}][{sdk}] dispatch event={eventName} "
            + $"params={FormatAnalyticsParamDictionary(paramDic)}{detail}");
    }

    public static string GetAnalyticsRuntimePlatformLabel() => App.PlatformName;

    /// <summary>
    /// Sorting by ordinal key makes the text independent of the order of setting: b=2 and a=true
    /// give "a=true, b=2".
    /// </summary>
    public static string FormatAnalyticsParamDictionary(EventParams? paramDic) => paramDic is { Count: > 0 }
        ? string.Join(", ", paramDic.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => $"{entry.Key}={FormatAnalyticsParamValue(entry.Value)}"))
        : "(none)";

    /// <summary>
    /// A bool is handled first because it is not IFormattable and would come out as "True". The
    /// pair \r\n is replaced before its single characters, or one line break would turn into two.
    /// </summary>
    public static string FormatAnalyticsParamValue(object? value) => value is bool flag
        ? (flag ? "true" : "false")
        : TextOf(value)?.Replace("\r\n", "\\n").Replace("\n", "\\n").Replace("\r", "\\n") ?? "(null)";

    /// <summary>
    /// The invariant culture gives 1.5 as "1.5" even where the comma is the decimal sign. Null
    /// stays null, so each caller picks its own fallback.
    /// </summary>
    internal static string? TextOf(object? value) =>
        value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value?.ToString();

    /// <summary>
    /// The manager replaces only a null currency; this also catches empty and blank text.
    /// </summary>
    private protected static string CurrencyOrDefault(string? currency) =>
        string.IsNullOrWhiteSpace(currency) ? DefaultCurrency : currency;
}

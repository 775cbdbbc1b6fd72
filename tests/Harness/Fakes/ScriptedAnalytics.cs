/*
 * Plays three services with one object, which registers itself for each of their interfaces in the
 * world it is given. The dependency check, the instance id and the fetch stay pending until the
 * test completes the matching source. Reports become lines of text in one of two lists, for the
 * test to compare. Configuration reads try the test's own values before the defaults that were
 * set.
 */
using Velmora;

namespace Harness;

/// <summary>The analytics, attribution and remote-configuration services in one: they answer when the test lets them.</summary>
public sealed class ScriptedAnalytics : IAnalyticsSdk, IAttributionSdk, IRemoteConfigService
{
    private readonly OfflineRemoteConfig _defaults = new();

    public ScriptedAnalytics(World world)
    {
        world.Provide<IAnalyticsSdk>(this);
        world.Provide<IAttributionSdk>(this);
        world.Provide<IRemoteConfigService>(this);
    }

    /// <summary>
    /// A source settles once, for callers before and after alike, and can also be failed. Code that
    /// awaits it may run inside the test's completing call.
    /// </summary>
    public TaskCompletionSource<SdkStatus> Check { get; } = new();
    public TaskCompletionSource<string?> InstanceId { get; } = new();
    public TaskCompletionSource Fetch { get; } = new();
    public Dictionary<string, string> RemoteValues { get; } = [];

    /// <summary>The attribution service's readiness.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>What reached the analytics service, such as "win level=3".</summary>
    public List<string> Logged { get; } = [];

    /// <summary>What reached the attribution service.</summary>
    public List<string> Attributed { get; } = [];

    public Task<SdkStatus> CheckDependenciesAsync() => Check.Task;

    public Task<string?> GetAppInstanceIdAsync() => InstanceId.Task;

    public void LogEvent(string name, params SdkParameter[] parameters) =>
        Logged.Add(Words([name, .. parameters.Select(p => $"{p.Name}={Words(p.Value)}")]));

    public void SetUserId(string id) => Logged.Add($"user {id}");

    public void SetUserProperty(string name, string value) => Logged.Add($"property {name}={value}");

    public void SetCrashUserId(string id) { }

    public void TreatUncaughtExceptionsAsFatal() { }

    public void ReportException(Exception failure) => Logged.Add($"exception {failure.Message}");

    public void Start() { }

    public void SetCustomUserId(string id) => Attributed.Add($"user {id}");

    /// <summary>
    /// Keys and values are joined by spaces alone, so "win" with "level" and 3 gives "win level 3",
    /// without the "=" that LogEvent writes.
    /// </summary>
    public void ReportEvent(string name, params object[] keysAndValues) => Attributed.Add(Words([name, .. keysAndValues]));

    public void ReportCustomRevenue(string name, string currency, double amount) =>
        Attributed.Add(Words("revenue", name, amount, currency));

    public void ReportAdRevenue(AttributedAdRevenue revenue) => Attributed.Add(Words("ad", revenue.Network!, revenue.Amount));

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => _defaults.SetDefaultsAsync(defaults);

    public Task FetchAsync(TimeSpan cacheExpiration) => Fetch.Task;

    public Task ActivateAsync() => Task.CompletedTask;

    /// <summary>
    /// Waits for neither fetch nor activation: a value put in RemoteValues is seen by the next
    /// read, and removing it brings the default back.
    /// </summary>
    public string? Read(string key) => RemoteValues.GetValueOrDefault(key) ?? _defaults.Read(key);

    private static string Words(params object[] words) => string.Join(' ', words.Select(BaseAnalytics.FormatAnalyticsParamValue));
}

namespace Velmora;

public enum SdkStatus { Available, Disabled, OutOfDate, Unavailable }

/// <summary>A parameter as the analytics service takes it: the value is a long, a double or a text.</summary>
public readonly record struct SdkParameter(string Name, object Value);

/// <summary>An analytics and crash-report service. Its tasks may complete on any thread.</summary>
public interface IAnalyticsSdk
{
    static IAnalyticsSdk Current => World.Service<IAnalyticsSdk>() ?? World.State<OfflineAnalytics>();

    Task<SdkStatus> CheckDependenciesAsync();
    Task<string?> GetAppInstanceIdAsync();
    void LogEvent(string name, params SdkParameter[] parameters);
    void SetUserId(string id);
    void SetUserProperty(string name, string value);
    void SetCrashUserId(string id);
    void TreatUncaughtExceptionsAsFatal();
    void ReportException(Exception failure);
}

/// <summary>The service that the game ships with: always ready, and nothing goes further than the log.</summary>
public sealed class OfflineAnalytics : IAnalyticsSdk
{
    public Task<SdkStatus> CheckDependenciesAsync() => Task.FromResult(SdkStatus.Available);

    public Task<string?> GetAppInstanceIdAsync() => Task.FromResult<string?>(null);

    public void LogEvent(string name, params SdkParameter[] parameters) => Note($"event {name}");

    public void SetUserId(string id) => Note("user id set");

    public void SetUserProperty(string name, string value) => Note($"user property {name}={value}");

    public void SetCrashUserId(string id) => Note("crash user id set");

    public void TreatUncaughtExceptionsAsFatal() => Note("ready");

    public void ReportException(Exception failure) => Note($"exception {failure.Message}");

    private static void Note(string what) => Log.Info($"[OfflineAnalytics] {what}");
}

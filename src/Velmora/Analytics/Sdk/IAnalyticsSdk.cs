namespace Velmora;

public enum SdkStatus { Available, Disabled, OutOfDate, Unavailable }

/// <summary>A parameter as the analytics service takes it: the value is a long, a double or a text.</summary>
public readonly record struct SdkParameter(string Name, object Value);

/// <summary>An analytics and crash-report service. Its tasks may complete on any thread.</summary>
public interface IAnalyticsSdk
{
    static IAnalyticsSdk Current => World.Service<IAnalyticsSdk>() ?? World.State<Offline>().Value;

    Task<SdkStatus> CheckDependenciesAsync();
    Task<string?> GetAppInstanceIdAsync();
    void LogEvent(string name, params SdkParameter[] parameters);
    void SetUserId(string id);
    void SetUserProperty(string name, string value);
    void SetCrashUserId(string id);
    void TreatUncaughtExceptionsAsFatal();
    void ReportException(Exception failure);

    private sealed class Offline : WorldSlot<OfflineAnalytics>;
}

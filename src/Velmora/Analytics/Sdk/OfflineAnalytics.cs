/*
 * IAnalyticsSdk.Current falls back to this when the world has no such service registered. Its
 * tasks are already complete, so FirebaseInstance answers its first caller within Init.
 */
namespace Velmora;

/// <summary>The service that the game ships with: always ready, and nothing goes further than the log.</summary>
public sealed class OfflineAnalytics : IAnalyticsSdk
{
    public Task<SdkStatus> CheckDependenciesAsync() => Task.FromResult(SdkStatus.Available);

    /// <summary>
    /// The null makes DeviceIds use DcId as the Firebase user id.
    /// </summary>
    public Task<string?> GetAppInstanceIdAsync() => Task.FromResult<string?>(null);

    public void LogEvent(string name, params SdkParameter[] parameters) => Note($"event {name}");

    /// <summary>
    /// The log tells that an id was set but not which.
    /// </summary>
    public void SetUserId(string id) => Note("user id set");

    public void SetUserProperty(string name, string value) => Note($"user property {name}={value}");

    public void SetCrashUserId(string id) => Note("crash user id set");

    public void TreatUncaughtExceptionsAsFatal() => Note("ready");

    public void ReportException(Exception failure) => Note($"exception {failure.Message}");

    private static void Note(string what) => Log.Info($"[OfflineAnalytics] {what}");
}

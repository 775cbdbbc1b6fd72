/*
 * Collects the player's ids into the world's state. RefreshAsync works in a fixed order: the
 * stored or newly made DcId, then the advertising id, then the Firebase instance id under a time
 * limit, with DcId as its fallback. HasRefreshed is set last, so once it is true the others have
 * been through their lookup.
 */
namespace Velmora;

/// <summary>The identifiers that the analytics sinks attach to the player. All are empty until refreshed.</summary>
public static class DeviceIds
{
    public const string PrefsDcIdKey = "velmora_device_ids_dcid_v1";

    /// <summary>The analytics service's app-instance id, or the device id when none could be had.</summary>
    public static string FirebaseUserId => Current.FirebaseUserId;

    /// <summary>Made once for an installation.</summary>
    public static string DcId => Current.DcId;

    public static string AdId => Current.AdId;
    public static bool HasRefreshed => Current.HasRefreshed;

    /// <summary>
    /// Before a refresh has finished this is DcId, which may still be empty; FirebaseHandler then
    /// sets no user id.
    /// </summary>
    internal static string UserId => HasRefreshed && FirebaseUserId != "" ? FirebaseUserId : DcId;

    private static State Current => World.State<State>();

    public static async Task RefreshAsync(float firebaseWaitSeconds)
    {
        // This has to come first, because DcId is the fallback for the Firebase id below.
        EnsureDcId();
        Current.AdId = await ResolveAdvertisingIdAsync();
        var instanceId = await WaitWithTimeout(ResolveFirebaseAnalyticsInstanceIdAsync(), firebaseWaitSeconds);
        // A timeout, a failed request, an unavailable service and a null id all arrive here as
        // empty text.
        Current.FirebaseUserId = instanceId == "" ? DcId : instanceId;
        Current.HasRefreshed = true;
        Log.Info($"DeviceIds: dcId={DcId}, adId={Presence(AdId)}, firebaseUserId={Presence(FirebaseUserId)}");
    }

    private static void EnsureDcId()
    {
        // The value in memory wins, then the stored one; only when both are empty is a new id
        // made. It is written and flushed at once so that the next run finds it.
        if (DcId == "")
            Current.DcId = DeviceStore.Current.GetString(PrefsDcIdKey, "") ?? "";
        if (DcId != "")
            return;

        Current.DcId = AppUtils.generateDeviceUniqueIdentifier(false);
        DeviceStore.Current.SetString(PrefsDcIdKey, DcId);
        DeviceStore.Current.Flush();
    }

    /// <summary>
    /// The two marker values become empty text, so callers have one test for a missing id.
    /// </summary>
    private static Task<string> ResolveAdvertisingIdAsync() =>
        Task.FromResult(AppUtils.GetAdId() is not (AppUtils.NoAdService or AppUtils.NoAdId) and var id ? id : "");

    /// <summary>
    /// Turns the callback of FirebaseInstance into a task. A request that throws on being started
    /// is caught here, while one that fails later is turned into null by ResultOr.
    /// </summary>
    private static Task<string> ResolveFirebaseAnalyticsInstanceIdAsync()
    {
        var result = new TaskCompletionSource<string>();
        FirebaseInstance.Init(isAvailable =>
        {
            try
            {
                var request = isAvailable ? IAnalyticsSdk.Current.GetAppInstanceIdAsync() : Task.FromResult<string?>(null);
                request.WhenDone(done => result.TrySetResult(done.ResultOr(null) ?? ""));
            }
            catch (Exception failure)
            {
                Log.Warning($"DeviceIds: GetAnalyticsInstanceIdAsync failed: {failure.Message}");
                result.TrySetResult("");
            }
        });
        return result.Task;
    }

    private static async Task<string> WaitWithTimeout(Task<string> pending, float seconds)
    {
        // Polling with a limit keeps a check that never ends from holding up the refresh. After a
        // timeout the request is not cancelled, but its late result is ignored.
        if (await SupportBehavior.WaitUntilAsync(() => pending.IsCompleted, seconds))
            return await pending;

        Log.Warning("DeviceIds: Firebase Analytics instance id request timed out.");
        return "";
    }

    private static string Presence(string id) => id == "" ? "(empty)" : "set";

    private sealed class State
    {
        public string FirebaseUserId = "";
        public string DcId = "";
        public string AdId = "";
        public bool HasRefreshed;
    }
}

/*
 * The first Init starts the check, callers during the check wait in a list, and later callers get
 * the stored result straight away. OnChecked stores the result and copies the list under the lock,
 * then calls the waiting callbacks outside it.
 */
namespace Velmora;

/// <summary>The gate before the analytics service: its dependency check runs once, and every caller hears the result.</summary>
public static class FirebaseInstance
{
    private static State Current => World.State<State>();

    /// <param name="initResultCallback">Called at once when the result is known, else on the thread that ends the check.</param>
    public static void Init(Action<bool>? initResultCallback)
    {
        var state = Current;
        bool isFirst, waits;
        lock (state)
        {
            (isFirst, state._hasStart) = (!state._hasStart, true);
            // The first call gives false | true, so it waits; a call during the check gives true |
            // false and waits too; after the check it is false | false and the result is known.
            waits = state._isIniting |= isFirst;
            if (waits)
                state.InitResultCallbackList.Add(initResultCallback);
        }

        // The first caller is already in the list, so it is answered even if the check has
        // finished by now, as it has with OfflineAnalytics.
        if (isFirst)
            IAnalyticsSdk.Current.CheckDependenciesAsync().WhenDone(OnChecked);
        else if (!waits)
            initResultCallback?.Invoke(state._available);
    }

    public static void RemoveCb(Action<bool>? callback)
    {
        lock (Current)
            Current.InitResultCallbackList.Remove(callback);
    }

    private static void OnChecked(Task<SdkStatus> check)
    {
        // A check that failed or was cancelled counts as Unavailable.
        var status = check.ResultOr(SdkStatus.Unavailable);
        var available = status == SdkStatus.Available;
        if (available)
            IAnalyticsSdk.Current.TreatUncaughtExceptionsAsFatal();
        else
            Log.Error($"Could not resolve all Firebase dependencies: {status}");

        Action<bool>?[] waiting;
        // All three happen in one lock, so a concurrent caller is either in the copied list or
        // sees the finished result, and none is lost in between.
        lock (Current)
            (Current._available, Current._isIniting, waiting) = (available, false, [.. Current.InitResultCallbackList]);
        foreach (var callback in waiting)
            callback?.Invoke(available);
    }

    private sealed class State
    {
        public readonly List<Action<bool>?> InitResultCallbackList = [];
        public bool _hasStart;
        public bool _isIniting;
        public bool _available;
    }
}

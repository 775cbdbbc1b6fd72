namespace Velmora;

/// <summary>The gate before the analytics service: its dependency check runs once, and every caller hears the result once.</summary>
public static class FirebaseInstance
{
    private static State Current => World.State<State>();

    /// <param name="initResultCallback">Called at once when the result is known, else on the thread that ends the check.</param>
    public static void Init(Action<bool>? initResultCallback)
    {
        var state = Current;
        bool isFirst;
        bool? available;
        lock (state)
        {
            (isFirst, state.HasStart, available) = (!state.HasStart, true, state.Available);
            if (available is null)
                state.InitResultCallbackList.Add(initResultCallback);
        }

        if (available is { } known)
            initResultCallback?.Invoke(known);
        else if (isFirst)
            IAnalyticsSdk.Current.CheckDependenciesAsync().WhenDone(OnChecked);
    }

    public static void RemoveCb(Action<bool>? callback)
    {
        lock (Current)
            Current.InitResultCallbackList.Remove(callback);
    }

    private static void OnChecked(Task<SdkStatus> check)
    {
        var status = check.IsCompletedSuccessfully ? check.Result : SdkStatus.Unavailable;
        var available = status == SdkStatus.Available;
        if (available)
            IAnalyticsSdk.Current.TreatUncaughtExceptionsAsFatal();
        else
            Log.Error($"Could not resolve all Firebase dependencies: {status}");

        Action<bool>?[] waiting;
        lock (Current)
            (Current.Available, waiting) = (available, [.. Current.InitResultCallbackList]);
        foreach (var callback in waiting)
            callback?.Invoke(available);
    }

    private sealed class State
    {
        public readonly List<Action<bool>?> InitResultCallbackList = [];
        public bool HasStart;

        /// <summary>Null until the check has ended.</summary>
        public bool? Available;
    }
}

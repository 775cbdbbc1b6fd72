using Velmora;

/// <summary>
/// The frame scheduler: runs work every frame, after a delay, repeatedly or at quit for code that is not a component, and
/// hosts routines that must outlive a scene. It catches nothing: a callback that throws ends the pass it ran in.
/// </summary>
public sealed partial class SupportBehavior : SingletonCom<SupportBehavior>
{
    private readonly NewestFirstList<Action> _appQuitCallbacks = new();
    private readonly List<Action> _updateCallbacks = [];
    private readonly List<Action> _fixUpdateCallbacks = [];
    private readonly List<Action> _lateUpdateCallbacks = [];
    private readonly List<Action> _tempCallbacks = [];
    private List<Action> _callbackOnceNextLateUpdate = [];
    private List<Action> _lateUpdateOnceBuffer = [];

    public static void AddUpdateListener(Action callback) => AddOnce(Inst._updateCallbacks, callback);

    public static void RemoveUpdateListener(Action callback) => Inst._updateCallbacks.Remove(callback);

    public static void AddFixedUpdateListener(Action callback) => AddOnce(Inst._fixUpdateCallbacks, callback);

    public static void RemoveFixedUpdateListener(Action callback) => Inst._fixUpdateCallbacks.Remove(callback);

    public static void AddLateUpdateListener(Action callback) => AddOnce(Inst._lateUpdateCallbacks, callback);

    public static void RemoveLateUpdateListener(Action callback) => Inst._lateUpdateCallbacks.Remove(callback);

    public static void AddCallbackOnceNextLateUpdate(Action callback) => AddOnce(Inst._callbackOnceNextLateUpdate, callback);

    public static void RemoveCallbackOnceNextLateUpdate(Action callback) => Inst._callbackOnceNextLateUpdate.Remove(callback);

    /// <summary>
    /// Quit listeners run from the last added to the first, so those added after start-up still have their managers.
    /// </summary>
    public static void AddAppQuitListener(Action callback)
    {
        if (!Inst._appQuitCallbacks.Contains(callback))
            Inst._appQuitCallbacks.Add(callback);
    }

    public static void RemoveAppQuitListener(Action callback) => Inst._appQuitCallbacks.Remove(callback);

    protected override void OnCreated() => MainLoop.Initialize();

    protected override void OnFixedUpdate()
    {
        RefreshUpdateList(_fixUpdateCallbacks);
        HandleCbIfUntimescale(isUnscaled: false, Time.FixedDelta);
    }

    protected override void OnUpdate()
    {
        RefreshUpdateList(_updateCallbacks);
        HandleCbIfUntimescale(isUnscaled: true, Time.UnscaledDelta);
        InvokeWaitTaskList();
        InvokeRepeatTaskList();
    }

    protected override void OnLateUpdate()
    {
        RefreshUpdateList(_lateUpdateCallbacks);
        CallbackAtLateUpdate();
    }

    protected override void OnQuit()
    {
        foreach (var callback in _appQuitCallbacks)
            callback?.Invoke();
    }

    // The pass runs on a copy: a listener added during it waits for the next pass, and one removed still has its turn.
    private void RefreshUpdateList(List<Action> listeners)
    {
        _tempCallbacks.AddRange(listeners);
        RunAndClear(_tempCallbacks);
    }

    private void CallbackAtLateUpdate()
    {
        (_lateUpdateOnceBuffer, _callbackOnceNextLateUpdate) = (_callbackOnceNextLateUpdate, _lateUpdateOnceBuffer);
        RunAndClear(_lateUpdateOnceBuffer);
    }

    private static void AddOnce(List<Action> callbacks, Action callback)
    {
        if (!callbacks.Contains(callback))
            callbacks.Add(callback);
    }

    private static void RunAndClear(List<Action> batch)
    {
        try
        {
            foreach (var callback in batch)
                callback?.Invoke();
        }
        finally
        {
            batch.Clear();
        }
    }
}

using Velmora;

// Tasks that fall due in the same pass run newest first.
public partial class SupportBehavior
{
    private readonly NewestFirstList<DelayTask> _delayCallbacks = new();
    private readonly NewestFirstList<RepeatTask> _repeatTasks = new();
    private readonly NewestFirstList<WaitSomethingTask> _waitTasks = new();

    /// <summary>A scaled delay counts down by physics steps, so even one of 0 waits while time stands still.</summary>
    public static void AddCallbackAfter(float sec, Action? callback, bool unscaleTime = false) =>
        Inst._delayCallbacks.Add(new DelayTask { Callback = callback, Duration = sec, IsUnTimescale = unscaleTime });

    /// <summary>Cancels every pending delay of this callback.</summary>
    public static void RemoveCallback(Action? callback) =>
        Inst._delayCallbacks.RemoveAll(callback, static (task, callback) => task.Callback == callback);

    public static void AddRepeatCallback(Action callback, float gap, bool immediate = true) =>
        Inst._repeatTasks.Add(new RepeatTask(callback, gap, immediate));

    /// <param name="callback">Is given the scaled seconds since it was added.</param>
    public static void AddRepeatCallback(Action<float> callback, float gap, bool immediate = true) =>
        Inst._repeatTasks.Add(new RepeatTask(callback, gap, immediate));

    public static void RemoveRepeatCallback(Action callback) => RemoveRepeats(callback);

    public static void RemoveRepeatCallback(Action<float> callback) => RemoveRepeats(callback);

    /// <summary>Waits in scaled time for any or all of the conditions, checking first inside this call.</summary>
    /// <param name="conditions">Taken over by the task, which empties it when it ends.</param>
    /// <param name="onComplete">Is given false on a time-out.</param>
    public static void AddWaitTaskForComplete(
        WaitSomethingTask.WaitType waitType, List<Func<bool>> conditions, Action<bool>? onComplete,
        float checkGap = 1, float timeout = 10)
    {
        var task = new WaitSomethingTask(waitType, conditions, onComplete, checkGap, timeout);
        task.CheckAllTasksToInvokeCallback();
        if (task.IsFinished)
            task.Dispose();
        else
            Inst._waitTasks.Add(task);
    }

    public static void RemoveWaitTaskForComplete(Action<bool> onComplete)
    {
        if (Inst._waitTasks.Find(task => task.Calls(onComplete)) is { } found)
            Inst.Drop(found);
    }

    private static void RemoveRepeats(Delegate callback) =>
        Inst._repeatTasks.RemoveAll(callback, static (task, callback) => task.Calls(callback));

    private void HandleCbIfUntimescale(bool isUnscaled, float step)
    {
        foreach (var task in _delayCallbacks)
        {
            if (task.IsUnTimescale != isUnscaled || (task.Duration -= step) > 0)
                continue;

            _delayCallbacks.Remove(task);
            task.Callback?.Invoke();
        }
    }

    private void InvokeWaitTaskList()
    {
        foreach (var task in _waitTasks)
        {
            task.CheckAllTasksToInvokeCallback();
            if (task.IsFinished)
                Drop(task);
        }
    }

    private void InvokeRepeatTaskList()
    {
        foreach (var task in _repeatTasks)
            task.FireIfDue();
    }

    private void Drop(WaitSomethingTask task)
    {
        _waitTasks.Remove(task);
        task.Dispose();
    }

    private sealed class DelayTask
    {
        public Action? Callback;
        public float Duration;
        public bool IsUnTimescale;
    }
}

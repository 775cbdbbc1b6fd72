/*
 * Holds one of two callback forms and fires it from FireIfDue, which SupportBehavior calls on each
 * update; Calls matches the delegate when a repeat is removed.
 */
namespace Velmora;

/// <summary>A callback that fires whenever more than its gap of scaled time has passed. It never catches up.</summary>
internal sealed class RepeatTask
{
    /// <summary>
    /// Makes an immediate task due at its first check: at time 5 with a gap of 2, 5 + 999999
    /// exceeds 2.
    /// </summary>
    private const float LongAgo = -999999;

    private readonly Action<float>? _callback;
    private readonly Action? _noParamCallback;
    private readonly float _repeatGap;
    private readonly float _startTime = Time.Now;
    private float _lastRepeatTime;

    public RepeatTask(Action callback, float gap, bool immediate) : this(gap, immediate) => _noParamCallback = callback;

    public RepeatTask(Action<float> callback, float gap, bool immediate) : this(gap, immediate) => _callback = callback;

    private RepeatTask(float gap, bool immediate) => (_repeatGap, _lastRepeatTime) = (gap, immediate ? LongAgo : _startTime);

    public bool Calls(Delegate callback) => Equals(callback, (Delegate?)_callback ?? _noParamCallback);

    public void FireIfDue()
    {
        var now = Time.Now;
        if (now - _lastRepeatTime <= _repeatGap)
            return;

        // Counts from now, not from the due time: with a gap of 1, a check 3.5 late fires once.
        _lastRepeatTime = now;
        _callback?.Invoke(now - _startTime);
        _noParamCallback?.Invoke();
    }
}

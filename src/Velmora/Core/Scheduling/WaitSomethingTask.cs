/*
 * Reports the outcome of a wait once, through a callback given true if the conditions held in time
 * and false if not. It has no clock loop of its own: CheckAllTasksToInvokeCallback must be called
 * repeatedly. Completion and Dispose both set the finished flag, which turns later checks into
 * no-ops.
 */
namespace Velmora;

/// <summary>A wait for conditions, checked at intervals of scaled time until they hold or the time is up.</summary>
public sealed class WaitSomethingTask
{
    private readonly WaitType _taskType;
    private readonly List<Func<bool>> _isCompleteTasks;
    private readonly Action<bool>? _onCompleteCb;
    private readonly float _checkGap;
    private readonly float _timeout;
    private readonly float _startTime = Time.Now;
    private float _lastCheckTime;
    private bool _isFinished;

    internal WaitSomethingTask(
        WaitType type, List<Func<bool>> conditions, Action<bool>? onComplete, float checkGap, float timeout) =>
        (_taskType, _isCompleteTasks, _onCompleteCb, _checkGap, _timeout) = (type, conditions, onComplete, checkGap, timeout);

    public enum WaitType { Any, All }

    internal bool IsFinished => _isFinished;

    /// <summary>
    /// With an empty list, Any never holds and All holds at once.
    /// </summary>
    private bool IsMet => _taskType == WaitType.Any
        ? _isCompleteTasks.Exists(static holds => holds())
        : _isCompleteTasks.TrueForAll(static holds => holds());

    internal bool Calls(Action<bool> onComplete) => _onCompleteCb == onComplete;

    internal void CheckAllTasksToInvokeCallback()
    {
        var now = Time.Now;
        if (_isFinished || now - _lastCheckTime < _checkGap)
            return;

        _lastCheckTime = now;
        // Conditions are not asked once time is up: with a timeout of 5, a check 5.2 seconds in
        // reports false.
        var isInTime = now - _startTime <= _timeout;
        if (isInTime && !IsMet)
            return;

        // Set before the callback, so a check made from inside it returns at once.
        _isFinished = true;
        _onCompleteCb?.Invoke(isInTime);
    }

    internal void Dispose()
    {
        _isFinished = true;
        _isCompleteTasks.Clear();
    }
}

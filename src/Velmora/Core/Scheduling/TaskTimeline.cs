namespace Velmora;

/// <summary>Callbacks at set seconds of scaled time after a start. Its owner calls <see cref="Update"/> every frame.</summary>
public sealed class TaskTimeline
{
    private readonly List<FLMTask> _tasks = [];
    private Action? _finishCb;
    private float? _startTime;
    private int _next;

    public bool finished { get; private set; }

    /// <summary>Entries of the same second run in the order they were added.</summary>
    public void Add(float second, Action callback)
    {
        // Never among those that have run, or one of them would run again.
        var later = _tasks.FindIndex(_next, task => task.second > second);
        _tasks.Insert(later < 0 ? _tasks.Count : later, new FLMTask(second, callback));
    }

    public bool Remove(Action callback)
    {
        var index = _tasks.FindIndex(task => task.callback == callback);
        if (index < 0)
            return false;

        _tasks.RemoveAt(index);
        if (index < _next)
            _next--;
        return true;
    }

    public void ModifySec(Action callback, float second)
    {
        if (Remove(callback))
            Add(second, callback);
    }

    public void SetFinishCb(Action? callback) => _finishCb = callback;

    public void Start()
    {
        FLMTask[] inOrder = [.. _tasks.OrderBy(task => task.second)];
        _tasks.Clear();
        _tasks.AddRange(inOrder);
        (_startTime, _next, finished) = (Time.Now, 0, false);
    }

    public void Update()
    {
        if (finished || _startTime is null)
            return;

        if (_next == _tasks.Count)
        {
            Finish();
            return;
        }
        while (_next < _tasks.Count && _tasks[_next].second <= Time.Now - _startTime)
            _tasks[_next++].callback();
    }

    public void Dispose()
    {
        _tasks.Clear();
        _next = 0;
    }

    private void Finish()
    {
        finished = true;
        _finishCb?.Invoke();
        Log.Info("FLM finish!");
    }

    private readonly record struct FLMTask(float second, Action callback);
}

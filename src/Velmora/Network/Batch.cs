namespace Velmora;

/// <summary>
/// Makes several jobs that run one after another look like one: it has one progress, and ends in one completion or in one
/// error. The jobs behind a failed one still run.
/// </summary>
internal sealed class Batch
{
    private readonly int _count;
    private readonly Action<float>? _progress;
    private readonly Action? _complete;
    private readonly Action<string>? _error;
    private int _finished;
    private bool _hasFailed;

    /// <summary>A batch of no jobs completes at once.</summary>
    public Batch(int count, Action<float>? progress, Action? complete, Action<string>? error)
    {
        (_count, _progress, _complete, _error) = (count, progress, complete, error);
        if (count == 0)
            complete?.Invoke();
    }

    public void OnProgress(float ofCurrentJob)
    {
        if (!_hasFailed)
            _progress?.Invoke((_finished + ofCurrentJob) / _count);
    }

    public void OnJobDone()
    {
        if (++_finished == _count)
            _complete?.Invoke();
    }

    public void OnError(string reason)
    {
        if (_hasFailed)
        {
            Log.Warning($"A batch that has already failed lost another file: {reason}");
            return;
        }

        _hasFailed = true;
        _error?.Invoke(reason);
    }
}

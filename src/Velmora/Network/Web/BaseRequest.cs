/*
 * Keeps the callbacks of all who asked for one URL, together with the transfer that serves them.
 * The constructor takes the first caller's callbacks, SetRequest attaches the transfer, and later
 * callers join through AddCbs. The generic class adds the finish callbacks and leaves it to a
 * derived class to take the Result out of the transfer.
 */
namespace Velmora;

/// <summary>One resource request of the <see cref="WebManager"/>, with everybody who waits for it.</summary>
public class BaseRequest : IDisposable
{
    private readonly Callbacks<float> _progressCbList = new();
    private readonly Callbacks<(int Status, string Text)> _errorCbList = new();

    public BaseRequest(string url, Action<float>? progress, Action<int, string>? error)
    {
        Path = url;
        AddCb(progress, error);
    }

    public string Path { get; }
    /// <summary>
    /// Null until SetRequest is called, which is why Dispose checks for it.
    /// </summary>
    public Transfer Request { get; private set; } = null!;

    public void SetRequest(Transfer request) => Request = request;

    public void AddCb(Action<float>? progress, Action<int, string>? error)
    {
        _progressCbList.Add(progress);
        // The list passes one argument, so status and text travel as a tuple and are unpacked
        // here; a null callback becomes a call that does nothing.
        _errorCbList.Add(failure => error?.Invoke(failure.Status, failure.Text));
    }

    public void SendProgress(float p) => _progressCbList.Invoke(p);

    public void SendError(int code, string text) => _errorCbList.Invoke((code, text));

    public virtual void SendFinish() { }

    public void Dispose() => Request?.Dispose();
}

/// <summary>A request that ends in a <typeparamref name="T"/>.</summary>
public abstract class BaseRequest<T>(string url, Action<T>? finish, Action<float>? progress, Action<int, string>? error)
    : BaseRequest(url, progress, error)
{
    private readonly Callbacks<T> _finishCbList = new(finish);

    protected abstract T Result { get; }

    public void AddCbs(Action<T>? finish, Action<float>? progress, Action<int, string>? error)
    {
        AddCb(progress, error);
        _finishCbList.Add(finish);
    }

    /// <summary>
    /// Result is read once per call, and that one value goes to the whole list, so callers who
    /// joined share the same object.
    /// </summary>
    public override void SendFinish() => _finishCbList.Invoke(Result);
}

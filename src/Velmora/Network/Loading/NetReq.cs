/*
 * Lets several callers share one download. The constructor starts three callback lists with the
 * first caller's callbacks, Add joins later callers to them, and OnProgress, OnComplete and
 * OnError each run one list.
 */
namespace Velmora;

/// <summary>One download of the <see cref="LoadManager"/>, with everybody who waits for it.</summary>
public sealed class NetReq(string url, string localPath, Action<float>? progress, Action<string>? complete, Action<string>? error)
{
    public string URL => url;
    /// <summary>
    /// Add takes no path, so this stays the one given at construction, whoever joins later.
    /// </summary>
    public string LocalPath => localPath;
    public Callbacks<float> ProgressCb { get; } = new(progress);
    public Callbacks<string> CompleteCallback { get; } = new(complete);
    public Callbacks<string> ErrCb { get; } = new(error);

    public void Add(Action<float>? progress, Action<string>? complete, Action<string>? error)
    {
        ProgressCb.Add(progress);
        CompleteCallback.Add(complete);
        ErrCb.Add(error);
    }

    public void OnProgress(float progress) => ProgressCb.Invoke(progress);

    public void OnComplete(string path) => CompleteCallback.Invoke(path);

    public void OnError(string reason) => ErrCb.Invoke(reason);

    public void OnTotal(long length) { }
}

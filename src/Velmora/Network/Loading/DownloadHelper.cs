/*
 * Keeps downloads in order under their URLs and runs the first one as a routine. OnUpdate starts
 * Run when none is current; Run waits for the transfer, drops it from the queue and calls its
 * callback, and a later OnUpdate takes the next. _currentRequest marks the running transfer, and a
 * change in it tells Run that its download was stopped.
 */
namespace Velmora;

/// <summary>The queue of downloads, which run one after another and without a time limit.</summary>
public sealed class DownloadHelper : Script
{
    private readonly OrderedDictionary<string, Download> _listRequest = [];
    private Transfer? _currentRequest;

    public static DownloadHelper Inst => World.State<Slot>().Instance;

    /// <summary>Null when the URL is already queued.</summary>
    /// <param name="ended">Is given the request, finished or failed, once it has left the queue; never after a stop.</param>
    public WebloadHandler? StartDownload(string url, string savePath, Action<Transfer>? ended = null)
    {
        if (_listRequest.ContainsKey(url))
        {
            Log.Info($"下载列表已经存在路径=>{url}");
            return null;
        }

        var handler = new WebloadHandler(savePath);
        _listRequest[url] = new Download(new Transfer(url, handler), ended);
        return handler;
    }

    public void StopDownload(string url)
    {
        if (_listRequest.TryGetValue(url, out var download))
            Drop(download.Request);
        else
            Log.Info($"不存在下载的请求=>{url}");
    }

    protected override void OnUpdate()
    {
        if (_currentRequest is null && _listRequest.Count > 0)
            StartRoutine(Run(_listRequest.GetAt(0).Value));
    }

    protected override void OnQuit()
    {
        // Drop removes entries from the dictionary, so the loop needs a copy.
        foreach (var download in _listRequest.Values.ToList())
            Drop(download.Request);
    }

    private IEnumerable<Wait> Run(Download download)
    {
        var request = _currentRequest = download.Request.Start();
        yield return Wait.Until(() => request.IsDone);

        // Drop clears the field on a stop, and the next download may have filled it since, so the
        // test compares with this request rather than with null.
        var wasStopped = _currentRequest != request;
        if (wasStopped)
            yield break;

        // Dropped first, so that the callback can queue the same URL again.
        Drop(request);
        download.Ended?.Invoke(request);
    }

    private void Drop(Transfer request)
    {
        if (_currentRequest == request)
            _currentRequest = null;
        _listRequest.Remove(request.Address);
        request.Dispose();
    }

    private sealed record Download(Transfer Request, Action<Transfer>? Ended);

    private sealed class Slot : Resident<DownloadHelper>;
}

/*
 * Loads files, textures, audio, text and bundles, with one transfer for all who wait for the same
 * URL. Each load method first tries Join, and only when that gives null does Begin list the
 * request and start its transfer. Callbacks depend on Tick, which Init sets to repeat: it hands
 * the oldest entry to RunLoad, which sends progress, then the result or the error. Drop is the
 * common way out for entries that ended, were stopped or are left at quit.
 */
namespace Velmora;

// Resource requests are keyed by URL: asking again for one that is waiting only adds callbacks. The transfers run side by
// side, but report one at a time, in the order they were asked for.
public sealed partial class WebManager
{
    private const float TickGap = 0.1f;

    private readonly OrderedDictionary<string, BaseRequest> _listRequest = [];
    /// <summary>
    /// The entry whose turn it is to report; null between turns. RunLoad sets it and Drop clears
    /// it.
    /// </summary>
    private BaseRequest? _currentRequest;

    /// <summary>Continues what an earlier attempt left. The folder of <paramref name="savePath"/> must exist.</summary>
    public WebloadHandler DownloadWebFile(
        string url, string savePath, Action<string>? finish, Action<float>? progress, Action<int, string>? error,
        int timeout = DefaultTimeout) =>
        Join<FileRequest, string, WebloadHandler>(url, finish, progress, error)
        ?? Begin(new FileRequest(url, finish, progress, error), new WebloadHandler(savePath), timeout);

    public DecodingReceiver<Texture> LoadTexture(
        string url, Action<Texture>? finish, Action<float>? progress, Action<int, string>? error, int timeout = DefaultTimeout) =>
        Join<TextureRequest, Texture, DecodingReceiver<Texture>>(url, finish, progress, error)
        ?? Begin(new TextureRequest(url, finish, progress, error), Receivers.Image(), timeout);

    /// <summary>The body is decoded as MPEG audio.</summary>
    public DecodingReceiver<SoundClip> LoadAudio(
        string url, Action<SoundClip>? finish, Action<float>? progress, Action<int, string>? error,
        int timeout = DefaultTimeout) =>
        Join<AudioRequest, SoundClip, DecodingReceiver<SoundClip>>(url, finish, progress, error)
        ?? Begin(new AudioRequest(url, finish, progress, error), Receivers.Mpeg(), timeout);

    public MemoryReceiver LoadText(
        string url, Action<string>? finish, Action<float>? progress, Action<int, string>? error, int timeout = DefaultTimeout) =>
        Join<TextRequest, string, MemoryReceiver>(url, finish, progress, error)
        ?? Begin(new TextRequest(url, finish, progress, error), new MemoryReceiver(), timeout);

    public DecodingReceiver<ResourceBundle> LoadAssetBundle(
        string url, Action<ResourceBundle>? finish, Action<float>? progress, Action<int, string>? error,
        int timeout = DefaultTimeout) =>
        Join<AssetBundleRequest, ResourceBundle, DecodingReceiver<ResourceBundle>>(url, finish, progress, error)
        ?? Begin(new AssetBundleRequest(url, finish, progress, error), Receivers.Bundle(), timeout);

    /// <summary>None of the request's callbacks is called.</summary>
    public void StopDownload(string url)
    {
        if (_listRequest.TryGetValue(url, out var entry))
            Drop(entry);
        else
            Log.Info($"不存在下载的请求, url: {url}");
    }

    /// <summary>Null when nothing waits for the URL.</summary>
    private TReceiver? Join<TRequest, TResult, TReceiver>(
        string url, Action<TResult>? finish, Action<float>? progress, Action<int, string>? error)
        where TRequest : BaseRequest<TResult> where TReceiver : Receiver
    {
        if (!_listRequest.TryGetValue(url, out var entry))
            return null;
        // One URL can wait as one kind only: LoadTexture throws here while LoadText still waits
        // for the same URL, since the texture callbacks could not be served by a text.
        if (entry is not TRequest waiting)
            throw new InvalidOperationException($"{url} is already waiting as a {entry.GetType().Name}.");

        waiting.AddCbs(finish, progress, error);
        // The receiver is the one that the first caller's request began with, so the save path and
        // the timeout of a later call have no effect.
        return (TReceiver)waiting.Request.Receiver;
    }

    private TReceiver Begin<TReceiver>(BaseRequest entry, TReceiver receiver, int timeout) where TReceiver : Receiver
    {
        // Add throws on a key that is already listed; the load methods get here only after Join
        // found none.
        _listRequest.Add(entry.Path, entry);
        // The transfer starts at once, without waiting for its turn to report.
        entry.SetRequest(new Transfer(entry.Path, receiver) { TimeLimit = timeout }.Start());
        return receiver;
    }

    private void Tick()
    {
        // Begin appends, so index 0 holds the entry that has waited longest. While another entry
        // is reporting, this tick does nothing.
        if (_currentRequest is null && _listRequest.Count > 0)
            SupportBehavior.Inst.StartRoutine(RunLoad(_listRequest.GetAt(0).Value));
    }

    /// <summary>
    /// If A is asked for before B and B ends first, B stays listed until A has reported; its own
    /// loop is then skipped and its result is sent straight away.
    /// </summary>
    private IEnumerable<Wait> RunLoad(BaseRequest entry)
    {
        _currentRequest = entry;
        var request = entry.Request;
        while (!request.IsDone)
        {
            entry.SendProgress(request.Receiver.Progress);
            yield return Wait.Seconds(Time.FixedDelta);
        }

        // StopDownload clears the field through Drop, and a later Tick may have set it to another
        // entry. Comparing objects rather than URLs also tells a stopped request from a new one
        // for the same URL.
        var wasStopped = _currentRequest != entry;
        if (wasStopped)
            yield break;

        // Dropped first, so that a callback which asks for the URL again starts a new transfer.
        Drop(entry);
        // Only Error decides here; the status is passed on but not compared with Ok, as it is for
        // text requests.
        if (request.Error is { } reason)
            entry.SendError(request.Status, reason);
        else
            entry.SendFinish();
    }

    private void Drop(BaseRequest entry)
    {
        // Stopping an entry that is still waiting must not end the turn of the one that is
        // reporting.
        if (_currentRequest == entry)
            _currentRequest = null;
        _listRequest.Remove(entry.Path);
        entry.Dispose();
    }

    private void OnAppQuit()
    {
        SupportBehavior.RemoveRepeatCallback(Tick);
        SupportBehavior.RemoveAppQuitListener(OnAppQuit);
        // Drop removes from the dictionary, so the loop runs over a copy.
        foreach (var entry in _listRequest.Values.ToList())
            Drop(entry);
    }
}

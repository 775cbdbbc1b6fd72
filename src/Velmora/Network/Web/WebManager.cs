/*
 * Sends GET and POST requests whose answers are texts, and ties the manager to the game's loop.
 * Get, PostForm and PostJson build a Transfer and pass it to Send, which runs SendReq as a routine
 * and keeps both in _textRequests until the answer is there. Init must come before resource
 * requests can report, because it registers Tick. Dispose ends the text requests only; resource
 * requests end by their own turn, by StopDownload or at quit.
 */
using System.Text;

namespace Velmora;

/// <summary>
/// Sends HTTP requests; nothing touches the network until the first one. Time-outs are in real seconds, and every
/// callback comes on the main thread.
/// </summary>
public sealed partial class WebManager : IMgr
{
    public const int DefaultTimeout = 10;

    private const int Ok = 200;
    /// <summary>
    /// Given to the error callback as the status when PostJson gets a null or empty URL; nothing is
    /// sent then.
    /// </summary>
    private const int NoUrlStatus = 306;

    /// <summary>
    /// The routine is kept beside its transfer because Dispose has to end both.
    /// </summary>
    private readonly Dictionary<Transfer, Routine> _textRequests = [];

    public void Init()
    {
        SupportBehavior.AddRepeatCallback(Tick, TickGap, immediate: false);
        SupportBehavior.AddAppQuitListener(OnAppQuit);
    }

    public bool IsInited() => SupportBehavior.Inst.IsAlive();

    public bool CanSkip() => true;

    /// <summary>Drops the running text requests without calling back.</summary>
    public void Dispose()
    {
        foreach (var (request, routine) in _textRequests)
        {
            // The routine is stopped before its transfer is disposed, so that SendReq cannot go on
            // to call back for a dropped request.
            routine.Stop();
            request.Dispose();
        }
        _textRequests.Clear();
    }

    public void OnAllFinishedInit() { }

    /// <inheritdoc cref="Get"/>
    public void SendWebRequest(string url, Action<string> success, Action<string, int> error, int timeoutSec = DefaultTimeout) =>
        Get(url, success, error, timeoutSec);

    /// <summary>Ends in exactly one callback. Only status 200 is a success.</summary>
    public void Get(string url, Action<string> success, Action<string, int> error, int timeoutSec = DefaultTimeout) =>
        Send(new Transfer(url, new MemoryReceiver()) { TimeLimit = timeoutSec }, success, error);

    /// <inheritdoc cref="Get"/>
    public void PostForm(
        string url, IReadOnlyDictionary<string, string> entity, IReadOnlyDictionary<string, string>? headers,
        Action<string> success, Action<string, int> error, int timeoutSec = DefaultTimeout)
    {
        // Keys and values are escaped so that a "&" or "=" inside them does not split a field: the
        // key "a" with the value "1&2" becomes "a=1%262".
        var fields = entity.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}");
        Send(Post(url, string.Join('&', fields), "application/x-www-form-urlencoded", headers, timeoutSec), success, error);
    }

    /// <inheritdoc cref="Get"/>
    public void PostJson(
        string? url, string json, IReadOnlyDictionary<string, string>? headers,
        Action<string> success, Action<string, int>? error, int timeout = DefaultTimeout)
    {
        if (string.IsNullOrEmpty(url))
            error?.Invoke("Post()=> empty url", NoUrlStatus);
        else
            Send(Post(url, json, "application/json", headers, timeout), success, error);
    }

    private static Transfer Post(string url, string body, string type, IReadOnlyDictionary<string, string>? headers, int timeout)
    {
        var request = new Transfer(url, new MemoryReceiver()) { Upload = Encoding.UTF8.GetBytes(body), TimeLimit = timeout };
        // Set before the caller's headers, so a caller who passes "Content-Type" replaces it. Null
        // headers add nothing.
        request.Headers["Content-Type"] = type;
        foreach (var (name, value) in headers?.AsEnumerable() ?? [])
            request.Headers[name] = value;
        return request;
    }

    private void Send(Transfer request, Action<string> success, Action<string, int>? error) =>
        _textRequests[request] = SupportBehavior.Inst.StartRoutine(SendReq(request, success, error));

    /// <summary>
    /// The error callback takes the text first and the status second, the reverse of the resource
    /// requests.
    /// </summary>
    private IEnumerable<Wait> SendReq(Transfer request, Action<string> success, Action<string, int>? error)
    {
        request.Start();
        yield return Wait.Until(() => request.IsDone);

        // Removed before the callbacks run, so that a callback which calls Dispose does not stop
        // the routine it is running in.
        _textRequests.Remove(request);
        // Another status fails even when the transfer has no error: a 204 then gives the text
        // "204" and the status 204.
        if (request is { Error: null, Status: Ok })
            success(request.Text);
        else
            error?.Invoke(request.Error ?? $"{request.Status}", request.Status);
    }
}

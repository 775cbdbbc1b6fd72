using System.Net;
using System.Net.Http.Headers;

namespace Engine.Platform;

/// <summary>
/// Brings one body from a web server or a file to a <see cref="Platform.Receiver"/>, a piece per frame, on the main thread.
/// Nothing is thrown: whatever goes wrong ends up in <see cref="Error"/>.
/// </summary>
/// <param name="address">A URL, a rooted file path, or a host and path without a scheme, which is taken as plain HTTP.</param>
public sealed class Transfer(string address, Receiver receiver) : IDisposable
{
    private const int MaxPieceSize = 204_800;
    private const ConfigureAwaitOptions InALaterFrame =
        ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding;

    private readonly CancellationTokenSource _abort = new();

    public string Address => address;
    public Receiver Receiver => receiver;

    /// <summary>What to POST. Without it the request is a GET.</summary>
    public byte[]? Upload { get; init; }

    public OrderedDictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Real seconds for the whole transfer; 0 is no limit.</summary>
    public int TimeLimit { get; init; }

    /// <summary>Takes any address without a scheme for a file path, also a relative one.</summary>
    public bool IsLocal { get; init; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status: 0 without an answer, and 200 for a file that could be opened.</summary>
    public int Status { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The body, when it went to a <see cref="MemoryReceiver"/>.</summary>
    public string Text => ((MemoryReceiver)receiver).Text;

    /// <summary>What a <see cref="DecodingReceiver{T}"/> made of the body.</summary>
    public T Decoded<T>() where T : class => ((DecodingReceiver<T>)receiver).Result!;

    public Transfer Start()
    {
        _ = Run();
        return this;
    }

    /// <summary>Aborts a transfer that is still running. What a finished one has received stays readable.</summary>
    public void Dispose()
    {
        End("The request was aborted.");
        _abort.Cancel();
    }

    private async Task Run()
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        try
        {
#pragma warning disable RS0030 // A server that does not answer is given up after real seconds, whatever game time does.
            if (TimeLimit > 0)
                limit.CancelAfter(TimeSpan.FromSeconds(TimeLimit));
#pragma warning restore RS0030
            if (!await Fetch(receiver.Open(), limit.Token))
                await Fetch(resumeFrom: null, limit.Token);
            await receiver.Finish();
            End(error: null);
        }
        catch (Exception failure)
        {
            End(limit.IsCancellationRequested ? "The request timed out." : failure.Message);
        }
    }

    /// <summary>False when the server has nothing from that offset on, so that the whole has to be asked for.</summary>
    private async Task<bool> Fetch(long? resumeFrom, CancellationToken stop)
    {
        using var response = await Ask(resumeFrom, stop).ConfigureAwait(InALaterFrame);
        stop.ThrowIfCancellationRequested();
        Status = (int)response.StatusCode;
        if (resumeFrom is not null && response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
            return false;
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {Status} {response.ReasonPhrase}");

        receiver.Begin(response.StatusCode, response.Content.Headers, VersionOf(response));
        await Pour(response.Content, stop);
        return true;
    }

    private async Task<HttpResponseMessage> Ask(long? resumeFrom, CancellationToken stop)
    {
        var uri = address.Contains("://") ? new Uri(address) : null;
        if (uri?.IsFile ?? (IsLocal || Path.IsPathRooted(address)))
            return new HttpResponseMessage { Content = new StreamContent(File.OpenRead(uri?.LocalPath ?? address)) };

        using var request = BuildRequest(uri ?? new Uri($"http://{address}"));
        if (resumeFrom is not null)
        {
            request.Headers.Range = new RangeHeaderValue(resumeFrom, to: null);
            request.Headers.IfRange = receiver.Version;
        }
        return await Http.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop).ConfigureAwait(false);
    }

    // A weak tag may name two bodies that differ in their bytes, so it cannot say that a range fits.
    private static RangeConditionHeaderValue? VersionOf(HttpResponseMessage response) =>
        response.Headers.ETag is { IsWeak: false } tag ? new RangeConditionHeaderValue(tag)
        : response.Content.Headers.LastModified is { } changed ? new RangeConditionHeaderValue(changed)
        : null;

    private HttpRequestMessage BuildRequest(Uri uri)
    {
        var request = Upload is null
            ? new HttpRequestMessage(HttpMethod.Get, uri)
            : new HttpRequestMessage(HttpMethod.Post, uri) { Content = new ByteArrayContent(Upload) };
        foreach (var (name, value) in Headers)
        {
            // A line break would let the value add headers of its own.
            var isSet = !value.AsSpan().ContainsAny('\r', '\n')
                && (request.Headers.TryAddWithoutValidation(name, value)
                    || request.Content?.Headers.TryAddWithoutValidation(name, value) is true);
            if (!isSet)
                throw new FormatException($"The header \"{name}\" cannot be sent.");
        }
        return request;
    }

    private async Task Pour(HttpContent content, CancellationToken stop)
    {
        var piece = new byte[Math.Clamp(content.Headers.ContentLength ?? MaxPieceSize, 1, MaxPieceSize)];
        using var body = content.ReadAsStream(stop);
        while (true)
        {
            var length = await body.ReadAsync(piece, stop).AsTask().ConfigureAwait(InALaterFrame);
            stop.ThrowIfCancellationRequested();
            if (length == 0)
                return;
            receiver.Take(piece.AsSpan(0, length));
        }
    }

    private void End(string? error)
    {
        if (IsDone)
            return;

        (IsDone, Error) = (true, error);
        receiver.Close();
    }
}

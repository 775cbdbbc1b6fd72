using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Harness;

/// <summary>
/// A real HTTP server on 127.0.0.1 that can misbehave to order. Whatever host and port the current world asks for, it
/// reaches this server, so nothing leaves the machine.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<WebCall, WebReply>> _routes = new();
    private readonly ConcurrentQueue<WebCall> _calls = new();
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackServer()
    {
        _listener.Start();
        var place = _listener.LocalEndpoint;
        World.Current.Provide(new HttpClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = Connect }));
        _ = Task.Run(Listen);

        async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken stop)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(place, stop).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
    }

    public WebCall[] Calls => [.. _calls];

    /// <summary>Answers the path's URL. A path without a route is a 404.</summary>
    public string Route(string path, Func<WebCall, WebReply> reply)
    {
        _routes[path] = reply;
        return $"http://127.0.0.1{path}";
    }

    /// <summary>Serves a file as a good server would, ranges of the version asked for included.</summary>
    public string Serve(string path, byte[] file) => Route(path, call => WebReply.Ranged(call, file));

    public string Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Lets every reply that is held, now or later, go on.</summary>
    public void Release() => _released.TrySetResult();

    public void Dispose()
    {
        _listener.Dispose();
        Release();
    }

    private static async Task<WebCall> ReadCall(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the body can be counted through the same reader.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        Dictionary<string, string> headers = [];
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new WebCall(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    // Ends with the exception of the closed listener, as an answer does with that of a caller who hung up.
    private async Task Listen()
    {
        while (true)
            _ = Answer(await _listener.AcceptSocketAsync());
    }

    private async Task Answer(Socket caller)
    {
        using var stream = new NetworkStream(caller, ownsSocket: true);
        var call = await ReadCall(stream);
        _calls.Enqueue(call);
        var reply = _routes.GetValueOrDefault(call.Target.Split('?')[0])?.Invoke(call) ?? new WebReply(404, "Not here");

        var body = reply.Body.AsMemory(0, reply.CutAt ?? reply.Body.Length);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply.Head));
        await stream.WriteAsync(body[..(reply.HeldAt ?? 0)]);
        if (reply.HeldAt is not null)
            await _released.Task;
        await stream.WriteAsync(body[(reply.HeldAt ?? 0)..]);
    }
}

/// <param name="Target">The path and the query.</param>
public sealed record WebCall(string Method, string Target, Dictionary<string, string> Headers, string Body)
{
    public string? Range => Headers.GetValueOrDefault("Range");

    public string? IfRange => Headers.GetValueOrDefault("If-Range");
}

/// <summary>What a server calls one version of a file by. Either may be missing.</summary>
public sealed record FileVersion(string? ETag, string? LastModified)
{
    public static readonly FileVersion Unnamed = new(null, null);

    /// <summary>A tag drawn from the content, as most servers make theirs.</summary>
    public static FileVersion Of(byte[] file) => new($"\"{Convert.ToHexStringLower(SHA256.HashData(file))[..16]}\"", null);

    public static FileVersion ChangedOn(DateTimeOffset date) => new(null, date.ToString("R", CultureInfo.InvariantCulture));
}

public sealed record WebReply(int Status, byte[] Body)
{
    public WebReply(int status, string body) : this(status, Encoding.UTF8.GetBytes(body)) { }

    public string? ContentRange { get; init; }
    public bool HidesLength { get; init; }
    public FileVersion Version { get; init; } = FileVersion.Unnamed;

    /// <summary>The connection is closed after this many bytes of the body.</summary>
    public int? CutAt { get; init; }

    /// <summary>The body stops after this many bytes until <see cref="LoopbackServer.Release"/>.</summary>
    public int? HeldAt { get; init; }

    internal string Head => $"HTTP/1.1 {Status} {(HttpStatusCode)Status}\r\nConnection: close\r\n"
        + (HidesLength ? "" : $"Content-Length: {Body.Length}\r\n")
        + (ContentRange is null ? "" : $"Content-Range: bytes {ContentRange}\r\n")
        + (Version.ETag is null ? "" : $"ETag: {Version.ETag}\r\n")
        + (Version.LastModified is null ? "" : $"Last-Modified: {Version.LastModified}\r\n") + "\r\n";

    public static WebReply Ranged(WebCall call, byte[] file) => Ranged(call, file, FileVersion.Of(file));

    /// <summary>The whole file when no range is asked for, or one of another version than the one that is served.</summary>
    public static WebReply Ranged(WebCall call, byte[] file, FileVersion version)
    {
        var isOtherVersion = call.IfRange is { } asked && asked != version.ETag && asked != version.LastModified;
        if (call.Range is null || isOtherVersion)
            return new WebReply(200, file) { Version = version };

        var from = int.Parse(call.Range["bytes=".Length..^1], CultureInfo.InvariantCulture);
        return from < file.Length
            ? new WebReply(206, file[from..]) { ContentRange = $"{from}-{file.Length - 1}/{file.Length}", Version = version }
            : new WebReply(416, "Beyond the end");
    }
}

namespace Engine.Platform;

/// <summary>The current world's one way onto the web. Nothing is set up until somebody asks.</summary>
public static class Http
{
    /// <summary>Has no time-out of its own: each request brings one. Requests still running end with the world.</summary>
    public static HttpClient Client => World.Service<HttpClient>() ?? World.State<Session>().Client;

    /// <summary>Tells a request that was malformed, refused, cut off or timed out from a mistake in the program.</summary>
    public static bool IsRequestFailure(Exception failure) =>
        failure is HttpRequestException or IOException or OperationCanceledException
            or UriFormatException or InvalidOperationException or NotSupportedException;

    private sealed class Session : IDisposable
    {
        public HttpClient Client { get; } = new() { Timeout = Timeout.InfiniteTimeSpan };

        public void Dispose() => Client.Dispose();
    }
}

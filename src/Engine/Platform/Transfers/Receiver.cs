using System.Net;
using System.Net.Http.Headers;

namespace Engine.Platform;

/// <summary>
/// Where the body of a <see cref="Transfer"/> goes. The steps are called in the order in which they stand here, and one
/// that throws fails the transfer with its message.
/// </summary>
public abstract class Receiver
{
    /// <summary>From 0 to 1; 0 while the length is unknown.</summary>
    public abstract float Progress { get; }

    /// <summary>Answers the offset to ask the server for, or null to ask for no range.</summary>
    protected internal virtual long? Open() => null;

    /// <summary>
    /// Which version of the body the bytes before the offset of <see cref="Open"/> belong to, asked for as "If-Range": a
    /// server that holds another version answers with the whole body. Null asks for the range whatever the server holds.
    /// </summary>
    protected internal virtual RangeConditionHeaderValue? Version => null;

    /// <summary>Only for a status of success: an error page never reaches a receiver.</summary>
    /// <param name="version">
    /// The version that the answer belongs to, in the form <see cref="Version"/> asks for: its strong ETag, else the date it
    /// last changed; null when it names neither.
    /// </param>
    protected internal abstract void Begin(HttpStatusCode status, HttpContentHeaders headers, RangeConditionHeaderValue? version);

    protected internal abstract void Take(ReadOnlySpan<byte> piece);

    protected internal abstract Task Finish();

    /// <summary>Once, however the transfer ended. Must not throw.</summary>
    protected internal virtual void Close() { }

    protected static float Share(long received, long total) => total > 0 ? Math.Min((float)received / total, 1) : 0;
}

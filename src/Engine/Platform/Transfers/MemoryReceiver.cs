using System.Net;
using System.Net.Http.Headers;

namespace Engine.Platform;

/// <summary>Keeps a body in memory.</summary>
public class MemoryReceiver : Receiver
{
    private MemoryStream? _received = new();
    private long _total;

    /// <summary>Empty until the whole body is there.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => PlainText.Decode(Bytes);

    public override float Progress => _received is null ? 1 : Share(_received.Length, _total);

    protected internal override void Begin(
        HttpStatusCode status, HttpContentHeaders headers, RangeConditionHeaderValue? version) =>
        _total = headers.ContentLength ?? 0;

    protected internal override void Take(ReadOnlySpan<byte> piece) => _received!.Write(piece);

    protected internal override Task Finish()
    {
        (Bytes, _received) = (_received!.ToArray(), null);
        return Task.CompletedTask;
    }
}

/// <summary>Turns a body into an image, a sound or the like, on another thread. One that does not decode is an error.</summary>
public sealed class DecodingReceiver<T>(Func<byte[], T> decode) : MemoryReceiver where T : class
{
    public T? Result { get; private set; }

    protected internal override async Task Finish()
    {
        await base.Finish();
        Result = await Task.Run(() => decode(Bytes));
    }
}

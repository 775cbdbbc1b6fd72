using System.Net;
using System.Net.Http.Headers;

namespace Velmora;

/// <summary>
/// Streams a download into "target.temp", continuing what an earlier attempt left there. The target changes only once
/// the file is whole, and then in one move.
/// </summary>
public sealed class WebloadHandler : Receiver
{
    private const string TempSuffix = ".temp";

    private readonly Callbacks<long> EventTotalLengthCb = new();
    private readonly Callbacks<float> EventProgressCb = new();
    private readonly Callbacks<string> EventCompleteCb = new();
    private readonly string _savePath;
    private FileStream? _fs;

    public WebloadHandler(string filePath)
    {
        _savePath = filePath.Replace('\\', '/');
        DownedLength = File.Exists(TempPath) ? new FileInfo(TempPath).Length : 0;
    }

    /// <summary>The length of the whole file; 0 while it is unknown.</summary>
    public long ContentLength { get; private set; }

    /// <summary>The bytes in the temporary file.</summary>
    public long DownedLength { get; private set; }

    public string FileName => PathUtils.GetFileName(_savePath);
    public string FileNameTemp => FileName + TempSuffix;
    public string DirectoryPath => _savePath[..Math.Max(_savePath.LastIndexOf('/'), 0)];
    public string CompleteFilePath => _savePath;

    public override float Progress => Share(DownedLength, ContentLength);

    private string TempPath => _savePath + TempSuffix;

    public void RegisterReceiveTotalLengthBack(Action<long>? callback) => EventTotalLengthCb.AddOnce(callback);

    public void RegisterProgressBack(Action<float>? callback) => EventProgressCb.AddOnce(callback);

    public void RegisterCompleteBack(Action<string>? callback) => EventCompleteCb.AddOnce(callback);

    /// <summary>Forgets the callbacks and closes the temporary file, which stays for the next attempt.</summary>
    public void OnDispose()
    {
        EventTotalLengthCb.Clear();
        EventProgressCb.Clear();
        EventCompleteCb.Clear();
        _fs?.Dispose();
    }

    // Opened only when its turn comes, and for one writer: two downloads to one path must never mix their bytes.
    protected override long? Open()
    {
        _fs = new FileStream(TempPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        return DownedLength = _fs.Seek(0, SeekOrigin.End);
    }

    protected override void Begin(HttpStatusCode status, HttpContentHeaders headers)
    {
        switch (status)
        {
            case HttpStatusCode.PartialContent when headers.ContentRange is { } range && range.From == DownedLength:
                ContentLength = range.Length ?? range.To!.Value + 1;
                break;
            case HttpStatusCode.OK:
                _fs!.SetLength(0);
                (DownedLength, ContentLength) = (0, headers.ContentLength ?? 0);
                break;
            default:
                throw new HttpRequestException($"HTTP {(int)status} does not continue the file at byte {DownedLength}.");
        }
        EventTotalLengthCb.Invoke(ContentLength);
    }

    protected override void Take(ReadOnlySpan<byte> piece)
    {
        if (piece.IsEmpty)
            throw LoggedFailure("No data received!");

        _fs!.Write(piece);
        DownedLength += piece.Length;
        EventProgressCb.Invoke(Progress);
    }

    protected override Task Finish()
    {
        if (ContentLength > 0 && DownedLength != ContentLength)
            throw new IOException($"The download ended at byte {DownedLength} of {ContentLength}.");

        _fs!.Flush(flushToDisk: true);
        _fs.Dispose();
        if (!File.Exists(TempPath))
            throw LoggedFailure("create file fail!");

        File.Move(TempPath, CompleteFilePath, overwrite: true);
        EventCompleteCb.Invoke(CompleteFilePath);
        return Task.CompletedTask;
    }

    protected override void Close() => OnDispose();

    private static IOException LoggedFailure(string reason)
    {
        Log.Error(reason);
        return new IOException(reason);
    }
}

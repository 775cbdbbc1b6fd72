using System.Net;
using System.Net.Http.Headers;

namespace Velmora;

/// <summary>
/// Streams a download into "target.temp", continuing what an earlier attempt left there when the server still holds the
/// same version of the file. The target changes only once the file is whole, and then in one move.
/// </summary>
public sealed class WebloadHandler : Receiver
{
    private const string TempSuffix = ".temp";

    // Beside the temporary file: the version of the file that its bytes belong to, as the server named it.
    private const string VersionSuffix = ".version";

    private readonly Callbacks<long> EventTotalLengthCb = new();
    private readonly Callbacks<float> EventProgressCb = new();
    private readonly Callbacks<string> EventCompleteCb = new();
    private readonly string _savePath;
    private FileStream? _fs;
    private RangeConditionHeaderValue? _keptVersion;

    public WebloadHandler(string filePath)
    {
        _savePath = filePath.Replace('\\', '/');
        DownedLength = File.Exists(TempPath) && KeptVersion() is not null ? new FileInfo(TempPath).Length : 0;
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
    private string VersionPath => TempPath + VersionSuffix;

    protected override RangeConditionHeaderValue? Version => _keptVersion;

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
        _keptVersion = KeptVersion();
        var kept = _fs.Seek(0, SeekOrigin.End);
        // Bytes of no named version may belong to a file that the server no longer holds: they are asked for again, and
        // stay only until an answer replaces them.
        return DownedLength = _keptVersion is null ? 0 : kept;
    }

    protected override void Begin(HttpStatusCode status, HttpContentHeaders headers, RangeConditionHeaderValue? version)
    {
        var continues = status == HttpStatusCode.PartialContent && DownedLength > 0;
        // The server ignored "If-Range": its bytes from here on belong to another file than those before.
        if (continues && version is not null && !version.Equals(_keptVersion))
        {
            var cut = DownedLength;
            StartAgain(version: null);
            throw new IOException($"The file changed on the server after byte {cut}; the next attempt starts again.");
        }

        switch (status)
        {
            case HttpStatusCode.PartialContent when headers.ContentRange is { } range && range.From == DownedLength:
                ContentLength = range.Length ?? range.To!.Value + 1;
                break;
            case HttpStatusCode.OK:
                ContentLength = headers.ContentLength ?? 0;
                break;
            default:
                throw new HttpRequestException($"HTTP {(int)status} does not continue the file at byte {DownedLength}.");
        }
        if (!continues)
            StartAgain(version);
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
        File.Delete(VersionPath);
        EventCompleteCb.Invoke(CompleteFilePath);
        return Task.CompletedTask;
    }

    protected override void Close() => OnDispose();

    private RangeConditionHeaderValue? KeptVersion() =>
        File.Exists(VersionPath) && RangeConditionHeaderValue.TryParse(File.ReadAllText(VersionPath), out var version)
            ? version
            : null;

    // The old version goes first, so that no moment leaves it beside bytes of another.
    private void StartAgain(RangeConditionHeaderValue? version)
    {
        File.Delete(VersionPath);
        _fs!.SetLength(0);
        DownedLength = 0;
        _keptVersion = version;
        if (version is not null)
            File.WriteAllText(VersionPath, version.ToString());
    }

    private static IOException LoggedFailure(string reason)
    {
        Log.Error(reason);
        return new IOException(reason);
    }
}

using System.Globalization;

namespace Velmora;

/// <summary>
/// Brings files in the data folder up to date with a web server, by a manifest of their digests. Each operation ends in
/// its finish callback or in one error.
/// </summary>
public sealed class UpdateManager(LoadManager loadMgr) : IMgr
{
    public const string FILE_NAME = "file.txt";

    // Only ever compared by caches, to which it is no date.
    private const string StampPattern = "yyyymmddhhmmss";
    private const string LogGap = "-----------";

    private LoadManager? loadMgr = loadMgr;

    private LoadManager Loader => loadMgr ?? throw new ObjectDisposedException(nameof(UpdateManager));

    public void Init() { }

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose() => loadMgr = null;

    public void OnAllFinishedInit() { }

    public void CheckAndUpdateFiles(Action? finish, Action<float>? progress, Action<string>? error)
    {
        CheckAllLocalFiles(UpdateAll, error);

        void UpdateAll(List<UpdateFile> files)
        {
            var batch = new Batch(files.Count, progress, finish, error);
            foreach (var file in files)
                file.UpdateLocalFile(batch.OnJobDone, batch.OnProgress, batch.OnError);
        }
    }

    /// <param name="finish">Is given the files that are missing or differ.</param>
    public void CheckAllLocalFiles(Action<List<UpdateFile>>? finish, Action<string>? error)
    {
        var loader = Loader;
        var url = PathUtils.GetResourceWebPath(eAssetType.UpdateFile, FILE_NAME);
        loader.LoadFromWeb(url, PathUtils.GetResourceLocalPath(eAssetType.UpdateFile, FILE_NAME), null, Read, error);

        void Read(string path) => loader.LoadFromLocal(path, eAssetType.Text, null, Check, error);

        void Check(Transfer manifest)
        {
            List<UpdateFile> stale = [];
            if (IOHelper.Try(() => stale = FindStaleFiles(ManifestEntry.ParseAll(manifest.Text), loader), error))
                finish?.Invoke(stale);
        }
    }

    private static List<UpdateFile> FindStaleFiles(List<ManifestEntry> entries, LoadManager loader)
    {
        var stamp = Time.LocalDate.ToString(StampPattern, CultureInfo.InvariantCulture);
        List<UpdateFile> stale = [];
        foreach (var entry in entries)
        {
            PathUtils.CheckPath(entry.LocalPath);
            if (!IsUpToDate(entry))
                stale.Add(new(loader, entry.LocalPath, $"{PathUtils.GetResourceWebPath(entry.Name)}?v={stamp}", entry.Digest));
        }
        return stale;
    }

    private static bool IsUpToDate(ManifestEntry entry)
    {
        if (!Path.Exists(entry.LocalPath))
            return false;

        var actual = IOHelper.md5file(entry.LocalPath);
        Log.Info($"{entry.Digest}{LogGap}{actual}{LogGap}{entry.Name}");
        return actual == entry.Digest;
    }
}

namespace Velmora;

/// <summary>
/// Downloads files, and loads local ones, one after another. Every load ends in its completion or in one error, unless
/// it is stopped. Any callback may be left out.
/// </summary>
public sealed class LoadManager : IMgr
{
    private readonly Dictionary<string, NetReq> _allWebReqs = [];

    public void Init() { }

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose() => World.Current.Scenes.Find<DownloadHelper>()?.StopRoutines();

    public void OnAllFinishedInit() { }

    /// <summary>A URL that is already being downloaded is joined, and completes with the path that it was first given.</summary>
    public void LoadFromWeb(string url, string savePath, Action<float>? progress, Action<string>? complete, Action<string>? error)
    {
        if (!IOHelper.Try(() => PathUtils.CheckPath(savePath.Replace('\\', '/')), error))
            return;

        if (_allWebReqs.TryGetValue(url, out var running))
        {
            running.Add(progress, complete, error);
            return;
        }

        var download = new NetReq(url, savePath, progress, complete, error);
        if (DownloadHelper.Inst.StartDownload(url, savePath, request => OnEnded(download, request)) is not { } handler)
            return;

        _allWebReqs[url] = download;
        handler.RegisterProgressBack(download.OnProgress);
        handler.RegisterReceiveTotalLengthBack(download.OnTotal);
    }

    public void LoadFromWeb(
        IReadOnlyList<string> urls, IReadOnlyList<string> savePaths,
        Action<float>? progress, Action<IReadOnlyList<string>>? complete, Action<string>? error)
    {
        if (urls.Count != savePaths.Count)
            throw new ArgumentException("LoadFromWeb url.Length!=savePath.Length!");

        var batch = new Batch(urls.Count, progress, () => complete?.Invoke(savePaths), error);
        foreach (var (url, savePath) in urls.Zip(savePaths))
            LoadFromWeb(url, savePath, batch.OnProgress, path => Deliver(path, savePath.Replace('\\', '/')), batch.OnError);

        // A download that was joined may have gone to another path than the one which the completion promises.
        void Deliver(string path, string promised)
        {
            if (path == promised || IOHelper.Try(() => FileUtils.CopyFile(path, promised), batch.OnError))
                batch.OnJobDone();
        }
    }

    /// <summary>What has arrived so far is kept for the next download to the same path.</summary>
    public void StopLoadFromWeb(string url)
    {
        DownloadHelper.Inst.StopDownload(url);
        _allWebReqs.Remove(url);
    }

    public void StopLoadFromWeb(IEnumerable<string> urls)
    {
        foreach (var url in urls)
            StopLoadFromWeb(url);
    }

    public void LoadFromLocal(
        string path, eAssetType type, Action<float>? progress, Action<Transfer>? complete, Action<string>? error) =>
        LocalLoadHelper.Inst.StartLoad(path, type, complete, progress, error);

    /// <param name="complete">Is given one result for each path, in the order in which they finished.</param>
    public void LoadFromLocal(
        IReadOnlyList<string> paths, IReadOnlyList<eAssetType> types,
        Action<float>? progress, Action<List<Transfer>>? complete, Action<string>? error)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(types.Count, paths.Count);

        List<Transfer> objList = [];
        var batch = new Batch(paths.Count, progress, () => complete?.Invoke(objList), error);
        foreach (var same in paths.Zip(types).GroupBy(load => load.First, load => load.Second))
            LoadFromLocal(same.Key, same.First(), batch.OnProgress, result => Collect(result, same.Count()), batch.OnError);

        void Collect(Transfer result, int timesListed)
        {
            for (var i = 0; i < timesListed; i++)
            {
                objList.Add(result);
                batch.OnJobDone();
            }
        }
    }

    public void StopLoadFromLocal(string path) => LocalLoadHelper.Inst.StopLocalLoad(path);

    public void StopLoadFromLocal(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            StopLoadFromLocal(path);
    }

    // Removed first, so that a retry from a callback starts a new download instead of joining this one.
    private void OnEnded(NetReq download, Transfer request)
    {
        _allWebReqs.Remove(download.URL);
        if (request.Error is { } reason)
            download.OnError(reason);
        else
            download.OnComplete(((WebloadHandler)request.Receiver).CompleteFilePath);
    }
}

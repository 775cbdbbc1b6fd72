namespace Velmora;

/// <summary>One file to download again. The old one stays until the new one is whole and has the expected digest.</summary>
/// <param name="digest">The MD5 in hexadecimal; without one, any whole download is accepted.</param>
public sealed class UpdateFile(LoadManager loadMgr, string localPath, string webPath, string? digest = null)
{
    public readonly string localPath = localPath;
    public readonly string webPath = webPath;

    // Named after its digest, so that an interrupted download is never continued with the bytes of another version.
    private string DownloadPath => digest is null ? localPath : $"{localPath}.{digest}";

    public void UpdateLocalFile(Action? callback, Action<float>? progress, Action<string>? error)
    {
        if (!File.Exists(localPath))
            Log.Info("not found!!!!");
        loadMgr.LoadFromWeb(webPath, DownloadPath, progress, OnDownloaded, error);

        void OnDownloaded(string download)
        {
            if (digest is not null && !IOHelper.Try(() => Install(download), error))
                return;

            Log.Info($"文件已更新：{webPath}--更新到{localPath}");
            callback?.Invoke();
        }
    }

    private void Install(string download)
    {
        if (HasDigest(download))
        {
            File.Move(download, localPath, overwrite: true);
            return;
        }

        File.Delete(download);

        // Of two updates that shared one download, the second finds it installed.
        if (!HasDigest(localPath))
            throw new InvalidDataException($"{webPath} does not have the digest {digest}.");
    }

    private bool HasDigest(string path) =>
        File.Exists(path) && IOHelper.md5file(path).Equals(digest, StringComparison.OrdinalIgnoreCase);
}

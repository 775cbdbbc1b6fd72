namespace Velmora;

// Loads of files in the data folder, through the load manager's queue. A failure is only logged.
public partial class AssetManager
{
    private const string BundleExtension = ".ab";

    public void LoadFromSD(eAssetType type, string name, Action<Transfer>? completion, Action<float>? progress)
    {
        ObjectDisposedException.ThrowIf(_loadMgr is null, this);
        _loadMgr.LoadFromLocal(PathUtils.GetResourceLocalPath(type, name), type, progress, Completion, LogLoadError);

        // A delegate of its own, since the queue lets the same completion wait for a path only once.
        void Completion(Transfer request) => completion?.Invoke(request);
    }

    public void LoadTextureFromSD(string name, Action<Texture> completion, Action<float>? progress) =>
        LoadFromSD(eAssetType.Texture, name, request => completion(request.Decoded<Texture>()), progress);

    public void LoadAssetBundleFromSD(string name, Action<ResourceBundle> completion, Action<float>? progress)
    {
        var fileName = name.EndsWith(BundleExtension, StringComparison.Ordinal) ? name : name + BundleExtension;
        LoadFromSD(eAssetType.AssetBundle, fileName, request => completion(request.Decoded<ResourceBundle>()), progress);
    }

    /// <summary>The file is decoded as WAV.</summary>
    public void LoadAudioFromSD(string name, Action<SoundClip> completion, Action<float>? progress) =>
        LoadFromSD(eAssetType.Audio, name, request => completion(request.Decoded<SoundClip>()), progress);

    public void LoadTxtFromSD(string name, Action<string> completion, Action<float>? progress) =>
        LoadFromSD(eAssetType.Text, name, request => completion(request.Text), progress);

    private static void LogLoadError(string reason) => Log.Error($"LoadFromSD() => LoadError!{reason}");
}

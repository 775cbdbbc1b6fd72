namespace Velmora;

/// <summary>Loads the resources shipped with the application, by kind and name.</summary>
public partial class AssetManager(LoadManager loadMgr) : IMgr
{
    private LoadManager? _loadMgr = loadMgr;

    public void Init() { }

    public bool IsInited() => _loadMgr?.IsInited() ?? false;

    public bool CanSkip() => false;

    public virtual void Dispose() => _loadMgr = null;

    public virtual void OnAllFinishedInit() { }

    /// <summary>Calls back before it returns, with null when there is no such resource.</summary>
    public void LoadFromResourceAsync<T>(eAssetType assetType, string name, Action<T?>? callback) where T : class =>
        callback?.Invoke(Load<T>(assetType, name));

    public object? LoadFromResource(eAssetType assetType, string name) => Load<object>(assetType, name);

    public bool IsExsitInResources<T>(eAssetType assetType, string name) where T : class => Load<T>(assetType, name) is not null;

    private static T? Load<T>(eAssetType assetType, string name) where T : class =>
        World.Current.Resources.Load<T>(PathUtils.GetResourceResourcePath(assetType, name));
}

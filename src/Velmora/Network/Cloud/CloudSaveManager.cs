/*
 * Holds the adapter and the synchronisation time that uploads and downloads share. Init signs in
 * if needed, and a successful ManualLogin starts the upload timer; the start-up download starts it
 * too once it ends. Where the platform has no adapter, uploads and logins are refused or skipped,
 * and the game goes on without the cloud.
 */
namespace Velmora;

/// <summary>
/// Keeps a copy of chosen records in the platform's cloud: downloads it once at start-up, and uploads on a timer and on
/// demand. A cloud copy whose time is not that of this device's last synchronisation is a conflict.
/// </summary>
public sealed partial class CloudSaveManager(CloudSaveConfig config) : IMgr
{
    public const string CloudSaveLoadSuccessEvt = "CloudSaveLoadSuccess";
    public const string MainDataName = "main_game_progress";
    public const string AppVersionCode = "app_version_code";
    public const string EnableCloudSaveRemoteConfigKey = "enable_cloud_save";
    public const bool OverwriteCloudWhenConflict = true;

    private readonly CloudSaveConfig _cloudSaveConfig = config;
    private ICloudServiceAdapter? _cloudServiceAdapter;

    /// <summary>
    /// Without a SaveManager it reads as 0, and setting it does nothing.
    /// </summary>
    internal static long LastSyncTime
    {
        get => Mgr.Find<SaveManager>()?.Load<CloudSaveInfo>().LastSyncTimeTick ?? 0;
        set => Mgr.Find<SaveManager>()?.Save(new CloudSaveInfo { LastSyncTimeTick = value });
    }

    private static string UnsupportedPlatform => $"Unsupported platform: {App.PlatformName}";

    /// <summary>
    /// A registered service wins over the platform's own adapter. A null result is not kept, so the
    /// lookup runs again at the next use.
    /// </summary>
    private ICloudServiceAdapter? Adapter => _cloudServiceAdapter ??= World.Service<ICloudServiceAdapter>() ?? CreateAdapter();

    private List<BaseSaveInfo?> Records => _cloudSaveConfig.CloudSavableList;

    public void Init()
    {
        // Without an adapter the test yields null, which is not false, so no login is tried.
        if (Adapter?.IsLogin() is false)
            ManualLogin(success: null, Log.Error);
    }

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose()
    {
        SupportBehavior.RemoveCallback(AutoSave);
        _cloudServiceAdapter = null;
    }

    public void OnAllFinishedInit() { }

    public bool IsSupportedPlatform() => Adapter is not null;

    public bool IsLogin() => Adapter?.IsLogin() is true;

    public void ManualLogin(Action? success, Action<string>? error)
    {
        if (Adapter is { } adapter)
            adapter.Login(OnLoggedIn, error);
        else
            error?.Invoke(UnsupportedPlatform);

        void OnLoggedIn()
        {
            StartAutoSaveInterval();
            success?.Invoke();
        }
    }

    /// <summary>
    /// Android is tested first, so a development run there also gets GoogleServiceAdapter.
    /// </summary>
    private static ICloudServiceAdapter? CreateAdapter() =>
        OperatingSystem.IsAndroid() ? new GoogleServiceAdapter()
        : World.Current.IsDevelopmentRun ? new EditorCloudSaveAdapter()
        : null;
}

namespace Velmora;

/// <summary>The managers that an application wants, at most one of each kind. The order of the calls does not matter.</summary>
public sealed class MgrConfig
{
    public WebManager? WebMgr;
    public LoadManager? LoadMgr;
    public AssetManager? AssetMgr;
    public SaveManager? SaveMgr;
    public EffectManager? EffectMgr;
    public UIManager? UiMgr;
    public SceneManager? SceneMgr;
    public LocalizationManager? LocalizationMgr;
    public RemoteConfigManager? RemoteMgr;
    public ADManager? AdMgr;
    public AudioManager? AudioMgr;
    public AnalyticsManager? AnalyMgr;
    public NotificationManager? NotificationMgr;

    /// <summary>The order of start-up and of disposal, in which each may lean on those before it.</summary>
    internal IMgr?[] InOrder =>
    [
        WebMgr,
        LoadMgr,
        AssetMgr,
        SaveMgr,
        EffectMgr,
        UiMgr,
        SceneMgr,
        LocalizationMgr,
        RemoteMgr,
        AdMgr,
        AudioMgr,
        AnalyMgr,
    ];

    public MgrConfig Add(WebManager manager) => Set(out WebMgr, manager);
    public MgrConfig Add(LoadManager manager) => Set(out LoadMgr, manager);
    public MgrConfig Add(AssetManager manager) => Set(out AssetMgr, manager);
    public MgrConfig Add(SaveManager manager) => Set(out SaveMgr, manager);
    public MgrConfig Add(EffectManager manager) => Set(out EffectMgr, manager);
    public MgrConfig Add(UIManager manager) => Set(out UiMgr, manager);
    public MgrConfig Add(SceneManager manager) => Set(out SceneMgr, manager);
    public MgrConfig Add(LocalizationManager manager) => Set(out LocalizationMgr, manager);
    public MgrConfig Add(RemoteConfigManager manager) => Set(out RemoteMgr, manager);
    public MgrConfig Add(ADManager manager) => Set(out AdMgr, manager);
    public MgrConfig Add(AudioManager manager) => Set(out AudioMgr, manager);
    public MgrConfig Add(AnalyticsManager manager) => Set(out AnalyMgr, manager);

    private MgrConfig Set<T>(out T field, T manager)
    {
        field = manager;
        return this;
    }
}

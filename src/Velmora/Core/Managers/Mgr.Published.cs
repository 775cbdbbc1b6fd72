namespace Velmora;

// An application knows which managers it configured, so these are declared as present; one that was left out is null.
// Code that also has to work without a manager asks Find.
public partial class Mgr
{
    public static WebManager WebMgr => Find<WebManager>()!;
    public static LoadManager LoadMgr => Find<LoadManager>()!;
    public static AssetManager AssetMgr => Find<AssetManager>()!;
    public static SaveManager SaveMgr => Find<SaveManager>()!;
    public static EffectManager EffectMgr => Find<EffectManager>()!;
    public static UIManager UiMgr => Find<UIManager>()!;
    public static SceneManager SceneMgr => Find<SceneManager>()!;
    public static LocalizationManager LocalizationMgr => Find<LocalizationManager>()!;
    public static RemoteConfigManager RemoteMgr => Find<RemoteConfigManager>()!;
    public static ADManager AdMgr => Find<ADManager>()!;
    public static AudioManager AudioMgr => Find<AudioManager>()!;
    public static AnalyticsManager AnalyMgr => Find<AnalyticsManager>()!;

    /// <summary>The registered manager of a kind, or null.</summary>
    public static T? Find<T>() where T : class, IMgr
    {
        foreach (var manager in Inst._mgrList)
        {
            if (manager is T match)
                return match;
        }
        return null;
    }
}

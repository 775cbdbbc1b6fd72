using Brennick.Content;
using Velmora;

namespace Harness;

public partial class Stage
{
    /// <summary>Longer than any panel's open or close effect.</summary>
    private const float PanelEffectSeconds = 0.4f;

    public static List<Language> ShippedLanguages => Brennick.Config.GetLanguages();

    /// <summary><see cref="BasicManagers"/>, and the panels, the texts and the remote configuration that they read.</summary>
    public static MgrConfig InterfaceManagers(Func<UIPanel, UIConfigData?>? effects = null)
    {
        var config = BasicManagers();
        return config.Add(new UIManager(1080, 1920, config.AssetMgr!, effects)).Add(new LocalizationManager(ShippedLanguages))
            .Add(new RemoteConfigManager(new Dictionary<string, object>()));
    }

    /// <summary>Boots with the game's real layouts, in the empty scene.</summary>
    /// <param name="config"><see cref="InterfaceManagers"/> when none is given.</param>
    public Stage BootInterface(MgrConfig? config = null)
    {
        GameContent.Install(World);
        return Boot(config ?? InterfaceManagers());
    }

    /// <summary>Also while the panel is still closing.</summary>
    public bool IsOpen<T>() where T : UIPanel => Mgr.Find<UIManager>()?.Get<T>() is not null;

    public T Panel<T>() where T : UIPanel =>
        Mgr.UiMgr.Get<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    /// <summary>Opens a panel and lets it come to rest.</summary>
    public T Open<T>() where T : UIPanel, new()
    {
        Mgr.UiMgr.Open<T>();
        Run(PanelEffectSeconds);
        return Panel<T>();
    }

    /// <summary>The element at a path such as "Root/CloseBtn" in an open panel.</summary>
    public SceneObject Element<T>(string path) where T : UIPanel => Panel<T>().m_go.Transform.Require(path);

    public string TextOf<T>(string path) where T : UIPanel => Element<T>(path).Require<Label>().Text;

    /// <inheritdoc cref="Click(SceneObject)"/>
    public void Click<T>(string path) where T : UIPanel => Click(Element<T>(path));
}

/*
 * Start-up runs in stages. OnStart builds the managers, hands them to Init and then gives the
 * panels and analytics their settings. OnBeforeInit holds the base class back until the tables
 * have loaded and passed their check, and the last step to the scene S1 goes through the loading
 * panel.
 */
namespace Brennick;

/// <summary>
/// The game's entry point: composes the managers, loads the tables and the progress, and leaves for the main scene.
/// </summary>
public class GameS0 : S0
{
    private const int FrameRate = 60;

    protected override void OnStart()
    {
        World.Current.WantedFrameRate = FrameRate;
        Init(ComposeManagers());
        SetConfigs();
    }

    protected override void OnBeforeInit(Action? onFinish) => DicStatic.Init(_ =>
    {
        // On a problem onFinish is never passed on, so neither the progress nor the base step runs
        // on faulty tables.
        if (DicStatic.FindProblem() is { } problem)
        {
            App.FailStartUp(problem);
            return;
        }

        GameDataManager.Init();
        base.OnBeforeInit(onFinish);
    });

    protected override void LoadAndGoToNextScene() => LoadingPanel.OpenLoadingPanel(base.LoadAndGoToNextScene);

    protected override string GetS1SceneName() => "S1";

    private static MgrConfig ComposeManagers()
    {
        // Created first because they are shared: the managers that take them must get the same
        // instances that are registered.
        var (loads, saves, design) = (new LoadManager(), new SaveManager(), Config.GetDesign());
        var assets = new AssetManager(loads);
        return new MgrConfig()
            .Add(new WebManager())
            .Add(loads)
            .Add(assets)
            .Add(saves)
            .Add(new EffectManager(assets))
            .Add(new UIManager((int)design.X, (int)design.Y, assets, UIConfig.GetUIAnimConfig))
            .Add(new SceneManager())
            .Add(new LocalizationManager(Config.GetLanguages()))
            .Add(new RemoteConfigManager(Config.GetRCConfig()))
            .Add(new ADManager(Config.GetADConfig()))
            .Add(new AudioManager(assets, saves))
            .Add(new AnalyticsManager());
    }

    private static void SetConfigs()
    {
        SettingPanel.SetEmail(Config.Email);
        RateUsPanel.SetEmail(Config.Email);
        RateUsPanel.SetAppId(Config.AppleId);
        AnalyticsManager.SetSingularCredentials(Config.SingularApiKey, Config.SingularApiSecret);
    }
}

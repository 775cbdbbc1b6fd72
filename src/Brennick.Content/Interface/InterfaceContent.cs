/*
 * Registers the builders of the interface by key: the root under "UI", and panels under "UI/" and
 * their class name. Install passes them on as functions, not as finished elements. Root makes the
 * canvas, its camera and the safe-area layer UIRoot.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The root of the interface, and the layout of every panel under the name of its class.</summary>
internal static class InterfaceContent
{
    public static void Install(ResourceLibrary resources)
    {
        resources.Add("UI", Root);

        Add<TipPanel>(StockLayouts.Toast);
        Add<ConfirmlPanel>(StockLayouts.Confirmation);
        Add<ADPanel>(StockLayouts.AdOffer);
        Add<JoystickPanel>(StockLayouts.Joystick);
        Add<DebugConsolePanel>(StockLayouts.DebugConsole);
        // Spelled out in the pattern that Add would make from a class, so renaming a class does
        // not change it.
        resources.Add("UI/WaitingPanel", StockLayouts.Waiting);
        resources.Add(OfflineMediation.BreakLayout, AdBreakLayout.Build);
        Add<RateUsPanel>(RateUsLayout.Build);
        Add<SettingPanel>(SettingsLayouts.Stock);
        Add<TutorialPanel>(TutorialLayout.Build);

        Add<LoadingPanel>(LoadingLayout.Build);
        Add<QuitPanel>(QuitLayout.Build);
        // Shares its builder with TutorialPanel, so a change to TutorialLayout.Build reaches both.
        Add<GameTutorialPanel>(TutorialLayout.Build);
        Add<SettingsPanel>(SettingsLayouts.Game);
        Add<WinPanel>(ResultLayouts.Win);
        Add<LosePanel>(ResultLayouts.Lose);
        Add<TopPanel>(TopBarLayout.Build);
        Add<OnlineRewardPanel>(OnlineRewardLayout.Build);

        Add<BottomPanel>(BottomBarLayout.Build);
        Add<ChapterPanel>(ChapterLayout.Build);
        Add<UpgradePanel>(UpgradeLayout.Build);
        Add<ChallengePanel>(ChallengeLayout.Build);
        Add<ShopPanel>(ShopLayout.Build);
        Add<PlayChapterPanel>(HudLayout.Build);
        Add<NewEnemyPanel>(NewEnemyLayout.Build);

        // ShopPanel becomes "UI/ShopPanel". Renaming a panel class therefore changes its key, and
        // any lookup that spells out the old one stops matching.
        void Add<TPanel>(Func<SceneObject> layout) where TPanel : UIPanel => resources.Add("UI/" + typeof(TPanel).Name, layout);
    }

    private static SceneObject Root()
    {
        // The UICamera object and the canvas share this one camera. It sees the UI layer alone,
        // which is the layer Node gives its elements; one put on another layer would not be drawn
        // by it.
        var camera = new Camera { IsOrthographic = true, Role = CameraRole.Overlay, VisibleLayers = LayerSet.Of(Layers.UI) };
        return Node("UI",
                new SceneObject("UICamera").With(camera).With(new UICameraStackBinderCom()),
                Layer("UIRoot").With(new UISafeAreaOffsets()))
            .With(new Canvas { Camera = camera })
            .With(new UiScaler { DesignSize = new Vector2(Theme.DesignWidth, Theme.DesignHeight) })
            .With(new UIClampSizeByAspectRatio());
    }
}

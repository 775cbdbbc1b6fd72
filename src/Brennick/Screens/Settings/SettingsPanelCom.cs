/*
 * Finds the labels, toggles, buttons and language list of the settings view by path in OnCreated;
 * they are null until then. SettingsPanel fetches this component in Init and does the wiring, so
 * nothing here reacts to input.
 */
namespace Brennick;

public class SettingsPanelCom : BasePanelCom
{
    public Label VersionTxt { get; private set; } = null!;
    public UiImage LanguageBGImg { get; private set; } = null!;
    /// <summary>
    /// The two toggles are components of their own: SettingsPanel subscribes to their inner btn and
    /// sets their look through SetEnable.
    /// </summary>
    public ConfigPanelToggle MusicBtn { get; private set; } = null!;
    public ConfigPanelToggle SoundBtn { get; private set; } = null!;
    public Transform LanguageRoot { get; private set; } = null!;
    /// <summary>
    /// The template for one language entry. It lies inside LanguageGrids, the same object whose
    /// Rect SettingsPanel hands to ListAllLanguages, so the two paths have to change together.
    /// </summary>
    public SettingPanelLanguageItemCom LanguageItemPrefab { get; private set; } = null!;
    public Button CloseBtn { get; private set; } = null!;
    public Button QuitBtn { get; private set; } = null!;
    public Button PrivacyBtn { get; private set; } = null!;
    public Button FeedbackBtn { get; private set; } = null!;
    public Button LanguageBtn { get; private set; } = null!;
    public Button DebugBtn { get; private set; } = null!;

    protected override void OnCreated()
    {
        VersionTxt = Transform.Require<Label>("Root/VersionTxt");
        LanguageBGImg = Transform.Require<UiImage>("Root/LanguageRoot/LanguageGrids");
        MusicBtn = Transform.Require<ConfigPanelToggle>("Root/Grid/MusicBtn");
        SoundBtn = Transform.Require<ConfigPanelToggle>("Root/Grid/SoundBtn");
        LanguageRoot = Transform.Require<Transform>("Root/LanguageRoot");
        LanguageItemPrefab = Transform.Require<SettingPanelLanguageItemCom>("Root/LanguageRoot/LanguageGrids/LanguageItemPrefab");
        CloseBtn = Transform.Require<Button>("Root/CloseBtn");
        QuitBtn = Transform.Require<Button>("Root/QuitBtn");
        PrivacyBtn = Transform.Require<Button>("Root/PrivacyBtn");
        FeedbackBtn = Transform.Require<Button>("Root/FeedbackBtn");
        LanguageBtn = Transform.Require<Button>("Root/LanguageBtn");
        DebugBtn = Transform.Require<Button>("Root/DebugBtn");
    }
}

/*
 * Binds the controls of a settings panel: a grid with a music row and a sound row, some single
 * buttons, a version label and a language list. OnCreated finds them all by path from this
 * component's transform, and before that the properties are null. No state is kept about whether
 * music or sound is on; the code that uses the view has to set the icons to match.
 */
namespace Velmora;

public class SettingPanelCom : Component
{
    public UiImage BGImg { get; private set; } = null!;
    public Button CloseBtn { get; private set; } = null!;
    public Layout GridLygp { get; private set; } = null!;
    public Button DebugBtn { get; private set; } = null!;
    public Button FeedbackBtn { get; private set; } = null!;
    public Button PrivacyBtn { get; private set; } = null!;
    public UiImage MusicIconImg { get; private set; } = null!;
    public Label TitleTxt { get; private set; } = null!;
    public Button MusicBtn { get; private set; } = null!;
    public UiImage SoundIconImg { get; private set; } = null!;
    public Button SoundBtn { get; private set; } = null!;
    public UiImage DisableMusicIconImg { get; private set; } = null!;
    public UiImage CircleImg { get; private set; } = null!;
    public UiImage DisableSoundIconImg { get; private set; } = null!;
    public UiImage LanguageBGImg { get; private set; } = null!;
    public SettingPanelLanguageItemCom LanguageItemPrefab { get; private set; } = null!;
    public Button LanguageBtn { get; private set; } = null!;
    public Transform LanguageRoot { get; private set; } = null!;
    public Label VersionTxt { get; private set; } = null!;

    protected override void OnCreated()
    {
        BGImg = Transform.Require<UiImage>("Root/BG");
        CloseBtn = Transform.Require<Button>("Root/CloseBtn");
        GridLygp = Transform.Require<Layout>("Root/Grid");
        DebugBtn = Transform.Require<Button>("Root/DebugBtn");
        FeedbackBtn = Transform.Require<Button>("Root/FeedbackBtn");
        PrivacyBtn = Transform.Require<Button>("Root/PrivacyBtn");
        MusicIconImg = Transform.Require<UiImage>("Root/Grid/Item1/MusicIcon");
        // This is the title of the music row, Item1, not of the whole panel.
        TitleTxt = Transform.Require<Label>("Root/Grid/Item1/Title");
        MusicBtn = Transform.Require<Button>("Root/Grid/Item1/MusicBtn");
        SoundIconImg = Transform.Require<UiImage>("Root/Grid/Item2/SoundIcon");
        SoundBtn = Transform.Require<Button>("Root/Grid/Item2/SoundBtn");
        // Nested inside MusicIcon, so hiding that object would hide this one as well; the sound
        // icons are nested the same way.
        DisableMusicIconImg = Transform.Require<UiImage>("Root/Grid/Item1/MusicIcon/DisableMusicIcon");
        // The circle is the one in the music button; the sound button's parts have no property
        // here.
        CircleImg = Transform.Require<UiImage>("Root/Grid/Item1/MusicBtn/Circle");
        DisableSoundIconImg = Transform.Require<UiImage>("Root/Grid/Item2/SoundIcon/DisableSoundIcon");
        LanguageBGImg = Transform.Require<UiImage>("Root/LanguageRoot/LanguageBG");
        // The item is taken from the layout's own LanguageGrids, so it is already among the list's
        // children before any copy is made.
        LanguageItemPrefab = Transform.Require<SettingPanelLanguageItemCom>("Root/LanguageRoot/LanguageGrids/LanguageItem");
        LanguageBtn = Transform.Require<Button>("Root/LanguageBtn");
        // Holds the language background and list but not LanguageBtn, which therefore stays
        // visible when this is hidden.
        LanguageRoot = Transform.Require<Transform>("Root/LanguageRoot");
        VersionTxt = Transform.Require<Label>("Root/VersionTxt");
    }
}

namespace Velmora;

/// <summary>One row of a language list: it switches to its language, and is highlighted while that is the current one.</summary>
public class SettingPanelLanguageItemCom : PanelWidgetCom
{
    private const float ListWidth = 600;
    private const float RowHeight = 120;
    private const float Columns = 3;

    public Label languageTxt = null!;
    public Button selectBtn = null!;
    public Language sysLang;
    public Color selectedColor;
    public Color unSelectedColor;

    public void SetLangName(string name, Language lang) => (languageTxt.Text, sysLang) = (name, lang);

    /// <summary>Takes this row as the template of one for every language, and sizes the list's background to suit.</summary>
    public void ListAllLanguages(UiRect background)
    {
        var languages = Mgr.LocalizationMgr.AllLanguages;
        foreach (var language in languages)
            this.ShowCopy().SetLangName(language.DisplayName(), language);
        background.SizeOverAnchors = new Vector2(ListWidth, languages.Count / Columns * RowHeight);
    }

    protected override void OnStart()
    {
        EventManager.AddListener<SwitchLanguageEvent>(OnSwitchLanguage);
        selectBtn.Clicked += OnSelect;
        RefreshLook();
    }

    protected override void OnDestroyed() => EventManager.RemoveListener<SwitchLanguageEvent>(OnSwitchLanguage);

    private void OnSelect() => Mgr.LocalizationMgr.ChangeLang(sysLang);

    private void OnSwitchLanguage(SwitchLanguageEvent _) => RefreshLook();

    private void RefreshLook()
    {
        var isSelected = Mgr.Find<LocalizationManager>() is not null && LocalizationManager.CurrentLanguage == sysLang;
        selectBtn.Face?.Color = isSelected ? selectedColor : unSelectedColor;
    }
}

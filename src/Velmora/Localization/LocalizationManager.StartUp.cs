/*
 * Starts localization: it sets the file format, registers the usable languages and switches to the
 * saved one. The order in InitWithSupportLanguages matters, since IsShipped reads tables through
 * LangFileDic, ChangeLanguage looks languages up in the registry, and the font search asks for the
 * language then shown.
 */
namespace Velmora;

public sealed partial class LocalizationManager
{
    public void Init() => InitWithSupportLanguages();

    public bool IsInited() => Shared.IsInitialized;

    public bool CanSkip() => false;

    public void Dispose() => Shared.LanguageDic.Clear();

    public void OnAllFinishedInit() { }

    private static void InitWithSupportLanguages()
    {
        Shared.IsInitialized = true;
        LangFileDic.Initialize(TranslateFileType.Xml);
        InitAllSystemLang(Shared.SupportLanguages);
        // When no language was current before, this neither saves the choice nor raises
        // SwitchLanguageEvent.
        ChangeLanguage(GetFirstLanguage());
        RefreshFontDefaultFallback();
    }

    private static void InitAllSystemLang(List<Language> languages)
    {
        var registry = Shared.LanguageDic;
        registry.Clear();
        // SystemLanguage goes in first and unchecked, so it leads AllLanguages and can be selected
        // even when no table loads.
        foreach (var language in languages.Prepend(Language.SystemLanguage))
        {
            if (language == Language.SystemLanguage || IsShipped(language))
                registry[language] = new LanguageData(language);
        }

        // A count of one means that only SystemLanguage was registered.
        if (registry.Count == 1)
        {
            var folder = LangFolderNameDic.GetFolderName(DefaultLanguage);
            Log.Error($"==> InitAllSystemLang()  No L10n file loaded! please check PATH: Resources/{folder}");
        }
    }

    private static bool IsShipped(Language language)
    {
        if (language.DisplayName() == "")
            Log.Error($"==> InitAllSystemLang()  Can not find display name, language: {language.ISOCode()}");
        else if (LangFileDic.GetTranslateDic(language).Count == 0)
            Log.Error($"==> InitAllSystemLang()  Can not find language file, language: {language.ISOCode()}");
        else
            return true;
        return false;
    }

    private static Language GetFirstLanguage()
    {
        var saved = LocalizationSaveData.CurrentLang;
        Log.Info(saved == Language.SystemLanguage
            ? $"==> GetFirstLanguage()  Use system language: {saved.ISOCode()}"
            : $"Use saved language: {saved.ISOCode()}");
        return saved;
    }
}

using System.Globalization;

namespace Velmora;

/// <summary>Answers every text of the interface by key, in the player's language or the nearest one that has it.</summary>
public sealed partial class LocalizationManager : IMgr
{
    public LocalizationManager(List<Language> supportLanguages) => Shared.SupportLanguages = supportLanguages;

    public static Language DefaultLanguage => Language.En;

    public static Language CurrentLanguage => Shared.CurrentLanguageData?.Language ?? Language.SystemLanguage;

    /// <summary>The languages a player can choose, <see cref="Language.SystemLanguage"/> first.</summary>
    public List<Language> AllLanguages => [.. Shared.LanguageDic.Keys];

    private static State Shared => World.State<State>();

    /// <summary>The language that the texts are written in, which is never <see cref="Language.SystemLanguage"/>.</summary>
    private static Language ShownLanguage => CurrentLanguage == Language.SystemLanguage
        ? new LanguageData(Language.SystemLanguage).GetSystemLanguageDataLang()
        : CurrentLanguage;

    public string GetStr(string key) => GetString(key);

    /// <summary>With a value in the place of {0}. A text with faulty braces is logged, and shown with them.</summary>
    public string GetFormatted(string key, object? value)
    {
        var text = GetStr(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            Log.Error($"The text of {key} has a faulty placeholder, language: {CurrentLanguage.ISOCode()}");
            return text.Replace("{0}", Convert.ToString(value, CultureInfo.InvariantCulture));
        }
    }

    public void ChangeLang(Language language) => ChangeLanguage(language);

    /// <summary>Asks the current language only, never its fallbacks.</summary>
    public bool HasKey(string key)
    {
        if (!Shared.IsInitialized)
            Log.Warning("L10n is not initialized yet");
        else if (Shared.CurrentLanguageData is { } current)
            return current.HasKey(key);
        else
            Log.Error("CurrentLang is null");
        return false;
    }

    /// <summary>The key itself, with an error, when no language on the way to English has a text for it.</summary>
    public static string GetString(string key)
    {
        var current = Shared.CurrentLanguageData ??= new LanguageData(DefaultLanguage);
        if ((current.HasKey(key) ? current : GetFallbackLanguageData(key)) is { } source)
            return source.GetStr(key);

        Log.Error($"Fail to get string, key: {key}, language: {current.Language.ISOCode()}");
        return key;
    }

    /// <summary>Switches, saves the choice and announces it. A language that is not shipped stands for its fallback.</summary>
    public static void ChangeLanguage(Language language)
    {
        var (registry, old) = (Shared.LanguageDic, Shared.CurrentLanguageData);
        var next = registry.GetValueOrDefault(language) ?? registry.GetValueOrDefault(GetFallbackLanguage(language));
        if (next is null || next == old)
            return;

        Shared.CurrentLanguageData = next;
        SetFallbackLanguageByCurrentLang();
        PreferRegionalFaces();
        if (old is null)
            return;

        old.Dispose();
        Log.Info($"==> SwitchLang, {old.Language.ISOCode()} -> {next.Language.ISOCode()}");
        LocalizationSaveData.CurrentLang = next.Language;
        EventManager.Trigger(new SwitchLanguageEvent(old.Language, next.Language));
    }

    /// <summary>The first shipped language on the way from <paramref name="language"/> to English.</summary>
    public static Language GetFallbackLanguage(Language language)
    {
        var candidate = LangFallbackDic.GetFallbackLanguageShortName(language);
        return candidate == DefaultLanguage || Shared.LanguageDic.ContainsKey(candidate)
            ? candidate
            : GetFallbackLanguage(candidate);
    }

    public static bool IsLanguageExist(Language language)
    {
        if (Shared.LanguageDic.Count == 0)
            Log.Warning("==> IsLanguageExist()  L10n is not initialized yet");
        return Shared.LanguageDic.ContainsKey(language);
    }

    public static OrderedDictionary<Language, LanguageData> GetLanguageDic() => Shared.LanguageDic;

    public static Dictionary<Language, int> GetAllLanguagesLineCount() =>
        Shared.LanguageDic.ToDictionary(entry => entry.Key, entry => entry.Value.GetLangValueCount());

    private static LanguageData? GetFallbackLanguageData(string key)
    {
        for (var data = Shared.FallbackLang; data is not null; data = new LanguageData(GetFallbackLanguage(data.Language)))
        {
            if (data.HasKey(key))
                return data;
            if (data.Language == DefaultLanguage)
                break;
        }
        return null;
    }

    private static void SetFallbackLanguageByCurrentLang()
    {
        var fallback = GetFallbackLanguage(CurrentLanguage);
        if (Shared.FallbackLang?.Language != fallback)
            Shared.FallbackLang = new LanguageData(fallback);
    }

    private sealed class State
    {
        public readonly OrderedDictionary<Language, LanguageData> LanguageDic = [];
        public List<Language> SupportLanguages = [];
        public LanguageData? CurrentLanguageData;
        public LanguageData? FallbackLang;
        public bool IsInitialized;
    }
}

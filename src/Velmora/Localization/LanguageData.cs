namespace Velmora;

/// <summary>One language's texts, read from its files on first use.</summary>
public sealed class LanguageData(Language language)
{
    private Dictionary<string, TranslateXmlValue>? _lDic;

    public Language Language => language;

    private Dictionary<string, TranslateXmlValue> LangDic => _lDic is { Count: > 0 } ? _lDic : _lDic = Load();

    public bool HasKey(string key) => LangDic.ContainsKey(key);

    /// <summary>The key itself, with an error, when this language has no text for it.</summary>
    public string GetStr(string key)
    {
        if (LangDic.TryGetValue(key, out var entry) && !entry.IsComment)
            return entry.Value;

        Log.Error($"==> GetStr()  {Language} does not contain key: {key}");
        return key;
    }

    /// <summary>Frees the table; the next use reads it again.</summary>
    public void Dispose() => _lDic = null;

    /// <summary>The shipped language that stands for the device's.</summary>
    public Language GetSystemLanguageDataLang() => ShippedFor(App.Culture.ToLanguage());

    public Dictionary<string, TranslateXmlValue> GetAllLangKeyValues() => LangDic;

    /// <summary>How many entries are translated.</summary>
    public int GetLangValueCount() => LangDic.Values.Count(entry => !entry.NoTranslateString);

    private static Language ShippedFor(Language device) =>
        LocalizationManager.IsLanguageExist(device) ? device : LocalizationManager.GetFallbackLanguage(device);

    private Dictionary<string, TranslateXmlValue> Load()
    {
        if (Language != Language.SystemLanguage)
            return LangFileDic.GetTranslateDic(Language);

        var device = App.Culture.ToLanguage();
        var shipped = ShippedFor(device);
        if (!LocalizationManager.IsLanguageExist(device))
        {
            Log.Error($"==> LanguageData.LangDic, systemLanguage: {App.Culture.IdentifierName()}");
            Log.Error($"==> LanguageData.LangDic, fallbackLanguage: {shipped.DisplayName()}");
        }
        return LangFileDic.GetTranslateDic(shipped);
    }
}

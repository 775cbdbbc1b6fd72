using System.Globalization;

namespace Velmora;

/// <summary>What a language is called: in files, in its own words, and by the device.</summary>
public static partial class LanguageExtension
{
    private const string SystemLanguageCode = "systemLanguage";

    private static readonly Dictionary<Language, Names> NamesOf = new()
    {
        [Language.Ar] = new("ar", "اللغة العربية", "لغة النظام"),
        [Language.En] = new("en", "English", "System language"),
        [Language.De] = new("de", "Deutsch", "Systemsprache"),
        [Language.Es] = new("es", "Español", "Lenguaje del sistema"),
        [Language.Fr] = new("fr", "Français", "Langue du système"),
        [Language.Id] = new("id", "Bahasa Indonesia", "Bahasa sistem"),
        [Language.It] = new("it", "Italiano", "Linguaggio del sistema"),
        [Language.Ja] = new("ja", "日本語", "システム言語"),
        [Language.Ko] = new("ko", "한국어", "시스템 언어"),
        [Language.Pt] = new("pt", "Português", "Linguagem do sistema"),
        [Language.Ru] = new("ru", "Русский", "Cистемный язык"),
        [Language.Th] = new("th", "ไทย", "ภาษาของระบบ"),
        [Language.Zh] = new("zh", "简体中文", "系统语言"),
        [Language.ZhTr] = new("zh-tr", "繁體中文", "系統語言"),
    };

    /// <summary>The code that is saved and that names the language's folders.</summary>
    public static string ISOCode(this Language language) =>
        language == Language.SystemLanguage ? SystemLanguageCode : NamesOf.GetValueOrDefault(language)?.Code ?? "Unknown";

    /// <summary>Anything but an exact code means "follow the device".</summary>
    public static Language FromISOCode(string? code) => NamesOf.FirstOrDefault(entry => entry.Value.Code == code).Key;

    /// <summary>English for a device language that has no member.</summary>
    public static Language ToLanguage(this CultureInfo device)
    {
        Log.Info($"==> LangDisplayNameDic.ToLanguage() systemLanguage: {device.IdentifierName()}");
        if (UsesTraditionalChinese(device))
            return Language.ZhTr;
        return FromISOCode(device.TwoLetterISOLanguageName) is not Language.SystemLanguage and var known ? known : Language.En;
    }

    /// <summary>The language's own name, for language lists.</summary>
    public static string DisplayName(this Language language) => language == Language.SystemLanguage
        ? App.Culture.ToLanguage().SystemDisplayName()
        : NamesOf.GetValueOrDefault(language)?.Display ?? "";

    /// <summary>The words "system language" in that language.</summary>
    public static string SystemDisplayName(this Language language) => NamesOf.GetValueOrDefault(language)?.SystemLabel ?? "";

    /// <summary>A device language as the log names it, such as "English" or "ChineseSimplified".</summary>
    internal static string IdentifierName(this CultureInfo device) => device.TwoLetterISOLanguageName == "zh"
        ? UsesTraditionalChinese(device) ? "ChineseTraditional" : "ChineseSimplified"
        : device.EnglishName.Split(" (")[0];

    // A named script outranks the region: "zh-Hans-HK" is simplified.
    private static bool UsesTraditionalChinese(CultureInfo device) =>
        device.Name.Split('-') is ["zh", "Hant" or "TW" or "HK" or "MO", ..];

    private sealed record Names(string Code, string Display, string SystemLabel);
}

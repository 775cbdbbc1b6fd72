/*
 * Reduces a culture to one of the languages the engine tells apart, by matching the hyphenated
 * parts of its name.
 */
using System.Globalization;

namespace Engine.Platform;

/// <summary>The languages that the engine tells apart. Saves hold these numbers, so new members go at the end.</summary>
public enum DeviceLanguage
{
    Unknown,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Thai,
}

internal static class DeviceLanguages
{
    /// <summary>
    /// The arms are tried from the top, so the broad "zh" arm must stay below the two narrower
    /// ones. "zh" alone gives Chinese, "zh-Hant-HK" and "zh-TW" give ChineseTraditional, and
    /// "zh-CN" falls through to ChineseSimplified. A language without an arm, such as "nl-NL",
    /// gives Unknown.
    /// </summary>
    public static DeviceLanguage Of(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["ar", ..] => DeviceLanguage.Arabic,
        ["zh"] => DeviceLanguage.Chinese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => DeviceLanguage.ChineseTraditional,
        ["zh", ..] => DeviceLanguage.ChineseSimplified,
        ["en", ..] => DeviceLanguage.English,
        ["fr", ..] => DeviceLanguage.French,
        ["de", ..] => DeviceLanguage.German,
        ["id", ..] => DeviceLanguage.Indonesian,
        ["it", ..] => DeviceLanguage.Italian,
        ["ja", ..] => DeviceLanguage.Japanese,
        ["ko", ..] => DeviceLanguage.Korean,
        ["pt", ..] => DeviceLanguage.Portuguese,
        ["ru", ..] => DeviceLanguage.Russian,
        ["es", ..] => DeviceLanguage.Spanish,
        ["th", ..] => DeviceLanguage.Thai,
        _ => DeviceLanguage.Unknown,
    };
}

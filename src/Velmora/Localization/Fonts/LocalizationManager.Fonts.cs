namespace Velmora;

public sealed partial class LocalizationManager
{
    /// <summary>Looks for a device font for each script that a language list shows, and for the current language.</summary>
    public static void RefreshFontDefaultFallback()
    {
        List<Language> languages =
        [
            Language.Ar, Language.En, Language.Fr, Language.Ja, Language.Ko, Language.Ru, Language.ZhTr, Language.Zh, Language.Th,
        ];
        if (ShownLanguage is var shown && !languages.Contains(shown))
            languages.Insert(0, shown);
        FontFallbackManager.Instance.SetFontOSFallback(languages);
    }

    // Japanese, Korean and the two kinds of Chinese draw the same characters differently.
    private static void PreferRegionalFaces() => Fonts.Language = ShownLanguage switch
    {
        Language.ZhTr => "zh-Hant",
        var language => language.ISOCode(),
    };
}

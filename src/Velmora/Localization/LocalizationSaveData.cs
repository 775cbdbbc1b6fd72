/*
 * Stores the language in the save records as its ISO code; a missing record or an unknown code
 * reads back as SystemLanguage, which follows the device.
 */
namespace Velmora;

/// <summary>The player's choice of language, as it is saved.</summary>
public static class LocalizationSaveData
{
    public static Language CurrentLang
    {
        get => LanguageExtension.FromISOCode(LoadLanguageISOCode());
        set => SaveLanguageISOCode(value.ISOCode());
    }

    private static string LoadLanguageISOCode() =>
        Mgr.SaveMgr.GetStringRecord(eRecord.Language) ?? Language.SystemLanguage.ISOCode();

    private static void SaveLanguageISOCode(string code) => Mgr.SaveMgr.SetRecord(eRecord.Language, code);
}

namespace Velmora;

/// <summary>The resource folders that hold texts.</summary>
public static class LangFolderNameDic
{
    public const string RootPath = "Strings/";
    public const string CommonFolderRootName = "Common/";
    public const string NoTranslateFileFolderName = "no_translate";

    public static string GetFolderName(Language language) => RootPath + language.ISOCode();

    public static string GetCommonFolderName(Language language) => CommonFolderRootName + GetFolderName(language);

    public static string GetNoTranslateFileFolderName() => RootPath + NoTranslateFileFolderName;

    public static string GetCommonNoTranslateFileFolderName() => CommonFolderRootName + GetNoTranslateFileFolderName();
}

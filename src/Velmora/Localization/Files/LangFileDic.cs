using System.Xml;
using Table = System.Collections.Generic.Dictionary<string, Velmora.TranslateXmlValue>;

namespace Velmora;

/// <summary>Reads a language's table from its folders. The first text found for a key wins.</summary>
public static class LangFileDic
{
    public const string RStringCommentKey = "L10n_Rstring_comment_file_";

    /// <summary>Selects the format of every file read from now on.</summary>
    public static void Initialize(TranslateFileType fileType) => World.State<State>().CurrentTranslateFileType = fileType;

    /// <summary>A new table, which is empty unless the language's own folder has an entry.</summary>
    public static Table GetTranslateDic(Language language, bool debug = false)
    {
        Table table = [];
        FillDicByFolderPath(table, LangFolderNameDic.GetFolderName(language), isNoTranslate: false);
        if (table.Count == 0)
            return table;

        FillDicByFolderPath(table, LangFolderNameDic.GetCommonFolderName(language), isNoTranslate: false);
        FillDicByFolderPath(table, LangFolderNameDic.GetCommonNoTranslateFileFolderName(), isNoTranslate: true);
        FillDicByFolderPath(table, LangFolderNameDic.GetNoTranslateFileFolderName(), isNoTranslate: true);
        return table;
    }

    public static void AppendTranslateTxtToDic<TKey, TValue>(
        Dictionary<TKey, TValue> dic, Dictionary<TKey, TValue> dicToAdd, bool overwrite) where TKey : notnull
    {
        foreach (var (key, value) in dicToAdd)
        {
            if (!dic.TryAdd(key, value) && overwrite)
                dic[key] = value;
        }
    }

    private static void FillDicByFolderPath(Table table, string folder, bool isNoTranslate)
    {
        foreach (var file in World.Current.Resources.LoadAll<PlainText>(folder))
        {
            try
            {
                AppendTranslateTxtToDic(table, Parse(file, isNoTranslate), overwrite: false);
            }
            catch (XmlException failure)
            {
                Log.Error($"The language file {folder}/{file.Name} is malformed and was left out: {failure.Message}");
            }
        }
    }

    private static Table Parse(PlainText file, bool isNoTranslate) =>
        World.State<State>().CurrentTranslateFileType == TranslateFileType.Xml
            ? XmlFileParser.ParseFileContent(file.Text, isNoTranslate)
            : StringFileParser.ParseFileContent(file.Text, file.Name, isNoTranslate);

    private sealed class State
    {
        public TranslateFileType CurrentTranslateFileType;
    }
}

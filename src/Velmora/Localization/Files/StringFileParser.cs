namespace Velmora;

/// <summary>The text format of language files: lines of <c>"key" = "value" # comment</c>.</summary>
public static class StringFileParser
{
    private static readonly StringFileScanner.Wording Wording = new(
        StrayQuote: "状态异常，期望行为 {0}，读取到 '\"'，判定为非法格式，位于第 {1} 行: {2}",
        StrayEquals: "状态异常，期望行为 {0}，读取到 '='，判定为非法格式，位于第 {1} 行: {2}",
        StrayLineEnd: "状态异常，期望行为 {0}，读取到换行，判定为非法格式，位于第 {1} 行: {2}",
        StrayComment: "状态异常，期望行为 {0}，读取到注释，判定为非法格式，位于第 {1} 行: {2}",
        Unexpected: "预料之外的字符: {0}, 位于第 {1} 行: {2}",
        OpenString: "非法格式，换行符不允许直接出现在字符串中，位于第 {0} 行: {1}",
        NameOf: state => state.ToString());

    public enum ParseState { ScanKey, ScanEqual, ScanValue, ScanCommentOrNewline }

    /// <summary>A file with any error is logged and gives nothing at all.</summary>
    public static Dictionary<string, TranslateXmlValue> ParseFileContent(string content, string fileName, bool isNoTranslate)
    {
        try
        {
            return new StringFileScanner(content, Wording).ReadAll()
                .ToDictionary(entry => entry.Key, entry => new TranslateXmlValue(entry.Value, isNoTranslate));
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            Log.Error(failure.ToString());
            return [];
        }
    }

    /// <param name="LineIndex">Counted from 1.</param>
    public readonly record struct CharInfo(char Character, string Line, int LineIndex);
}

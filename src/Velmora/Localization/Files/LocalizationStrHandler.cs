namespace Velmora;

/// <summary>The older reader of the text format: plain texts come out, and errors reach the caller.</summary>
public sealed class LocalizationStrHandler
{
    private static readonly StringFileScanner.Wording Wording = new(
        StrayQuote: "状态异常，期望行为{0}，读取到'\"'，判定为非法格式，位于第{1}行：{2}",
        StrayEquals: "状态异常，期望行为{0}，读取到'='，判定为非法格式，位于第{1}行：{2}",
        StrayLineEnd: "状态异常，期望行为{0}，读取到换行，判定为非法格式，位于第{1}行：{2}",
        StrayComment: "状态异常，期望行为{0}，读取到注释，判定为非法格式，位于第{1}行：{2}",
        Unexpected: "预料之外的字符:{0}, 位于第{1}行：{2}",
        OpenString: "非法格式，换行符不允许直接出现在字符串中，位于第{0}行：{1}",
        NameOf: state => ((ParseState)state).ToString());

    /// <summary><see cref="StringFileParser.ParseState"/>, as this reader's messages spell it.</summary>
    public enum ParseState { SCAN_KEY, SCAN_EQUAL, SCAN_VALUE, SCAN_COMMENT_OR_NEWLINE }

    /// <exception cref="FormatException">A line is malformed.</exception>
    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    public static Dictionary<string, string> GetDicFromStr(string str) => new StringFileScanner(str, Wording).ReadAll();
}

/*
 * Feeds the same key and value text to LocalizationStrHandler and StringFileParser and holds both
 * to the same reading. On bad input they part ways: the first throws, while the second logs one
 * error and returns an empty result.
 */
namespace Velmora.Tests;

public class TextFormatTests
{
    /// <summary>
    /// The third case turns two backslashes and an n into a line break but leaves \t as two
    /// characters. In the last, a backslash before two line breaks stays, and one break goes.
    /// </summary>
    [Theory]
    [InlineData("""  "k" = "A\nB"  # a "comment" = x""", "A\nB")]
    [InlineData("# heading\r\n\r\n\"k\"=\"a # b = c\"\r\n", "a # b = c")]
    [InlineData("""  "k" = "\"q\" \' \# \\n \t"  """, "\"q\" ' # \n \\t")]
    [InlineData("\"k\" = \"one\\\n\ntwo\"", "one\\\ntwo")]
    public void A_line_gives_its_key_and_its_unescaped_value(string content, string value)
    {
        Assert.Equal([new("k", value)], LocalizationStrHandler.GetDicFromStr(content).ToList());
        Assert.Equal(value, StringFileParser.ParseFileContent(content, "file", isNoTranslate: false)["k"].Value);
    }

    [Theory]
    [InlineData("\"k\" \"v\"", "状态异常，期望行为 ScanEqual，读取到 '\"'，判定为非法格式，位于第 3 行: \"k\" \"v\"", "期望行为SCAN_EQUAL，读取到'\"'，")]
    [InlineData("= \"v\"", "期望行为 ScanKey，读取到 '='，", "期望行为SCAN_KEY，读取到'='，判定为非法格式，位于第3行：= \"v\"")]
    [InlineData("\"k\" =", "期望行为 ScanValue，读取到换行，", "期望行为SCAN_VALUE，读取到换行，")]
    [InlineData("\"k\" # x", "期望行为 ScanEqual，读取到注释，", "期望行为SCAN_EQUAL，读取到注释，")]
    [InlineData("\"k\" = \"v\";", "预料之外的字符: ;, 位于第 3 行: ", "预料之外的字符:;, 位于第3行：")]
    [InlineData("\"k\" = \"v", "换行符不允许直接出现在字符串中，位于第 3 行: \"k\" = \"v", "位于第3行：\"k\" = \"v")]
    [InlineData("\"k\" = \"v\\", "换行符不允许直接出现在字符串中，位于第 3 行", "位于第3行")]
    [InlineData("\"good\" = \"again\"", "good", "good")]
    public void One_bad_line_drops_the_whole_file_and_is_named(string line, string logged, string thrown)
    {
        using var stage = new Stage();
        var content = "\"good\" = \"text\"\n\n" + line;

        Assert.Empty(StringFileParser.ParseFileContent(content, "file", isNoTranslate: false));
        Assert.Contains(logged, Assert.Single(stage.Errors));
        Assert.Contains(thrown, Assert.ThrowsAny<Exception>(() => LocalizationStrHandler.GetDicFromStr(content)).Message);
    }
}

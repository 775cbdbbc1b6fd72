namespace Engine.Text;

/// <summary>Where a line may end: after a space (of any width) or a hyphen, and within Chinese and Japanese.</summary>
internal static class LineBreaks
{
    public const int ZeroWidthSpace = 0x200B;

    private const string NeverFirst = "!%),.:;?]}»’”…‥、。〉》」』】〕〜・ー々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ！％），．：；？］｝～";
    private const string NeverLast = "([{‘“〈《「『【〔（［｛";

    /// <summary>Takes no room at the end of a line.</summary>
    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\n' or ZeroWidthSpace or 0x3000;

    public static bool IsAllowedBetween(int before, int after)
    {
        // French sets a space before its marks, which must not strand them on the next line.
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        return IsSpace(before) || (before == '-' && after is < '0' or > '9') || IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsIn(string characters, int codePoint) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    // Hangul is left out: Korean is written with spaces, and reads best when its words stay whole.
    private static bool IsIdeographic(int codePoint) => codePoint
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF9F)
        or (>= 0x20000 and <= 0x3FFFF);
}

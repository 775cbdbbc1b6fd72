/*
 * Turns marked-up UTF-16 text into two parallel lists, code points and styles, which the shaper
 * reads by the same index. Read walks the text from the front and offers what stands between angle
 * brackets to Apply, which updates the bold depth and the colour and size stacks, or refuses it.
 * Refused tags stay in the text as plain characters. The lists are reused, so a result lasts until
 * the next Read.
 */
using System.Globalization;
using System.Text;

namespace Engine.Text;

/// <param name="Scale">Of the label's font size.</param>
/// <param name="Color">Null for the label's own.</param>
internal readonly record struct TextStyle(bool IsBold, float Scale, Color? Color);

/// <summary>Reads a text into code points and the styles that its tags give them.</summary>
internal sealed class Markup
{
    private const float LargestSize = 1000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _scales = new();
    private int _boldDepth;

    public List<int> CodePoints { get; } = [];
    public List<TextStyle> Styles { get; } = [];

    public void Read(ReadOnlySpan<char> text, float fontSize, bool isBold)
    {
        CodePoints.Clear();
        Styles.Clear();
        _colors.Clear();
        _scales.Clear();
        _boldDepth = 0;
        while (!text.IsEmpty)
        {
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && Apply(text[1..end], fontSize))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes to U+FFFD with a length of 1, so the loop still moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\r')
                continue;
            CodePoints.Add(rune.Value == '\t' ? ' ' : rune.Value);
            Styles.Add(new TextStyle(
                isBold || _boldDepth > 0, _scales.TryPeek(out var scale) ? scale : 1,
                    _colors.TryPeek(out var color) ? color : null));
        }
    }

    private bool Apply(ReadOnlySpan<char> tag, float fontSize)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim('"');
        // The equals sign stays in the key, so "b=1" or a "color" without a value matches no case.
        switch (equals < 0 ? tag : tag[..(equals + 1)])
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b":
                // A stray closing tag is swallowed, and the floor of 0 keeps it from cancelling a
                // later opening one.
                _boldDepth = Math.Max(_boldDepth - 1, 0);
                return true;
            case "color=" when ColorOf(value) is { } color:
                _colors.Push(color);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "size=" when float.TryParse(value.TrimEnd('%'), Invariant, out var size) && size is > 0 and < LargestSize:
                // Sizes do not multiply when nested: 50% gives 0.5, and 30 in a label of 20 gives
                // 1.5.
                _scales.Push(size / (value[^1] == '%' ? 100 : fontSize));
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Null makes Apply refuse the tag. Eight digits end in the alpha: #FF000080 is FF0000 at
    /// 128/255.
    /// </summary>
    private static Color? ColorOf(ReadOnlySpan<char> value) => value switch
    {
        ['#', .. { Length: 6 or 8 } digits] when uint.TryParse(digits, NumberStyles.HexNumber, Invariant, out var bits) =>
            digits.Length == 6 ? Color.Hex((int)bits) : Color.Hex((int)(bits >> 8), (bits & 255) / 255f),
        "white" => Color.White,
        "black" => Color.Black,
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 1, 0),
        "blue" => new Color(0, 0, 1),
        "yellow" => new Color(1, 1, 0),
        _ => null,
    };
}

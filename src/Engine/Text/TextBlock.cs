using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>A range of glyphs, with its width and its baseline's distance from the top of the block in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline);

/// <summary>
/// A shaped text, broken into lines that fit a box. Each step is redone only when what it depends on has changed.
/// </summary>
internal sealed class TextBlock
{
    // In ems and the same for every face, so that capitals sit in the middle of a line and scripts can be mixed.
    private const float Ascent = 0.95f;
    private const float Descent = 0.25f;

    /// <summary>Thai stacks its marks two high.</summary>
    private const float ThaiLeading = 0.2f;

    /// <summary>In canvas units: a box that was sized to its text must hold it in spite of rounding.</summary>
    private const float Slack = 0.1f;

    private readonly List<Glyph> _glyphs = [];
    private (string? Text, float FontSize, bool IsBold, int Fonts) _shaped;
    private (Vector2 Box, bool Wraps, float MinFontSize)? _fitted;
    private float _leading;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);
    public bool LacksGlyphs { get; private set; }
    public bool IsOutdated => _shaped.Fonts != Fonts.Version;

    // The outcome of the last fit.
    public List<TextLine> Lines { get; } = [];
    public float FontSize { get; private set; }
    public float Height { get; private set; }
    public bool Overflows { get; private set; }

    /// <summary>Answers whether anything had to be done.</summary>
    public bool Shape(string text, float fontSize, bool isBold)
    {
        var request = (text, fontSize, isBold, Fonts.Version);
        if (request == _shaped)
            return false;

        (_shaped, _fitted) = (request, null);
        _glyphs.Clear();
        World.State<Shapers>().Value.Shape(text, fontSize, isBold, _glyphs);
        LacksGlyphs = _glyphs.Exists(static glyph => glyph is { Id: 0, IsBlank: false });
        _leading = _glyphs.Exists(static glyph => glyph.CodePoint is >= 0xE00 and <= 0xE7F) ? ThaiLeading : 0;
        return true;
    }

    /// <summary>The room that the text takes at its full size, in lines of at most a given width.</summary>
    public Vector2 SizeWithin(float width)
    {
        _fitted = null;
        return Break(_shaped.FontSize, width).Size;
    }

    /// <summary>
    /// Takes the largest size, in whole steps down from the full one, at which the text fits with its words whole.
    /// </summary>
    public void Fit(Vector2 box, bool wraps, float minFontSize)
    {
        if (_fitted == (box, wraps, minFontSize))
            return;

        _fitted = (box, wraps, minFontSize);
        var smallest = minFontSize > 0 ? Math.Min(minFontSize, _shaped.FontSize) : _shaped.FontSize;
        for (FontSize = _shaped.FontSize; ; FontSize = Math.Max(FontSize - 1, smallest))
        {
            var (size, splitsWords) = Break(FontSize, wraps ? box.X : float.PositiveInfinity);
            Height = size.Y;
            Overflows = _glyphs.Count > 0 && (splitsWords || size.X > box.X + Slack || size.Y > box.Y + Slack);
            if (!Overflows || FontSize <= smallest)
                return;
        }
    }

    private (Vector2 Size, bool SplitsWords) Break(float fontSize, float width)
    {
        Lines.Clear();
        var (size, splitsWords) = (Vector2.Zero, false);
        for (var start = 0; start < _glyphs.Count;)
        {
            var next = NextLineStart(start, (width + Slack) / fontSize, ref splitsWords);
            var end = next;
            while (end > start && _glyphs[end - 1].IsBlank)
                end--;

            var (length, scale) = (0f, _glyphs[start].Scale);
            foreach (ref readonly var glyph in Glyphs[start..end])
                (length, scale) = (length + glyph.Advance, Math.Max(scale, glyph.Scale));

            var baseline = size.Y + (Ascent + (start > 0 ? _leading : 0)) * scale;
            Lines.Add(new TextLine(start, end, length, baseline));
            size = new Vector2(Math.Max(size.X, length), baseline + Descent * scale);
            start = next;
        }
        return (size * fontSize, splitsWords);
    }

    private int NextLineStart(int start, float room, ref bool splitsWords)
    {
        var lastChance = start;
        for (var i = start; i < _glyphs.Count; i++)
        {
            ref readonly var glyph = ref Glyphs[i];
            if (glyph.CodePoint == '\n')
                return i + 1;
            if (glyph.MayStartLine)
                lastChance = i;

            room -= glyph.Advance;
            if (room >= 0 || i == start || glyph.IsBlank || glyph.Advance == 0)
                continue;
            splitsWords |= lastChance == start;
            return lastChance > start ? lastChance : i;
        }
        return _glyphs.Count;
    }

    private sealed class Shapers : WorldSlot<Shaper>;
}

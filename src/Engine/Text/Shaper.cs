using System.Globalization;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Engine.Text;

/// <summary>One shaped glyph. Lengths are in ems of the label's font size.</summary>
/// <param name="CodePoint">The first character that the glyph stands for.</param>
/// <param name="MayStartLine">A line may be broken before it.</param>
internal readonly record struct Glyph(
    Font Font, ushort Id, int CodePoint, float Advance, Vector2 Offset, float Scale, Color? Color, bool MayStartLine)
{
    public bool IsBlank => LineBreaks.IsSpace(CodePoint);
}

/// <summary>Turns a marked-up text into glyphs, in runs of one face and style. Each world has its own.</summary>
internal sealed class Shaper : IDisposable
{
    private readonly Markup _markup = new();
    private readonly HarfBuzzSharp.Buffer _buffer = new();

    public void Shape(string text, float fontSize, bool isBold, List<Glyph> into)
    {
        _markup.Read(text, fontSize, isBold);
        var (codePoints, styles) = (_markup.CodePoints, _markup.Styles);
        for (int start = 0, end = 1; start < codePoints.Count; start = end++)
        {
            var font = FaceAt(start);
            while (end < codePoints.Count && styles[end] == styles[start] && (Clings(codePoints[end], font) || FaceAt(end) == font))
                end++;
            ShapeRun(font, start, end, into);
        }
    }

    public void Dispose() => _buffer.Dispose();

    private Font FaceAt(int index)
    {
        var codePoint = _markup.CodePoints[index];
        return Fonts.For(codePoint is '\n' or LineBreaks.ZeroWidthSpace ? ' ' : codePoint, _markup.Styles[index].IsBold);
    }

    /// <summary>A mark is placed by the face of its base, and a joiner needs no face at all.</summary>
    private static bool Clings(int codePoint, Font font) => CharUnicodeInfo.GetUnicodeCategory(codePoint) switch
    {
        UnicodeCategory.Format => true,
        UnicodeCategory.NonSpacingMark => font.HasGlyph(codePoint) || codePoint is >= 0xFE00 and <= 0xFE0F,
        _ => false,
    };

    private void ShapeRun(Font font, int start, int end, List<Glyph> into)
    {
        var codePoints = CollectionsMarshal.AsSpan(_markup.CodePoints);
        _buffer.ClearContents();
        _buffer.ClusterLevel = ClusterLevel.MonotoneCharacters;
        _buffer.AddUtf32(codePoints, start, end - start);
        _buffer.GuessSegmentProperties();
        font.Shape(_buffer);

        var style = _markup.Styles[start];
        var unit = style.Scale / Font.Em;
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var (index, place) = ((int)infos[i].Cluster, positions[i]);
            var mayStartLine = index > 0 && (i == 0 || infos[i - 1].Cluster != index)
                && LineBreaks.IsAllowedBetween(codePoints[index - 1], codePoints[index]);
            into.Add(new Glyph(
                font, (ushort)infos[i].Codepoint, codePoints[index], place.XAdvance * unit,
                new Vector2(place.XOffset, place.YOffset) * unit, style.Scale, style.Color, mayStartLine));
        }
    }
}

using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Text;

/// <summary>One installed face. Faces never change, so each is opened once and shared by all worlds and threads.</summary>
public sealed class Font : Asset
{
    /// <summary>Shaping counts in this many units to the em.</summary>
    internal const int Em = 2048;

    private static readonly ConcurrentDictionary<(string Family, SKFontStyleWeight Weight), Font?> Requested = new();
    private static readonly ConcurrentDictionary<(string Family, int Weight), Font> Opened = new();
    private static readonly Lazy<string[]> Families =
        new(() => [.. SKFontManager.Default.FontFamilies.Order(StringComparer.Ordinal)]);

    private readonly SKTypeface _typeface;
    private readonly Lazy<HarfBuzzSharp.Font> _shaper;

    private Font(SKTypeface typeface)
    {
        _typeface = typeface;
        _shaper = new Lazy<HarfBuzzSharp.Font>(OpenShaper);
        Name = Family = typeface.FamilyName;
    }

    /// <summary>The family names of the installed fonts, in ordinal order.</summary>
    public static IReadOnlyList<string> InstalledNames => Families.Value;

    public string Family { get; }
    public bool IsBold => _typeface.FontWeight >= (int)SKFontStyleWeight.SemiBold;

    /// <summary>The face of a family nearest to a style such as "Regular" or "Bold"; null when it is not installed.</summary>
    public static Font? Installed(string family, string style = "") =>
        Installed(family, Enum.TryParse(style, out SKFontStyleWeight weight) ? weight : SKFontStyleWeight.Normal);

    /// <summary>Whether this face itself has the character.</summary>
    public bool HasGlyph(int codePoint) => _shaper.Value.TryGetNominalGlyph(codePoint, out _);

    internal static Font? Installed(string family, bool isBold) => Installed(family, WeightOf(isBold));

    /// <summary>Whatever face the system offers for a character.</summary>
    internal static Font? Covering(int codePoint, bool isBold, string language) =>
        Of(SKFontManager.Default.MatchCharacter(null, StyleOf(WeightOf(isBold)), language.Length > 0 ? [language] : [], codePoint));

    /// <summary>The system's own choice. On a system with no fonts at all it has no glyphs.</summary>
    internal static Font SystemDefault(bool isBold) => Covering('A', isBold, "") ?? Of(SKTypeface.Default)!;

    internal void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Value.Shape(buffer);

    /// <summary>The outline of a glyph around its origin, y down.</summary>
    internal SKPath PathOf(ushort glyph, float size)
    {
        using var font = new SKFont(_typeface, size) { Hinting = SKFontHinting.None };
        return font.GetGlyphPath(glyph) ?? new SKPath();
    }

    // Asked for a family that it lacks, the system would answer with a substitute; its list of styles is honest.
    private static Font? Installed(string family, SKFontStyleWeight weight) =>
        Requested.GetOrAdd((family, weight), static request =>
        {
            using var styles = SKFontManager.Default.GetFontStyles(request.Family);
            return styles is { Count: > 0 } ? Of(styles.CreateTypeface(StyleOf(request.Weight))) : null;
        });

    private static Font? Of(SKTypeface? typeface) =>
        typeface is null ? null : Opened.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new Font(typeface));

    private static SKFontStyleWeight WeightOf(bool isBold) => isBold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium;

    private static SKFontStyle StyleOf(SKFontStyleWeight weight) => new(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    // The stream maps the file, so even a CJK collection costs only the pages that are read.
    private HarfBuzzSharp.Font OpenShaper()
    {
        using var blob = _typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob ?? HarfBuzzSharp.Blob.Empty, index);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(Em, Em);
        return shaper;
    }
}

/*
 * Decides whether an installed font name suits a language and opens the matching font.
 * TryGetFallbackFont takes the language's families from PlatformFonts, rejects a name that
 * contains none of them, and otherwise lets Candidates join family, symbol and style until one
 * opens. Table builds each platform's rows and gives the Latin-script languages a shared one. A
 * language without a row, such as SystemLanguage, gets an empty array and so a false result.
 */
using System.Diagnostics.CodeAnalysis;
using static Velmora.Language;
using FamilyTable = System.Collections.Generic.IReadOnlyDictionary<Velmora.Language, string[]>;

namespace Velmora;

/// <summary>The font families in which each platform writes each language, best first.</summary>
public static class FontFallbackList
{
    /// <summary>
    /// Earlier styles win, because Candidates loops over them outermost; the empty one comes last,
    /// so a family without a weight is tried only after the named weights.
    /// </summary>
    public static readonly string[] FontStyles = ["Regular", "Medium", "Bold", ""];
    public static readonly string[] ConnectSymbols = [" ", "-", ""];

    public static readonly FamilyTable AndroidFallbackFonts = Table(latin: ["Roboto"], new()
    {
        [Ar] = ["Noto Naskh Arabic"],
        [Ru] = ["Roboto"],
        [Ja] = ["Noto Sans CJK JP", "Noto Sans CJK"],
        [Ko] = ["Noto Sans CJK KR", "Noto Sans CJK"],
        [Th] = ["Noto Sans Thai"],
        [Zh] = ["Noto Sans CJK SC"],
        [ZhTr] = ["Noto Sans CJK TC"],
    });

    public static readonly FamilyTable IOSFallbackFonts = Table(latin: ["Helvetica Neue", "Arial"], new()
    {
        [Ar] = ["Geeza Pro", "Al Nile"],
        [Ru] = ["Times New Roman", "Arial"],
        [Ja] = ["Hiragino Sans", "Hiragino Mincho"],
        [Ko] = ["AppleMyungjo", "Apple SD Gothic Neo"],
        [Th] = ["Thonburi"],
        [Zh] = ["PingFang SC"],
        [ZhTr] = ["PingFang TC"],
    });

    public static readonly FamilyTable MacFallbackFonts = Table(latin: ["Helvetica Neue", "Arial"], new()
    {
        [Ar] = ["Myriad Arabic", "Arabic"],
        [Pt] = ["Helvetica Neue"],
        [Ru] = ["Helvetica Neue"],
        [Ja] = ["Hiragino Kaku Gothic Pro", "Hiragino Mincho Pro"],
        [Ko] = ["Apple SD Gothic Neo"],
        [Th] = ["Ayuthaya", "Sukhumvit", "Krungthep", "Silom"],
        [Zh] = ["PingFang SC"],
        [ZhTr] = ["PingFang TC", "PingFang HK"],
    });

    public static readonly FamilyTable WindowsFallbackFonts = Table(latin: ["Arial"], new()
    {
        [Ar] = ["Myriad Arabic", "Arial"],
        [Ru] = ["Arial", "Helvetica Neue"],
        [Ja] = ["Yu Gothic", "Hiragino Mincho Pro"],
        [Ko] = ["Apple SD Gothic Neo", "Malgun Gothic"],
        [Th] = ["Tahoma", "Ayuthaya"],
        [Zh] = ["SimSun", "PingFang SC"],
        [ZhTr] = ["Microsoft JhengHei", "PingFang TC"],
    });

    /// <summary>
    /// Evaluated on each use: a table registered as a World service outranks the platform's own,
    /// and a system other than Android, iOS or macOS gets the Windows table.
    /// </summary>
    private static FamilyTable PlatformFonts =>
        World.Service<FamilyTable>()
        ?? (OperatingSystem.IsAndroid() ? AndroidFallbackFonts
            : OperatingSystem.IsIOS() ? IOSFallbackFonts
            : OperatingSystem.IsMacOS() ? MacFallbackFonts
            : WindowsFallbackFonts);

    /// <summary>Opens the installed font <paramref name="fontName"/> if it is one of the language's families.</summary>
    public static bool TryGetFallbackFont(Language language, string fontName, [NotNullWhen(true)] out Font? fallbackFont)
    {
        // Nearly every installed name is turned away here, before any candidate is spelled out or a file opened.
        var families = PlatformFonts.GetValueOrDefault(language, []);
        fallbackFont = Array.Exists(families, fontName.Contains) ? Candidates(families, fontName).FirstOrDefault() : null;
        return fallbackFont is not null;
    }

    /// <summary>
    /// For the name "Roboto-Regular" and the family "Roboto", the space gives "Roboto Regular",
    /// which the name does not contain, then the hyphen gives "Roboto-Regular", which is opened.
    /// The query is lazy, so FirstOrDefault stops at the first font that opens.
    /// </summary>
    private static IEnumerable<Font> Candidates(string[] families, string fontName) =>
        from style in FontStyles
        from symbol in ConnectSymbols
        from family in families
        let candidate = family + symbol + style
        where fontName.Contains(candidate)
        let font = Font.Installed(candidate, style)
        where font is not null
        select font;

    private static FamilyTable Table(string[] latin, Dictionary<Language, string[]> rows)
    {
        // TryAdd leaves a row that the caller wrote: on macOS Portuguese keeps "Helvetica Neue"
        // alone, while German gets both Latin families.
        foreach (var language in new[] { En, De, Es, Fr, Id, It, Pt })
            rows.TryAdd(language, latin);
        return rows;
    }
}

namespace Engine.Text;

/// <summary>
/// Decides which face draws each character in the current world: the primary face, then the regional face of the language,
/// then the fallback list, and as a last resort any installed face that has it. All are taken in the text's weight.
/// </summary>
public static class Fonts
{
    /// <summary>The regular weight is too thin for a small window, and the next one up installs as a family of its own.</summary>
    private const string PrimaryMedium = "Quicksand Medium";

    private static readonly string[] Primary =
        ["Quicksand", "Nunito", "Varela Round", "Arial Rounded MT Bold", "Segoe UI", "Noto Sans", "DejaVu Sans", "Arial"];

    // Han characters differ by region, and the system's own matching hands out the Japanese forms whatever the language.
    private static readonly string[] Japanese = ["Noto Sans CJK JP", "Noto Sans JP", "Yu Gothic UI", "Hiragino Sans"];
    private static readonly string[] Korean = ["Noto Sans CJK KR", "Noto Sans KR", "Malgun Gothic", "Apple SD Gothic Neo"];
    private static readonly string[] Simplified = ["Noto Sans CJK SC", "Noto Sans SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly string[] Traditional = ["Noto Sans CJK TC", "Noto Sans TC", "Microsoft JhengHei", "PingFang TC"];
    private static readonly string[] Thai = ["Noto Sans Thai", "Leelawadee UI", "Thonburi"];
    private static readonly string[] LastResort = ["Noto Sans", .. Thai, .. Simplified, .. Traditional, .. Japanese, .. Korean];

    /// <summary>The tag of the language that texts are in, such as "ja", "zh" or "zh-Hant"; empty when it is unknown.</summary>
    public static string Language
    {
        get => Book.Language;
        set
        {
            if (Book.Language == value)
                return;

            Book.Language = value;
            Refresh();
        }
    }

    /// <summary>Call <see cref="Refresh"/> after changing it.</summary>
    public static List<Font> Fallbacks => Book.Fallbacks;

    /// <summary>Moves whenever a character may be due another face.</summary>
    internal static int Version => Book.Version;

    private static State Book => World.State<State>();

    /// <summary>Forgets which face each character got, so that every label is shaped anew.</summary>
    public static void Refresh()
    {
        Book.Chosen.Clear();
        Book.Version++;
    }

    /// <summary>The face that draws a character; the primary one when no installed face has it.</summary>
    public static Font For(int codePoint, bool isBold = true)
    {
        var chosen = Book.Chosen;
        if (!chosen.TryGetValue((codePoint, isBold), out var font))
            chosen[(codePoint, isBold)] = font = Choose(codePoint, isBold);
        return font;
    }

    /// <summary>The first search for a font is slow. A host gets it over with on another thread as it starts.</summary>
    public static Task WarmUp() => Task.Run(() => PrimaryFace(isBold: true).HasGlyph('A'));

    private static Font Choose(int codePoint, bool isBold)
    {
        var primary = PrimaryFace(isBold);
        if (primary.HasGlyph(codePoint))
            return primary;

        var families = RegionalFamilies(Language).Concat(Fallbacks.Select(font => font.Family)).Concat(LastResort);
        return Faces(families, isBold).FirstOrDefault(font => font.HasGlyph(codePoint))
            ?? Font.Covering(codePoint, isBold, Language) ?? primary;
    }

    private static Font PrimaryFace(bool isBold) =>
        (isBold ? null : Font.Installed(PrimaryMedium)) ?? Faces(Primary, isBold).FirstOrDefault() ?? Font.SystemDefault(isBold);

    private static IEnumerable<Font> Faces(IEnumerable<string> families, bool isBold) =>
        families.Select(family => Font.Installed(family, isBold)).OfType<Font>();

    private static string[] RegionalFamilies(string language) => language.ToLowerInvariant().Split('-') switch
    {
        ["ja", ..] => Japanese,
        ["ko", ..] => Korean,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Traditional,
        ["zh", ..] => Simplified,
        ["th", ..] => Thai,
        _ => [],
    };

    private sealed class State
    {
        public readonly List<Font> Fallbacks = [];
        public readonly Dictionary<(int CodePoint, bool IsBold), Font> Chosen = [];
        public string Language = "";
        public int Version;
    }
}

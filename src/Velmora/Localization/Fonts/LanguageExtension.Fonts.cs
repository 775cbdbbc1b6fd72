namespace Velmora;

public static partial class LanguageExtension
{
    /// <summary>Patterns for the names of the fonts in which devices usually write a language.</summary>
    public static List<string>? GetDefaultOSFonts(this Language language) => language switch
    {
        Language.Ar => [".*kufi.*"],
        Language.En or Language.De or Language.Es or Language.Fr or Language.Id or Language.It or Language.Pt =>
            [".*arial.*", ".*roboto.*"],
        Language.Ja => [@".*yu\\s.*gothm", @".*yu\\s.*goth.*", @".*ms\\s.*gothic", ".*hiragino.*"],
        Language.Ko => [".*malgun", ".*batang", @".*apple\\s.*gothic"],
        Language.Ru => [".*roboto", ".*arial.*", ".*noto.*San.*"],
        Language.Th => [".*noto.*San.*"],
        Language.Zh or Language.ZhTr => [@".*sim\\s.*sun", ".*hei.*"],
        _ => null,
    };
}

/*
 * Extends the global font fallbacks with device fonts, language by language.
 * SetFontDefaultFallback skips a language already in _cachedFallbackFonts, scans the installed
 * names through FontFallbackList, and keeps a font only if it has the glyphs of the language's
 * display name. Install then appends the result to Fonts.Fallbacks, without duplicates, and
 * refreshes. OnCreated empties that shared list before any of this, and OnQuit empties it again.
 */
namespace Velmora;

/// <summary>Finds, once for each language, an installed font that can write it, and adds that to the labels' fallbacks.</summary>
public sealed class FontFallbackManager : Script
{
    public const int MaxFallbackFontCountForOneLanguage = 1;

    private const string LogPrefix = "FontFallbackManager => SetFontDefaultFallback()";

    /// <summary>Languages that are never searched for.</summary>
    public List<LanguageFallbackFont> defaultFallbackFonts = [];

    /// <summary>Placed ahead of every language's own fonts.</summary>
    public List<Font> allLanguageDefaultFallbacks = [];

    public Font? osFontAsset;

    private readonly List<LanguageFallbackFont> _cachedFallbackFonts = [];

    public static FontFallbackManager Instance =>
        World.Service<FontFallbackManager>().OrNull()
        ?? SceneObject.Create(nameof(FontFallbackManager)).Add<FontFallbackManager>();

    public void SetFontOSFallback(List<Language> languages) => languages.ForEach(SetFontDefaultFallback);

    public void SetFontDefaultFallback(Language currentLanguage)
    {
        if (_cachedFallbackFonts.Exists(cached => cached.language == currentLanguage))
            return;

        var entry = new LanguageFallbackFont(currentLanguage);
        // Recorded before the search, so a language for which nothing is found is not scanned
        // again on the next call.
        _cachedFallbackFonts.Add(entry);
        if (FindSupportedFonts(currentLanguage, currentLanguage.DisplayName()) is not [_, ..] found)
        {
            Log.Error($"{LogPrefix} Do NOT support language: {currentLanguage}");
            return;
        }

        // The entry has to be filled before GetAllFallbackFonts is called below, since that logs
        // an error while it holds no device font.
        foreach (var font in found)
        {
            Log.Info($"{LogPrefix} : Fallback font is created. Source:{font.Name}");
            entry.AddOSFontAsset(font);
        }
        Install([.. allLanguageDefaultFallbacks, .. entry.GetAllFallbackFonts()]);
    }

    protected override void OnCreated()
    {
        World.Current.Provide(this);
        Owner.KeepAcrossScenes();
        Owner.Name = nameof(FontFallbackManager);
        Fonts.Fallbacks.Clear();
        Fonts.Refresh();
        _cachedFallbackFonts.AddRange(defaultFallbackFonts);
    }

    protected override void OnQuit() => Fonts.Fallbacks.Clear();

    private static List<Font> FindSupportedFonts(Language language, string testWord)
    {
        List<Font> found = [];
        // All is true for an empty word, so without this exit any font that matches a family would
        // pass the glyph test.
        if (testWord == "")
            return found;

        foreach (var name in Font.InstalledNames)
        {
            if (FontFallbackList.TryGetFallbackFont(language, name, out var font) && SupportsWords(font, testWord))
                found.Add(font);
            if (found.Count == MaxFallbackFontCountForOneLanguage)
                break;
        }
        return found;
    }

    /// <summary>
    /// Tests each UTF-16 unit, spaces included: "Bahasa Indonesia" also needs a glyph for the
    /// space.
    /// </summary>
    private static bool SupportsWords(Font font, string words) => words.All(unit => font.HasGlyph(unit));

    private static void Install(List<Font> fonts)
    {
        foreach (var font in fonts)
            LanguageFallbackFont.AddOnce(Fonts.Fallbacks, font);
        Fonts.Refresh();
        Log.Info($"{LogPrefix} : Prepared {fonts.Count} system fonts for game fonts");
    }
}

namespace Velmora;

/// <summary>The fonts that stand by for one language: those preset for it, and those found on the device.</summary>
[Authored]
public sealed class LanguageFallbackFont(Language language)
{
    public Language language = language;
    public List<Font> defaultFallbackFonts = [];

    private readonly List<Font> _osFallbackFonts = [];

    public LanguageFallbackFont() : this(Language.SystemLanguage) { }

    public void AddOSFontAsset(Font font) => AddOnce(_osFallbackFonts, font);

    public void AddDefaultFallbackFont(Font font) => AddOnce(defaultFallbackFonts, font);

    public List<Font> GetDefaultFallbackFonts() => defaultFallbackFonts;

    public List<Font> GetOSFallbackFonts() => _osFallbackFonts;

    /// <summary>A new list, the preset fonts first.</summary>
    public List<Font> GetAllFallbackFonts()
    {
        if (_osFallbackFonts.Count == 0)
            Log.Error($"GetAllFallbackFonts {language} _osFallbackFonts.Count == 0");
        return [.. defaultFallbackFonts, .. _osFallbackFonts];
    }

    /// <summary>Forgets the device's fonts; the preset ones stay.</summary>
    public void Clear() => _osFallbackFonts.Clear();

    internal static void AddOnce(List<Font> fonts, Font font)
    {
        if (!fonts.Contains(font))
            fonts.Add(font);
    }
}

namespace Velmora;

/// <summary>The interface languages. What is stored is the ISO code, never the number.</summary>
public enum Language
{
    /// <summary>Whichever language the device is set to.</summary>
    SystemLanguage,
    Ar,
    En,
    De,
    Es,
    Fr,
    Id,
    It,
    Ja,
    Ko,
    Pt,
    Ru,
    Th,
    Zh,
    ZhTr,
}

public sealed class SwitchLanguageEvent(Language from, Language to) : BaseEvent
{
    public readonly Language FromLanguage = from;
    public readonly Language ToLanguage = to;
}

public static class LangFallbackDic
{
    /// <summary>The language to try next, whether or not the game ships it.</summary>
    public static Language GetFallbackLanguageShortName(Language language) =>
        language == Language.Zh ? Language.ZhTr : Language.En;
}

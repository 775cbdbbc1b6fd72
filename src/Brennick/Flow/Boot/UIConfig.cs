/*
 * Looks up the opening and closing effects of a panel by its type. GameS0 passes GetUIAnimConfig
 * to the UI manager as a delegate, so a new panel needs only an entry in the table.
 */
using static Velmora.eUIEffect;

namespace Brennick;

/// <summary>How each panel comes and goes. One that is not listed has no effects.</summary>
public static class UIConfig
{
    /// <summary>
    /// A panel type listed twice makes ToDictionary throw while the class initialises, which fails
    /// the first lookup and every later one.
    /// </summary>
    private static readonly Dictionary<Type, UIConfigData> _uiConfigDict = new[]
    {
        FromBottom<ChapterPanel>(),
        FromBottom<UpgradePanel>(),
        FromBottom<ShopPanel>(),
        FromBottom<ChallengePanel>(),
        FromBottom<SettingsPanel>(),
        FromBottom<OnlineRewardPanel>(),
        FromBottom<NewEnemyPanel>(),
        FromBottom<RateUsPanel>(),
        FromBottom<BottomPanel>(),
        Sliding<TopPanel>(TweenVerticalFromTopIn, TweenVecticalToTopOut),
        FromBottom<WinPanel>(),
        FromBottom<LosePanel>(),
    }.ToDictionary(entry => entry.m_type);

    /// <summary>By the panel's exact type: a subclass inherits nothing.</summary>
    public static UIConfigData? GetUIAnimConfig(UIPanel uiObj) => _uiConfigDict.GetValueOrDefault(uiObj.GetType());

    private static UIConfigData FromBottom<T>() where T : UIPanel =>
        Sliding<T>(TweenVerticalFromBottomIn, TweenVecticalToBottomOut);

    /// <summary>
    /// Each way pairs the slide with a fade.
    /// </summary>
    private static UIConfigData Sliding<T>(eUIEffect slideIn, eUIEffect slideOut) where T : UIPanel =>
        new([slideIn, TweenAlphaIn], [slideOut, TweenAlphaOut], mask: false, typeof(T));
}

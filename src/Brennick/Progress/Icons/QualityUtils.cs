/*
 * Maps a grade to a fixed colour, white for an unlisted one, and to a card sprite loaded through
 * CommonResourceUtils.Load.
 */
namespace Brennick;

/// <summary>The colour and the card of each grade.</summary>
public static class QualityUtils
{
    public static Color GetColorByQuality(EQuality q) => q switch
    {
        EQuality.Common => new Color(0, 0.576f, 0.945f),
        EQuality.Rare => new Color(0.714f, 0.392f, 1),
        EQuality.Epic => new Color(1, 0.8f, 0.043f),
        _ => Color.White,
    };

    /// <summary>
    /// The path comes from the enum member's name, so Rare gives "bg_rare"; renaming a member
    /// changes which asset is loaded.
    /// </summary>
    public static void GetCardSprite(EQuality q, Action<Sprite?>? callback) =>
        CommonResourceUtils.Load(World.State<State>().QualityBgSprites, q, "bg_" + q.ToString().ToLowerInvariant(), callback);

    private sealed class State
    {
        public readonly Dictionary<EQuality, Sprite?> QualityBgSprites = [];
    }
}

namespace Brennick;

internal static class ChapterMaps
{
    /// <summary>Puts a chapter on the board, with the home base that the player has for chapters of that type.</summary>
    public static void Build(ChapterModel? chapter, EChapterType homeType, bool forceRebuild) =>
        MapsManager.Instance.BuildDevMap(chapter, GameDataManager.Player?.GetKingsModelByChapterType(homeType), forceRebuild);
}

namespace Brennick;

/// <summary>What differs between the kinds of chapter.</summary>
public interface IS1MainChapterRule
{
    void BuildMap(ChapterModel? chapterModel, bool forceRebuild);

    bool IsVictoryResult(bool triggeredByWinEvent);

    /// <summary>Does not save.</summary>
    void ApplyVictorySettlement(ChapterModel? chapterModel);

    int GetCompletedChapterReward(ChapterModel? chapterModel, int earnedCoinInLevel);
}

/// <summary>A chapter of the campaign: winning it pays a fixed reward and opens the next.</summary>
public class S1MainCommonChapterRule : IS1MainChapterRule
{
    public void BuildMap(ChapterModel? chapterModel, bool forceRebuild) =>
        ChapterMaps.Build(chapterModel, EChapterType.Common, forceRebuild);

    public bool IsVictoryResult(bool triggeredByWinEvent) => triggeredByWinEvent;

    public void ApplyVictorySettlement(ChapterModel? chapterModel)
    {
        // Never backwards: a player whose tutorial record is lost plays the first chapter again.
        if (chapterModel is not null && GameDataManager.Player is { } player)
            player.SetCurrentChapterId(Math.Max(player.GetCurrentChapterId(), chapterModel.GetDataId() + 1));
    }

    public int GetCompletedChapterReward(ChapterModel? chapterModel, int earnedCoinInLevel) =>
        chapterModel?.GetChapterReward() ?? 0;
}

/// <summary>A challenge: it cannot be lost, and pays what was brought home before it ended.</summary>
public class S1MainRewardChapterRule : IS1MainChapterRule
{
    public void BuildMap(ChapterModel? chapterModel, bool forceRebuild) =>
        ChapterMaps.Build(chapterModel, EChapterType.Reward, forceRebuild);

    public bool IsVictoryResult(bool triggeredByWinEvent) => true;

    public void ApplyVictorySettlement(ChapterModel? chapterModel) { }

    public int GetCompletedChapterReward(ChapterModel? chapterModel, int earnedCoinInLevel) => Math.Max(earnedCoinInLevel, 0);
}

/*
 * Joins a chapter's design row with its saved record. The getters read the row, while the pass
 * flag lives in the record and is the one thing changed here.
 */
namespace Brennick;

/// <summary>A chapter, and whether the player has won it.</summary>
public class ChapterModel : BaseInfoModel
{
    /// <summary>
    /// Both casts need the base fields to have been filled with the matching types before any
    /// getter is called.
    /// </summary>
    public ChapterInfo Info => (ChapterInfo)info!;
    public ChapterData Data => (ChapterData)data!;

    public float GetEnemySpeed() => Data.EnemySpeed;
    public int GetMaxEnemyAmount() => Data.MaxEnemyAmount;
    public int GetMaxMovingObstacleAmount() => Data.MovingObstacle;
    public int GetMapId() => Data.MapId;
    public int GetSizeOfView() => Data.SizeOfView;
    public string GetNameStr() => Data.NameStr;
    public string GetInfoStr() => Data.InfoStr;
    public int GetRequireChapterId() => Data.RequireChapterId;
    public EChapterType GetChapterType() => (EChapterType)Data.ChapterType;
    public int GetRandObstacle() => Data.RandObstacle;
    public int GetReviveKill() => Data.ReviveKill;
    public int GetGoldReward() => Data.GoldReward;
    public int GetRandGoldVehicleNum() => Data.RandGoldVehicleNum;
    public int GetChapterReward() => Data.ChapterReward;
    /// <summary>
    /// Builds a new list on each call, so a caller may change it without touching the design row.
    /// </summary>
    public List<int> GetEnemyIds() => [.. Data.EnemyIds];

    public bool HasPassed() => Info.HasPassed;
    public bool IsPassed() => HasPassed();

    /// <summary>Does not save.</summary>
    public void SetPassed(bool hasPassed) => Info.HasPassed = hasPassed;
}

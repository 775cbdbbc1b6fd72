namespace Brennick;

/// <summary>The player's progress, as it is saved.</summary>
public class PlayerInfo : BaseSaveInfo
{
    /// <summary>The common chapter that is played next; after the last one, an id that no chapter has.</summary>
    public int CurrentCommonChapterId;

    public int CoinNum;
    public int GemNum;
    public List<ChapterInfo> Chapters = [];
    public List<VehicleInfo> Vehicles = [];
    public List<EnemyInfo> Enemies = [];
    public List<ShopItemInfo> ShopItems = [];
    public List<KingsInfo> Kings = [];
    public List<SkillInfo> Skills = [];

    /// <summary>
    /// The coins of a won chapter, as they are before any doubling, from the victory until they are paid. Saved together with
    /// the pass, so that whatever stops the game in between cannot take them.
    /// </summary>
    public int OwedChapterReward;

    public override void InitDefault()
    {
        CurrentCommonChapterId = CoinNum = GemNum = OwedChapterReward = 0;
        Skills.Add(SkillInfo.GetSkillInfo(ESkillType.Freeze));
        Skills.Add(SkillInfo.GetSkillInfo(ESkillType.Bomb));
    }
}

public class ChapterInfo : BaseSaveInfo
{
    public bool HasPassed;

    public override void InitDefault() => HasPassed = false;
}

public class VehicleInfo : BaseSaveInfo
{
    public bool IsUnlocked;
    public int Lv;

    public override void InitDefault() => (IsUnlocked, Lv) = (false, 0);
}

public class EnemyInfo : BaseSaveInfo
{
    /// <summary>The kind has been introduced to the player.</summary>
    public bool HasShown;

    public override void InitDefault() => HasShown = false;
}

public class ShopItemInfo : BaseSaveInfo
{
    public bool HasBought;
    public long LastBoughtUtcTicks;

    public override void InitDefault() => (HasBought, LastBoughtUtcTicks) = (false, 0);
}

public class KingsInfo : BaseSaveInfo
{
    public int Lv;

    public override void InitDefault() { }
}

public class SkillInfo : BaseSaveInfo
{
    /// <summary>An <see cref="ESkillType"/>.</summary>
    public int SkillType;

    /// <summary>The charges left.</summary>
    public int Amount;

    /// <summary>The skill as a new player has it, with one charge.</summary>
    public static SkillInfo GetSkillInfo(ESkillType t) => new() { SkillType = (int)t, Amount = 1 };

    public override void InitDefault() => Amount = 0;
}

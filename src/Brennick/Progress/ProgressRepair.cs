namespace Brennick;

/// <summary>
/// Brings values that no play can produce, such as those of a hand-edited save, back to ones that the game works with.
/// Records of unknown rows are left alone: they may belong to another version's tables.
/// </summary>
internal static class ProgressRepair
{
    // Leaves room for any reward to be added without overflowing.
    private const int MaxCount = 2_000_000_000;

    public static void Apply(PlayerInfo record)
    {
        Clamp(ref record.CoinNum, MaxCount, "coin balance");
        Clamp(ref record.GemNum, MaxCount, "gem balance");
        Clamp(ref record.OwedChapterReward, MaxCount - record.CoinNum, "reward owed");
        RepairCurrentChapter(record);
        RepairLevels(record);
        RepairSkills(record.Skills);
        foreach (var offer in record.ShopItems)
            Clamp(ref offer.LastBoughtUtcTicks, DateTime.MaxValue.Ticks, "time of purchase");
    }

    private static void RepairCurrentChapter(PlayerInfo record)
    {
        var commonCount = DicStatic.GetAllChapterDatas().Count(row => row.ChapterType != (int)EChapterType.Reward);
        if (record.CurrentCommonChapterId >= 0 && record.CurrentCommonChapterId <= commonCount)
            return;

        var passed = record.Chapters.Where(chapter => chapter.HasPassed && chapter.DataId >= 0 && chapter.DataId < commonCount);
        var next = passed.Select(chapter => chapter.DataId + 1).DefaultIfEmpty().Max();
        Replace(ref record.CurrentCommonChapterId, next, "current chapter");
    }

    private static void RepairLevels(PlayerInfo record)
    {
        foreach (var row in DicStatic.GetAllVehicleDatas())
        {
            if (record.Vehicles.Find(vehicle => vehicle.DataId == row.Id) is { } vehicle)
                Clamp(ref vehicle.Lv, row.UpgradeCost.Length, "vehicle level");
        }

        foreach (var row in DicStatic.GetAllKingsDatas())
        {
            // Beyond the entry that closes the track, every upgrade would be free.
            var top = Array.FindIndex(row.UpgradeCost, cost => GameDataManager.ParseResourceCost(cost).Amount < 0);
            if (record.Kings.Find(kings => kings.DataId == row.Id) is { } kings)
                Clamp(ref kings.Lv, top >= 0 ? top : MaxCount, "home level");
        }
    }

    private static void RepairSkills(List<SkillInfo> skills)
    {
        foreach (var skill in skills)
            Clamp(ref skill.Amount, MaxCount, "number of skill charges");

        foreach (var type in Enum.GetValues<ESkillType>().Where(type => !skills.Exists(skill => skill.SkillType == (int)type)))
        {
            Log.Warning($"The saved progress had no {type} skill.");
            skills.Add(SkillInfo.GetSkillInfo(type));
        }
    }

    private static void Clamp<T>(ref T value, T max, string what) where T : INumber<T> =>
        Replace(ref value, T.Clamp(value, T.Zero, max), what);

    private static void Replace<T>(ref T value, T sound, string what) where T : INumber<T>
    {
        if (value != sound)
            Log.Warning(FormattableString.Invariant($"The saved {what}, {value}, is impossible and became {sound}."));
        value = sound;
    }
}

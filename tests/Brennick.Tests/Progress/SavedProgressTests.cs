/*
 * Checks how progress is stored, loaded, repaired and restored. The disk and host belong to the
 * test and outlive each Stage, so ending one Stage and opening another on the same host plays the
 * part of quitting and restarting. Tests prepare a save with the Save builder or write raw JSON to
 * the store, always before LoadProgress reads it. AssertPlayable is the common check that a
 * damaged or odd save still gives a usable player.
 */
using System.Text;

namespace Brennick.Tests.Progress;

public sealed class SavedProgressTests : IDisposable
{
    /// <summary>
    /// Names the preferences store and also begins its file names: ".json" for the save,
    /// ".json.bak" for the backup and ".json.damaged-1" for an unreadable save set aside.
    /// </summary>
    private const string Store = "Brennick.PlayerInfo";

    private readonly MemoryDisk _disk = new();
    private readonly TestHost _host;

    public SavedProgressTests() => _host = new TestHost { Disk = _disk };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_player_is_stored_with_a_record_for_each_row_and_one_charge_of_each_skill()
    {
        using var stage = new Stage(host: _host);

        stage.LoadProgress().Save();

        // The text is compared literally, so renaming or reordering a stored property fails here.
        // Between the compared pieces nothing is checked.
        var text = new Preferences(Store).GetString("MainData", null);
        Assert.StartsWith(
            """{"CurrentCommonChapterId":0,"CoinNum":0,"GemNum":0,"Chapters":[{"HasPassed":false,"DataId":0},""", text);
        Assert.Contains("""{"HasPassed":false,"DataId":1004}],"Vehicles":[{"IsUnlocked":false,"Lv":0,"DataId":0},""", text);
        Assert.Contains("""],"ShopItems":[{"HasBought":false,"LastBoughtUtcTicks":0,"DataId":0},""", text);
        // Both skill records have a DataId of 0; SkillType is what tells them apart.
        Assert.EndsWith("""
            "Skills":[{"SkillType":1,"Amount":1,"DataId":0},{"SkillType":2,"Amount":1,"DataId":0}],"OwedChapterReward":0,"DataId":0}
            """, text);
    }

    [Fact]
    public void Progress_made_after_a_restore_into_the_live_record_is_saved()
    {
        const string FromElsewhere = """{"CoinNum":70,"Chapters":[{"HasPassed":true,"DataId":5}]}""";
        using (var stage = new Stage(host: _host))
        {
            var player = stage.LoadProgress(Save.AtChapter(2));
            // Restore fills the live record in place. The models must afterwards work on the
            // records that get saved, or the two changes below would be lost.
            Mgr.SaveMgr.Restore(player.Info, FromElsewhere);
            Assert.Equal([5], Passed(player));

            player.Chapters[0].SetPassed(true);
            // No Save is called here: the changes must reach the disk through the setters or the
            // end of the stage. Chapter 5 and the 70 coins come from the restored text, chapter 0
            // and the 9 charges from these lines.
            player.Skills[1].SetNum(9);
        }

        using var restarted = new Stage(host: _host);
        var again = restarted.LoadProgress();
        Assert.Equal([0, 5], Passed(again));
        Assert.Equal((70, 9), (again.GetCoin(), again.Skills[1].GetNum()));

        static IEnumerable<int> Passed(PlayerModel player) =>
            player.Chapters.Where(chapter => chapter.Info.HasPassed).Select(chapter => chapter.GetDataId());
    }

    [Fact]
    public void A_purchase_made_while_time_stands_still_survives_quitting()
    {
        Save.AtChapter(4).WithCoins(30).WriteTo(_host);
        using (var stage = new Stage(host: _host))
        {
            var player = stage.LoadProgress();
            // A save that waited for game time would never be written, so the purchase must reach
            // the disk without it.
            Time.Scale = 0;
            player.SuccessBuy(player.GetShopItemByShopId("gems_daily")!);
        }

        using var restarted = new Stage(host: _host);
        var again = restarted.LoadProgress();
        var offer = again.GetShopItemByShopId("gems_daily")!;
        Assert.Equal((4, 30, (int)offer.GetRes0Num()), (again.GetCurrentChapterId(), again.GetCoin(), again.GetGem()));
        // The offer costs an ad only if the time of the purchase was saved along with the gems.
        Assert.Equal(ECostType.AD, offer.GetCurrentCostType());
    }

    [Fact]
    public void Saving_unchanged_progress_writes_nothing_and_allocates_next_to_nothing()
    {
        using var stage = new Stage(host: _host);
        var player = stage.LoadProgress(Save.AtChapter(150));
        // These saves bring the store up to date before the writes are counted, so a later write
        // can only come from saving unchanged progress.
        player.Save();
        player.Save();
        var writes = _disk.Writes;

        // One chapter record takes about 30 characters as JSON, so building the text anew for 150
        // chapters would far exceed this limit.
        Assert.InRange(Allocation.LeastOf(player.Save), 0, 1024);
        Assert.Equal(writes, _disk.Writes);
    }

    /// <summary>
    /// A reward of 100 turns 120 coins into 220 and a negative one is dropped. Adding the largest
    /// int to 120 would overflow, so the balance ends at 2,000,000,000 instead. The owed text
    /// follows the chapter list, hence its leading comma.
    /// </summary>
    [Theory]
    [InlineData("", 120)]
    [InlineData(""","OwedChapterReward":100""", 220)]
    [InlineData(""","OwedChapterReward":-7""", 120)]
    [InlineData(""","OwedChapterReward":2147483647""", 2_000_000_000)]
    public void A_reward_still_owed_at_a_start_is_paid_then_and_only_then(string owed, int coins)
    {
        using (var stage = new Stage(host: _host))
        {
            new Preferences(Store).SetString(
                "MainData", $$"""{"CurrentCommonChapterId":5,"CoinNum":120,"Chapters":[{"HasPassed":true,"DataId":4}]{{owed}}}""");
            var player = stage.LoadProgress();
            Assert.Equal((coins, 0, 5), (player.GetCoin(), player.Info.OwedChapterReward, player.GetCurrentChapterId()));
        }

        // The second start would pay again if the new balance had been stored without clearing the
        // debt.
        using var restarted = new Stage(host: _host);
        Assert.Equal((coins, 0), (restarted.LoadProgress().GetCoin(), Mgr.SaveMgr.Load<PlayerInfo>().OwedChapterReward));
    }

    [Fact]
    public void Impossible_values_are_repaired_and_the_records_of_unknown_rows_are_kept()
    {
        using var stage = new Stage(host: _host);
        // Each record breaks a different rule. Chapter 6 appears twice and counts as passed;
        // chapter 1000 is passed but not common, so the current chapter becomes 7. Levels -3 and
        // 900 are brought into range. The purchase ticks lie beyond DateTime.MaxValue, about
        // 3.16e18, yet asking for the offer's price must not throw.
        new Preferences(Store).SetString("MainData", """
            {"CurrentCommonChapterId":1002,"CoinNum":2147483647,"GemNum":-5,
             "Chapters":[null,{"HasPassed":true,"DataId":6},{"HasPassed":false,"DataId":6},{"HasPassed":true,"DataId":1000}],
             "Vehicles":[{"Lv":-3,"DataId":0},{"IsUnlocked":true,"Lv":900,"DataId":1},{"Lv":77,"DataId":55}],
             "Enemies":null,"ShopItems":[{"HasBought":true,"LastBoughtUtcTicks":9000000000000000000,"DataId":1}],
             "Kings":[{"Lv":500,"DataId":0}],"Skills":[{"SkillType":2,"Amount":-1},{"SkillType":9,"Amount":1}]}
            """);

        var player = stage.LoadProgress();

        Assert.Equal((7, 0), (player.GetCurrentChapterId(), player.GetGem()));
        Assert.True(player.Chapters[6].HasPassed());
        Assert.Equal(
            (true, true, true), (player.Vehicles[0].CanUpgrade(), player.Vehicles[1].IsMaxLv(), player.Kings[0].IsMaxLv()));
        Assert.Equal(77, player.Info.Vehicles.Single(vehicle => vehicle.DataId == 55).Lv);
        AssertPlayable(player);
        // AssertPlayable has bought every offer by now, so a balance that began at the largest int
        // must not have wrapped to a negative one.
        Assert.True(player.GetCoin() > 2_000_000_000);
    }

    [Fact]
    public void No_mutation_of_the_file_stops_the_game_or_gets_deleted_unread()
    {
        Save.AtChapter(30).WithCoins(900).WriteTo(_host);
        var good = _disk.Files[Store + ".json"];
        string[] junk = ["-", "9999999", "null", "\"", "{", "]", ",", ".5", "e999", "\\", "\0", ""];
        // A fixed seed repeats the same mutations on each run, and another can be given to explore
        // further.
        var seed = TestSeed.Or(1);
        var random = new Random(seed);
        for (var attempt = 0; attempt < 300; attempt++)
        {
            // The chapter records in the middle are all alike.
            var place = attempt % 2 == 0 ? random.Next(200) : good.Length - 1 - random.Next(1100);
            var insert = Encoding.UTF8.GetBytes(junk[random.Next(junk.Length)]);
            // Puts the junk in at the chosen place and drops either no byte or one, so both
            // insertions and replacements occur.
            byte[] mutated = [.. good[..place], .. insert, .. good[(place + random.Next(2))..]];
            // Clearing the disk removes what earlier attempts set aside, so a damaged file found
            // below belongs to this attempt.
            _disk.Files.Clear();
            (_disk.Files[Store + ".json"], _disk.Files[Store + ".json.bak"]) = (mutated, good);

            using var stage = new Stage(seed, _host);
            var player = stage.LoadProgress();
            // Read before AssertPlayable, whose purchases might log errors of their own. A
            // mutation that still parses may change values, so chapter and coins are compared only
            // when the backup had to be used.
            var wasUnreadable = stage.Errors.Count > 0;
            if (wasUnreadable)
                Assert.Equal((30, 900), (player.GetCurrentChapterId(), player.GetCoin()));
            AssertPlayable(player);
            // Arrays compare by reference here: the very bytes that could not be read must have
            // been set aside. For a readable file the entry is missing, and null differs from the
            // mutated array.
            Assert.Equal(wasUnreadable, _disk.Files.GetValueOrDefault(Store + ".json.damaged-1") == mutated);
        }
    }

    [Fact]
    public void Enemy_records_can_be_removed_added_and_updated_and_each_change_is_saved()
    {
        using var stage = new Stage(host: _host);
        var player = stage.LoadProgress();

        Assert.Equal((false, false), (player.TryAddEnemy(2, out var existing), player.TryAddEnemy(99, out _)));
        Assert.Same(player.Enemies[2], existing);
        Assert.Equal((true, false), (player.TryRemoveEnemy(2), player.TryRemoveEnemy(2)));
        Assert.DoesNotContain(StoredEnemies(), enemy => enemy.DataId == 2);
        Assert.True(player.TryAddEnemy(2, out _) && player.TryUpdateEnemy(2, enemy => enemy.HasShown = true));

        Assert.Equal(2, Assert.Single(StoredEnemies(), enemy => enemy.HasShown).DataId);
        // Enemy 0 counts as shown in the model although its stored flag is false, so the model and
        // the record differ by that one.
        Assert.Equal([0, 2], player.Enemies.Where(enemy => enemy.HasShown()).Select(enemy => enemy.GetDataId()));

        static List<EnemyInfo> StoredEnemies() => new SaveManager().Load<PlayerInfo>().Enemies;
    }

    /// <summary>
    /// The highest common chapter passed decides, whatever gaps lie below it: 2 and 5 give 6, and
    /// none gives 0. In the last case 200 and 1001 do not count as common, so 3 leads to 4.
    /// </summary>
    [Theory]
    [InlineData(-1, new int[0], 0)]
    [InlineData(-1, new[] { 0 }, 1)]
    [InlineData(-1, new[] { 2, 5 }, 6)]
    [InlineData(9999, new[] { 3, 200, 1001 }, 4)]
    public void An_impossible_current_chapter_becomes_the_one_after_the_last_common_chapter_passed(
        int current, int[] passed, int repaired)
    {
        using var stage = new Stage(host: _host);
        var chapters = string.Join(',', passed.Select(id => $$"""{"HasPassed":true,"DataId":{{id}}}"""));
        new Preferences(Store).SetString("MainData", $$"""{"CurrentCommonChapterId":{{current}},"Chapters":[{{chapters}}]}""");

        Assert.Equal(repaired, stage.LoadProgress().GetCurrentChapterId());
    }

    [Fact]
    public void An_enemy_record_that_is_added_or_removed_is_on_disk_at_once()
    {
        using var stage = new Stage(host: _host);
        var player = stage.LoadProgress();
        player.Save();

        Assert.True(player.TryRemoveEnemy(0) && player.TryRemoveEnemy(2));
        // The ids are sorted first because a record that is added again need not return to its old
        // position.
        Assert.Equal([1, 3], StoredEnemies().Select(enemy => enemy.DataId).Order().Take(2));
        Assert.True(player.TryAddEnemy(2, out var added));

        Assert.Equal([1, 2, 3], StoredEnemies().Select(enemy => enemy.DataId).Order().Take(3));
        Assert.Same(added, player.Enemies.Single(enemy => enemy.GetDataId() == 2));

        static List<EnemyInfo> StoredEnemies() => new SaveManager().Load<PlayerInfo>().Enemies;
    }

    /// <summary>
    /// Changes the player: it buys each offer and saves. Exact balances must be compared before the
    /// call.
    /// </summary>
    private static void AssertPlayable(PlayerModel player)
    {
        Assert.Equal(EChapterType.Common, player.GetCurrentChapter()?.GetChapterType());
        Assert.All(Enum.GetValues<ESkillType>(), skill => Assert.True(player.GetSkill(skill)!.GetNum() >= 0));
        Assert.True(player.GetCoin() >= 0 && player.GetUnlockedVehicleMaxHp() > 0);
        foreach (var offer in player.ShopItems)
        {
            // The result does not matter; the call must only get through without throwing.
            offer.GetCurrentCostType();
            player.SuccessBuy(offer);
        }

        player.Save();
    }
}

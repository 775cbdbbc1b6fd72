/*
 * Tests when models are saved, how table rows are joined to saved records, and how the player's
 * record counts days, ads and rating popups. Most tests boot a `Stage` and drive time themselves,
 * through Run for game time or the host's clock for calendar time. Saved results are read back
 * through a new SaveManager or a second stage on the same host.
 */
namespace Velmora.Tests.Saving;

public class DataStaticTests
{
    [Fact]
    public void The_auto_save_runs_every_two_seconds_of_game_time_and_whenever_the_player_leaves()
    {
        var model = new CountingModel();
        using (var stage = new Stage().Boot())
        {
            DataStatic.AddAutoSaveModel(model);
            // Adding the model twice must not save it twice: five seconds then give two saves, at
            // two and four seconds, and not four.
            DataStatic.AddAutoSaveModel(model);
            DataStatic.InitFrameworkData();

            stage.Run(5);
            Assert.Equal(2, model.Saves);

            // A scale of zero stops game time, so five more seconds bring no timed save.
            Time.Scale = 0;
            stage.Run(5);
            Assert.Equal(2, model.Saves);

            // Losing focus and pausing each save once; coming back saves nothing.
            stage.SetFocus(false);
            Assert.Equal(3, model.Saves);
            stage.SetFocus(true);
            Assert.Equal(3, model.Saves);

            stage.SetPaused(true);
            Assert.Equal(4, model.Saves);
            stage.SetPaused(false);
            Assert.Equal(4, model.Saves);
        }

        // Closing the stage brings the fifth save, so this check has to come after the using
        // block.
        Assert.Equal(5, model.Saves);
    }

    [Fact]
    public void The_timed_save_leaves_a_slow_disk_to_another_thread_and_a_later_save_still_wins()
    {
        using var host = new TestHost { Disk = new MemoryDisk { IsSlow = true } };
        using (var stage = new Stage(host: host).Boot())
        {
            var (hasBegun, mayFinish) = (new ManualResetEventSlim(), new ManualResetEventSlim());
            ((MemoryDisk)host.Disk).Fails = operation =>
            {
                // Holds back the first write alone; once hasBegun is set, later writes pass
                // straight through.
                if (operation == "Write" && !hasBegun.IsSet)
                {
                    Assert.False(stage.World.MainThread.IsCurrent);
                    hasBegun.Set();
                    mayFinish.Wait();
                }

                // No operation fails here; the hook serves to block the write and check its
                // thread.
                return false;
            };
            DataStatic.AddAutoSaveModel(DataStatic.Setting);

            // The timed save comes after two seconds of game time, and its write then waits on the other thread.
            stage.Run(2.5f);
            stage.WaitFor(() => hasBegun.IsSet);
            // Changes the setting while the older state is still waiting to be written.
            DataStatic.Setting.SaveSettinginfoSound(false);
            stage.Run(5);
            // Until this is set the first write stays blocked, so it has to come before the stage
            // closes.
            mayFinish.Set();
        }

        // A new stage on the same host sees what reached the disk. If the held write landed last,
        // the older sound setting would come back.
        using var restarted = new Stage(host: host).Boot();
        Assert.False(DataStatic.Setting.GetSettinginfoSound());
    }

    [Fact]
    public void Rows_join_their_first_record_and_no_record_is_dropped()
    {
        // Id 2 occurs twice and id 7 has no row. Row 2 takes the first match, with 5 coins, and
        // rows 1 and 3 get new records appended to the list, giving 2, 7, 2, 1, 3.
        List<Purse> records = [new() { DataId = 2, coins = 5 }, new() { DataId = 7 }, new() { DataId = 2, coins = 6 }];

        var models = DataStatic.InitModelsByDataAndInfo<CountingModel, Purse, Row>([new(1), new(2), new(3)], records);

        Assert.Equal([(1, 0), (2, 5), (3, 0)], models.Select(model => (model.GetDataId(), ((Purse)model.info!).coins)));
        Assert.Equal([2, 7, 2, 1, 3], records.Select(record => record.DataId));
    }

    [Fact]
    public void The_player_record_model_and_the_static_operations_share_one_record()
    {
        using var stage = new Stage().Boot();

        PlayerStatic.RecordWatchRewardAD();
        DataStatic.PlayerRecord.RatingPopupSuccess();
        PlayerStatic.SetHasRateUs(true);

        // Reads from storage, so the changes made by both routes must already be saved. With
        // separate records, the later save would wipe out the other's fields.
        var stored = new SaveManager().Load<PlayerRecordInfo>();
        Assert.Equal((1, true, true), (stored.rewardVideoWatchedNum, stored.hasRateUsOrRefuseThrice, stored.hasRateUs));
        Assert.Equal(DataStatic.Dcid, stored.Duid);
    }

    [Fact]
    public void Daily_counters_follow_the_calendar()
    {
        using var stage = new Stage().Boot();
        PlayerStatic.RecordLastStayInGame();
        PlayerStatic.RecordWatchRewardAD();
        PlayerStatic.RecordWatchRewardAD();
        // The tuple is evaluated from left to right, so the first Signup succeeds and the second,
        // on the same day, is refused.
        Assert.Equal((true, false, 2), (PlayerStatic.Signup(), PlayerStatic.Signup(), PlayerStatic.GetTodayWatchRewardADTime()));

        stage.Host.Clock.Advance(TimeSpan.FromDays(300));
        PlayerStatic.RecordWatchRewardAD();
        // The sign-up days add up to 2 over the gap, whereas the ad count starts again at 1 on the
        // new day.
        Assert.Equal((true, 2, 1), (PlayerStatic.Signup(), PlayerStatic.GetSignupDays(), PlayerStatic.GetTodayWatchRewardADTime()));
        Assert.Equal((300, 300 * 24 * 60), (PlayerStatic.GetInstallDays(), PlayerStatic.GetMinutesSinceLastStayInGame()));

        // The clock now stands a day before the recorded stay; the answer is held at 0 instead of
        // −1440 minutes.
        stage.Host.Clock.Advance(TimeSpan.FromDays(-301));
        Assert.Equal(0, PlayerStatic.GetMinutesSinceLastStayInGame());
    }

    [Fact]
    public void The_rating_popup_waits_eight_hours_and_gives_up_after_three_showings()
    {
        using var stage = new Stage().Boot();
        var record = DataStatic.PlayerRecord;

        for (var shown = 0; shown < 3; shown++)
        {
            Assert.True(record.CanRatingPopup());
            record.AddRatingPopupTimes();
            // 7.5 hours are too few; the further hour makes 8.5 and opens the popup again.
            stage.Host.Clock.Advance(TimeSpan.FromHours(7.5));
            Assert.False(record.CanRatingPopup());
            stage.Host.Clock.Advance(TimeSpan.FromHours(1));
        }

        // The wait since the third showing is over too, so this refusal comes from the count.
        Assert.False(record.CanRatingPopup());
    }

    [Fact]
    public void A_mangled_date_does_not_cost_the_player_an_ad_reward()
    {
        using var stage = new Stage();
        // Saved before Boot, so that start-up loads the date that cannot be parsed.
        new SaveManager().Save(new PlayerRecordInfo { lastWatchADTime = "yesterday", rewardVideoWatchedNum = 4 });
        stage.Boot();

        PlayerStatic.RecordWatchRewardAD();

        Assert.Equal(5, DataStatic.PlayerRecord.GetWatchRewardADTime());
    }

    private sealed class Row(int id) : BaseData
    {
        public override int GetId() => id;
    }

    /// <summary>
    /// Counts calls to Save in place of writing anything, so the tests can tell exactly when a save
    /// is triggered.
    /// </summary>
    private sealed class CountingModel : BaseInfoModel
    {
        public int Saves { get; private set; }

        public override void Save() => Saves++;
    }
}

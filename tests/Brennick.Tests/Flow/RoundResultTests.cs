/*
 * Covers the end of a round: what a win pays, what a defeat offers, and how either survives ads,
 * pauses, quitting and a killed process. The tests bring a round to its end with ClearLot,
 * WinRound or LoseRound, act on the panel that follows, and compare coins, chapter and time scale.
 * Where a reward has to outlast the process, a second game is started from the same saves, or from
 * the copy of the disk that Kill takes, and its coins are compared with a sum worked out
 * beforehand.
 */
using static Brennick.Tests.Flow.GameShortcuts;

namespace Brennick.Tests.Flow;

public class RoundResultTests
{
    public enum Leaving { Quit, QuitUnderTheAd, Settings }

    /// <summary>
    /// In the order in which a claim goes through them, except that the last two are alternatives:
    /// a plain claim or a doubled one.
    /// </summary>
    public enum Killed { InTheCelebration, OnTheWinPanel, UnderTheAd, AfterConfirming, AfterTheVideo }

    [Fact]
    public void Escape_on_the_win_panel_pays_the_reward_once()
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.WinRound();
        var coins = game.Coins;

        game.Press(Key.Escape);
        // The second press comes while the claim is under way and must not pay again.
        game.Press(Key.Escape);
        game.RunUntil(game.IsOpen<ChapterPanel>);

        Assert.Equal(coins + game.Chapter(4).GetChapterReward(), game.Coins);
        Assert.Equal(1, Time.Scale);
        Assert.True(game.Board.HasActiveLayoutForSameChapter(game.Chapter(5)));
    }

    [Theory]
    [InlineData(Confirm, false, 1)]
    [InlineData(Confirm, true, 1)]
    [InlineData(GameShortcuts.Double, false, 2)]
    [InlineData(GameShortcuts.Double, true, 2)]
    public void A_double_click_on_the_win_panel_pays_once(string button, bool hasNoAds, int times)
    {
        using var game = Game.Start(hasNoAds ? Save.AtChapter(4).WithNoAds() : Save.AtChapter(4));
        game.ClearLot();
        game.AwaitWinPanel();
        var coins = game.Coins;

        game.DoubleClick(game.Element<WinPanel>(button));
        // Whether an ad follows depends on the button and the save, and one left open would block
        // the way back.
        if (game.Ad is not null)
            game.WatchAd();
        game.Settle();

        Assert.True(game.IsOnChapterScreen);
        using var nextRun = game.Restart();
        // Read in the next run, so the sum must have been saved and not paid again at the start.
        Assert.Equal(coins + times * nextRun.Chapter(4).GetChapterReward(), nextRun.Coins);
    }

    [Fact]
    public void A_skipped_video_leaves_the_win_panel_waiting_with_its_reward()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.ClearLot();
        game.AwaitWinPanel();
        var coins = game.Coins;

        game.Click<WinPanel>(GameShortcuts.Double);
        // Escape skips the video. The reward is neither paid nor lost, and time stays stopped
        // under the panel.
        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal((coins, 0, true), (game.Coins, Time.Scale, game.IsOpen<WinPanel>()));

        game.Choose<WinPanel>(Confirm);
        Assert.Equal(coins + game.Chapter(4).GetChapterReward(), game.Coins);
    }

    [Theory]
    [InlineData(Leaving.Quit, false)]
    [InlineData(Leaving.Quit, true)]
    [InlineData(Leaving.QuitUnderTheAd, true)]
    [InlineData(Leaving.Settings, false)]
    public void A_reward_that_is_left_behind_is_credited_once_and_undoubled(Leaving way, bool fromWinPanel)
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.ClearLot();
        if (fromWinPanel)
            game.AwaitWinPanel();
        if (way == Leaving.QuitUnderTheAd)
            game.Click<WinPanel>(GameShortcuts.Double);
        if (way == Leaving.Settings)
            game.OpenSettings();
        // Worked out before the round is left, because leaving through the settings credits the
        // reward right away.
        var expected = game.Coins + game.Chapter(4).GetChapterReward();

        if (way == Leaving.Settings)
        {
            game.Choose<SettingsPanel>("Root/QuitBtn");
            Assert.Equal((expected, false, 1), (game.Coins, game.IsOpen<WinPanel>(), Time.Scale));
        }

        // After the settings this must add nothing more; after a quit it shows the reward that was
        // still open.
        using var nextRun = game.Restart();
        Assert.Equal((expected, 5), (nextRun.Coins, nextRun.Player.GetCurrentChapterId()));
    }

    [Theory]
    [InlineData(Killed.InTheCelebration, 1)]
    [InlineData(Killed.OnTheWinPanel, 1)]
    [InlineData(Killed.UnderTheAd, 1)]
    [InlineData(Killed.AfterConfirming, 1)]
    [InlineData(Killed.AfterTheVideo, 2)]
    public void A_kill_at_any_step_of_the_claim_loses_no_reward_and_pays_none_twice(Killed moment, int times)
    {
        var disk = new MemoryDisk();
        using var host = new TestHost { Disk = disk };
        using var game = Game.Start(Save.AtChapter(4), host: host);
        // Only a video watched to its end doubles the reward: one cut off by the kill counts once.
        var expected = game.Coins + times * game.Chapter(4).GetChapterReward();
        game.StartRound();

        // The celebration's own coins are left out: the auto-save keeps them as they come.
        game.Board.victoryRoadCoinPerTile = 0;
        game.ClearLot();
        // Each condition takes the claim one step further and stops at the chosen moment.
        // AfterTheVideo, for instance, passes the win panel, the click on the video button and the
        // ad, while UnderTheAd stops with the ad still open.
        if (moment != Killed.InTheCelebration)
            game.AwaitWinPanel();
        if (moment is Killed.UnderTheAd or Killed.AfterTheVideo)
            game.Click<WinPanel>(GameShortcuts.Double);
        if (moment == Killed.AfterTheVideo)
            game.WatchAd();
        if (moment == Killed.AfterConfirming)
            game.Click<WinPanel>(Confirm);

        using var leftOnTheDisk = new TestHost { Disk = Kill(game, disk) };
        using var nextRun = Game.Start(host: leftOnTheDisk);
        Assert.Equal((expected, true, 5), (nextRun.Coins, nextRun.Chapter(4).HasPassed(), nextRun.Player.GetCurrentChapterId()));
        // The first start may have settled an open reward; a second one must not find it again.
        using var runAfter = nextRun.Restart();
        Assert.Equal(expected, runAfter.Coins);
    }

    [Fact]
    public void A_challenge_killed_on_its_win_panel_pays_its_gold_at_the_next_start()
    {
        var disk = new MemoryDisk();
        using var host = new TestHost { Disk = disk };
        using var game = Game.Start(Save.AtChapter(4).WithNoAds(), host: host);
        game.StartChallenge();
        var (challenge, coins) = (game.Main.GetCurrentChapterModel()!, game.Coins);
        // Without coins from the celebration, the challenge's gold is the only thing that can
        // change the sum.
        game.Board.victoryRoadCoinPerTile = 0;
        game.Board.NotifyCoinVehicleDeliveredHome(12);
        // A challenge has no defeat: when its home falls, it ends on the win panel.
        game.LoseRound();
        Assert.True(game.IsOpen<WinPanel>());

        using var leftOnTheDisk = new TestHost { Disk = Kill(game, disk) };
        using var nextRun = Game.Start(host: leftOnTheDisk);
        // One gold vehicle came home, so the gold reward is due once.
        Assert.Equal(coins + challenge.GetGoldReward(), nextRun.Coins);
        Assert.True(nextRun.Chapter(challenge.GetDataId()).HasPassed());
    }

    [Fact]
    public void A_home_that_falls_after_the_victory_changes_nothing()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.ClearLot();

        // The round is already won, so the fall of the home must not bring up the lose panel.
        game.Homes[0].ApplyDamage(int.MaxValue);

        Assert.False(game.IsOpen<LosePanel>());
        game.AwaitWinPanel();
    }

    [Fact]
    public void A_challenge_ends_once_and_in_a_victory_and_pays_its_gold_only_then()
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.StartChallenge();
        var (challenge, coins) = (game.Main.GetCurrentChapterModel()!, game.Coins);
        game.Board.NotifyCoinVehicleDeliveredHome(12);
        game.Board.NotifyCoinVehicleDeliveredHome(12);
        // The gold of a challenge is held back until its end, unlike that of a common chapter.
        Assert.Equal(coins, game.Coins);

        game.LoseRound();
        // Read again, because the end of the round may have paid coins of its own that are not
        // part of the gold.
        coins = game.Coins;
        // Reports the defeat a second time, which must neither end the challenge again nor count
        // its gold twice.
        EventManager.Trigger(new ParkingGameOverEvent(game.Board, game.Homes[0]));
        Assert.Equal("2", game.TextOf<WinPanel>("Root/GoldVehicle/GoldManNumTxt"));
        Assert.False(game.Element<WinPanel>("Root/WinImg").IsActive);
        game.Choose<WinPanel>(Confirm);

        Assert.Equal(coins + 2 * challenge.GetGoldReward(), game.Coins);
        // The challenge is passed, but the player's current chapter does not move on.
        Assert.Equal((true, 4), (challenge.HasPassed(), game.Player.GetCurrentChapterId()));
    }

    [Fact]
    public void A_new_enemy_that_stops_time_as_a_challenge_begins_does_not_keep_the_loading_panel_up()
    {
        using var game = Game.Start(Save.AtChapter(4).WithEnemiesUnmet());
        // Puts an enemy that the player has not met into the challenge, so that its introduction
        // stops time right at the start.
        game.Player.GetAllRewardChapters()[0].Data.EnemyIds = [1];

        game.StartChallenge();

        Assert.True(game.IsOpen<NewEnemyPanel>());
    }

    [Fact]
    public void Gold_in_a_common_chapter_is_credited_at_once_at_the_chapters_rate_or_else_the_vehicles()
    {
        using var game = Game.Start(Save.AtChapter(4).WithCoins(0));
        game.StartRound();

        game.Chapter(4).Data.GoldReward = 5;
        game.Board.NotifyCoinVehicleDeliveredHome(12);
        game.Chapter(4).Data.GoldReward = 0;
        game.Board.NotifyCoinVehicleDeliveredHome(12);

        // The first vehicle pays the chapter's rate of 5. With that rate at 0, the second pays its
        // own 12, which makes 17.
        Assert.Equal(17, game.Coins);
    }

    [Fact]
    public void The_lose_panel_revives_once_for_each_attempt()
    {
        using var game = Game.Start(Save.AtChapter(8).WithNoAds());
        game.LoseRound();
        game.Choose<LosePanel>(Revive);
        Assert.Equal((false, 1, true), (game.IsOpen<LosePanel>(), Time.Scale, game.Homes[0].IsTargetAlive));

        game.LoseRound();
        // The revive of this attempt has been used, so the button is gone after the second defeat.
        Assert.False(game.Element<LosePanel>(Revive).IsActive);
        game.Choose<LosePanel>(GiveUp);
        Assert.True(game.IsOnChapterScreen);
        Assert.Equal(8, game.Player.GetCurrentChapterId());

        // A new attempt at the same chapter offers the revive again.
        game.LoseRound();
        Assert.True(game.CanClick(game.Element<LosePanel>(Revive)));
    }

    // Put away, the panel would leave a round that is over, which emptying the lot could not win.
    [Theory]
    [InlineData(4, false)]
    [InlineData(11, false)]
    [InlineData(11, true)]
    public void Escape_on_the_lose_panel_gives_up(int chapter, bool hasRevived)
    {
        using var game = Game.Start(Save.AtChapter(chapter).WithNoAds());
        game.LoseRound();
        if (hasRevived)
        {
            // Uses up the revive first, so that Escape is also tried on a panel that no longer
            // offers one.
            game.Choose<LosePanel>(Revive);
            game.LoseRound();
        }

        game.Press(Key.Escape);
        game.Settle();

        Assert.True(game.IsOnChapterScreen, $"Escape left {game.Situation}");
        Assert.Equal((chapter, 1), (game.Player.GetCurrentChapterId(), Time.Scale));
    }

    public enum Aside { SettingsClosedOverIt, SettingsQuitOverIt, SkippedRevive, LookingAway, MinimisedForAnHour }

    // Whatever comes between a defeat and the choice on its panel, the round stays still under the panel or is left.
    [Theory]
    [InlineData(Aside.SettingsClosedOverIt, false)]
    [InlineData(Aside.SettingsQuitOverIt, true)]
    [InlineData(Aside.SkippedRevive, false)]
    [InlineData(Aside.LookingAway, false)]
    [InlineData(Aside.MinimisedForAnHour, false)]
    public void A_lost_round_never_runs_again_without_a_revive(Aside aside, bool leaves)
    {
        using var game = Game.Start(Save.AtChapter(11));
        game.StartRound();
        // Opened before the defeat, so that the settings are already there when the round is lost.
        if (aside is Aside.SettingsClosedOverIt or Aside.SettingsQuitOverIt)
            game.OpenSettings();
        game.LoseRound();

        switch (aside)
        {
            case Aside.SettingsClosedOverIt:
                game.Click<SettingsPanel>("Root/CloseBtn");
                break;
            case Aside.SettingsQuitOverIt:
                game.Click<SettingsPanel>("Root/QuitBtn");
                break;
            case Aside.SkippedRevive:
                game.Click<LosePanel>(Revive);
                // This save still has ads, so the revive has to be earned with a video, and
                // skipping it must leave the round lost.
                game.RunUntil(() => game.Ad is not null);
                game.Press(Key.Escape);
                break;
            case Aside.LookingAway:
                game.SetFocus(false);
                game.Run(1);
                game.SetFocus(true);
                break;
            case Aside.MinimisedForAnHour:
                game.SetFocus(false);
                game.SetPaused(true);
                // Only the host's clock moves, as when the app lies in the background for an hour.
                game.Host.Clock.Advance(TimeSpan.FromHours(1));
                game.SetPaused(false);
                game.SetFocus(true);
                break;
        }
        // Three seconds are enough for a round that had wrongly started again to be noticed.
        game.Run(3);
        game.Settle();

        if (leaves)
        {
            Assert.True(game.IsOnChapterScreen && !game.IsOpen<LosePanel>(), $"Left in {game.Situation}");
            return;
        }
        Assert.Equal((true, 0, false), (game.IsOpen<LosePanel>(), Time.Scale, game.Homes[0].IsTargetAlive));
        // Shows that the panel still works after the interruption and lets the player out.
        game.ReturnToChapterScreen();
    }

    // Once the panel has gone and before the cover has closed, the gear of the round is in reach.
    [Fact]
    public void A_lost_round_on_its_way_out_stays_still_under_the_settings()
    {
        using var game = Game.Start(Save.AtChapter(11));
        game.LoseRound();
        game.Click<LosePanel>(GiveUp);
        game.RunUntil(() => game.Ad is not null);
        game.WatchAd();

        // Clicks the place rather than the button, so the click lands on whatever is there at that
        // moment.
        game.Click(game.CenterOf(game.Element<TopPanel>("Root/SettingsBtn")));
        game.Step(10);
        game.Press(Key.Escape);
        // Checks frame by frame, since time might run for a moment only. The limit ends the wait
        // if the round is never left, and the last check then fails.
        for (var frame = 0; frame < 600 && game.Main.IsPlayingChapter; frame++)
        {
            Assert.True(Time.Scale == 0, $"Time runs in the lost round, with {game.Situation}");
            game.Step();
        }

        Assert.True(game.Settle().IsOnChapterScreen, $"Left in {game.Situation}");
    }

    /// <summary>
    /// An ad needs a save that has not bought them off, and either the finished tutorial or chapter
    /// 5, which is reached once chapters 0 to 4 are passed.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false)]
    [InlineData(4, true, false, true)]
    [InlineData(5, false, false, true)]
    [InlineData(5, true, true, false)]
    public void Interstitials_begin_after_the_challenge_tutorial_or_five_chapters(
        int chapter, bool isTaught, bool hasNoAds, bool showsAd)
    {
        using var game = Game.Start(hasNoAds ? Save.AtChapter(chapter).WithNoAds() : Save.AtChapter(chapter));
        game.LoseRound();
        // The save comes with its tutorials done, so the untaught case has to take this one back.
        if (!isTaught)
            DataStatic.TutorialRecord.UnfinishTutorial(GameTutorialManager.TutorialIds.Challenge);

        game.Click<LosePanel>(GiveUp);
        // The end of an interstitial shown at another place must not be taken for the end of this
        // one.
        EventManager.Trigger(new ADInterstitialClosedEvent("Elsewhere", ""));
        game.RunUntil(() => game.Ad is not null || !game.IsOpen<LosePanel>());

        // Either the ad is up and the loading panel is not yet, or there is no ad and the loading
        // panel is already open.
        Assert.Equal((showsAd, showsAd), (game.Ad is not null, !game.IsOpen<LoadingPanel>()));
        if (showsAd)
            game.WatchAd();
        Assert.True(game.Settle().IsOnChapterScreen);
    }

    [Fact]
    public void Video_upgrades_are_offered_by_running_game_time_and_not_for_the_last_few_vehicles()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.FortifyHomes();
        var hud = game.Panel<PlayChapterPanel>();

        game.OpenSettings();
        // These twenty seconds pass while the settings stop time and must not count. The first
        // offer comes between 8 and 10 seconds of running time.
        game.Run(20);
        game.Press(Key.Escape);
        game.Run(8);
        Assert.Equal(0, hud.VideoUpgradeCount);
        game.Run(2);
        Assert.Equal(1, hud.VideoUpgradeCount);

        var (keep, left) = (game.Board.Vehicles.Single(vehicle => vehicle.vehicleType == EVehicleType.Video), game.Board.Vehicles);
        // Leaves the upgraded vehicle and three others. With so few, the next sixteen seconds must
        // bring no new offer.
        left.Except([keep]).Skip(3).ToList().ForEach(vehicle => vehicle.Owner.Destroy());
        game.Run(16);
        Assert.Equal(0, hud.VideoUpgradeCount);
    }

    /// <summary>What a kill leaves: the files as they are on the disk now, without the saves of an orderly quit.</summary>
    private static MemoryDisk Kill(Game game, MemoryDisk disk)
    {
        var left = new MemoryDisk();
        foreach (var (name, bytes) in disk.Files)
            left.Files[name] = bytes;
        // Comes after the copying, because disposing of the game may still save, and a killed
        // process would not have.
        game.Dispose();
        return left;
    }
}

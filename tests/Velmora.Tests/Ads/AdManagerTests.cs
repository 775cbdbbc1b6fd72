/*
 * Tests the ad manager against a scripted network: a test asks Mgr.AdMgr for an ad, has the
 * network report what became of it, and compares answers, events, the time scale or the calls that
 * reached the network. Start boots a stage with that network and, unless told otherwise, a
 * rewarded ad and an interstitial loaded. The unit names and gaps that the tests expect come from
 * Config.
 */
using static Velmora.AD.AdKind;
using static Velmora.AD.AdStage;

namespace Velmora.Tests;

public class AdManagerTests
{
    /// <summary>
    /// The cases are a reward in order, one that comes after the ad has closed and so no longer
    /// counts, a failed display with stray reports behind it, and a run with each report doubled.
    /// </summary>
    [Theory]
    [InlineData(true, Displayed, RewardEarned, Hidden)]
    [InlineData(false, Displayed, Hidden, RewardEarned)]
    [InlineData(false, DisplayFailed, Hidden, Displayed)]
    [InlineData(true, Displayed, Displayed, RewardEarned, RewardEarned, Hidden, Hidden)]
    public void A_rewarded_request_gets_one_answer_and_time_comes_back(bool isRewarded, params AdStage[] stages)
    {
        using var stage = Start(out var network);
        List<bool> answers = [], closes = [];
        EventManager.AddListener<ADRewardVideoClosedEvent>(e => closes.Add(e.IsRewarded));
        // Not 1, so that the last assertion can tell the old scale restored from a mere reset to
        // 1.
        Time.Scale = 0.5f;

        Mgr.AdMgr.ShowRewardAD("LoseRevive", answers.Add);
        network.Report(Rewarded, stages);

        Assert.Equal([isRewarded], answers);
        Assert.Equal([isRewarded], closes);
        Assert.Equal(0.5f, Time.Scale);
    }

    [Fact]
    public void Whatever_the_order_of_requests_and_outcomes_time_stands_still_exactly_under_a_video()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var stage = Start(out var network, seed);
            List<int> answers = [];
            // The test's own account of the screen: shows counts the calls to show that have been
            // displayed or have failed, so a call beyond that number still waits for its outcome.
            var (shows, isOnScreen) = (0, false);
            void Request()
            {
                var index = answers.Count;
                answers.Add(0);
                Mgr.AdMgr.ShowRewardAD("WinDouble", _ =>
                {
                    answers[index]++;
                    // Some answers ask for another ad from within the callback, so requests also
                    // arrive in the midst of an answer.
                    if (Chance.Value() < 0.3f)
                        Request();
                });
            }
            bool IsAShowWaiting() => network.Calls.Count(call => call == "Show Rewarded rv") > shows;

            for (var move = 0; move < 200 || isOnScreen || IsAShowWaiting(); move++)
            {
                // Choice 0 requests and 1 loads; 2 and 3 give the ad on the screen, or else a
                // waiting show, its good or bad outcome. From move 200 on, 0 and 1 are no longer
                // drawn, so only answers can ask for more, and the loop runs on until no show is
                // open.
                var choice = Chance.Range(move < 200 ? 0 : 2, 4);
                if (choice == 0)
                    Request();
                else if (choice == 1)
                    network.Report(Rewarded, Loaded);
                else if (isOnScreen)
                    Happen(false, choice == 2 ? [RewardEarned, Hidden] : [Hidden]);
                else if (IsAShowWaiting())
                    Happen(choice == 2, [choice == 2 ? Displayed : DisplayFailed]);
                Assert.True(Time.Scale == (isOnScreen ? 0 : 1), $"seed {seed}, move {move}");
            }
            Assert.True(answers.TrueForAll(count => count == 1), $"seed {seed}");

            void Happen(bool leavesAVideo, AdStage[] stages)
            {
                // Reads isOnScreen before the next line changes it: a display or a failure uses up
                // a show, but the close of a video already counted does not.
                shows += isOnScreen ? 0 : 1;
                isOnScreen = leavesAVideo;
                network.Report(Rewarded, stages);
            }
        }
    }

    [Fact]
    public void Paid_impressions_carry_the_last_placement_of_their_format_and_a_debug_player_sees_each_step()
    {
        using var stage = Start(out var network);
        DataStatic.Setting.SetDebugPlayer(true);
        var paid = stage.Heard<ADRevenueEvent>();
        var toasts = stage.Heard<ToastRequestedEvent>();
        network.Revenue = 0.5;

        Mgr.AdMgr.TryShowInterstitialAD("LevelEnd");
        network.Report(Interstitial, Displayed, RevenuePaid, Hidden);
        Mgr.AdMgr.ShowRewardAD("WinDouble", null);
        network.Report(Rewarded, Displayed, RevenuePaid, RewardEarned, Hidden);
        // Paid after a rewarded ad has come between, yet the event still names "LevelEnd":
        // placements are kept apart by format.
        network.Report(Interstitial, RevenuePaid);
        stage.Step();

        Assert.Equal(
            [("Interstitial", "LevelEnd"), ("Rewarded", "WinDouble"), ("Interstitial", "LevelEnd")],
            paid.Select(e => (e.ADFormat, e.LastSceneId)));
        // A paid impression makes two toasts, an earned reward none of its own. That gives four
        // for each ad and two for the late payment.
        Assert.Equal(
            [
                "[INT Show] NetworkName:BigNet", "[InterstitialReward] NetworkName:BigNet $:0.5",
                "[INT Reward] NetworkName:BigNet $:0.5", "[INT Close] NetworkName:BigNet",
                "[RV Show] NetworkName:BigNet", "[RewardedReward] NetworkName:BigNet $:0.5",
                "[RV Reward] NetworkName:BigNet $:0.5", "[RV Close] NetworkName:BigNet",
                "[InterstitialReward] NetworkName:BigNet $:0.5", "[INT Reward] NetworkName:BigNet $:0.5",
            ],
            toasts.Select(toast => toast.text));
    }

    [Fact]
    public void Before_the_network_is_ready_a_request_fails_at_once_and_without_ads_it_succeeds_at_once()
    {
        using var stage = Start(out var network, isReady: false);
        List<bool> answers = [];

        Mgr.AdMgr.ShowRewardAD("Bomb", answers.Add);
        Assert.Equal(["SDK not ready!-ShowRewardVideoAD()"], stage.Errors);

        network.BecomeReady();
        // With an interstitial loaded, it is the record set next, not the want of an ad, that
        // keeps it from showing.
        network.Report(Interstitial, Loaded);
        Mgr.SaveMgr.SetRecord(eRecord.HasNoAds, true);
        Mgr.AdMgr.ShowRewardAD("Bomb", answers.Add);
        Mgr.AdMgr.TryShowInterstitialAD("LevelEnd");
        Mgr.AdMgr.ShowBanner("Menu");

        Assert.Equal([false, true], answers);
        Assert.DoesNotContain(network.Calls, call => call.StartsWith("Show", StringComparison.Ordinal));
    }

    [Fact]
    public void Interstitials_keep_their_gaps_in_game_time()
    {
        using var stage = Start(out var network);
        bool IsDueAfter(float seconds)
        {
            stage.Run(seconds);
            return Mgr.AdMgr.IsInterstitialADReady(false);
        }

        Mgr.AdMgr.TryShowInterstitialAD("LevelEnd");
        network.Report(Interstitial, Displayed, Loaded);
        // 20 seconds outlast the gap of 10, but the ad is still up: the gap runs from Hidden.
        Assert.False(IsDueAfter(20));
        network.Report(Interstitial, Hidden);
        // Tuple items run from left to right, so the waits add up: 9.5 seconds after the close is
        // too soon, 10.5 is enough, and passing true sets the gap aside. The gap after a rewarded
        // ad is 15, tried below at 14.5 and 15.5.
        Assert.Equal((false, true, true), (IsDueAfter(9.5f), Mgr.AdMgr.IsInterstitialADReady(true), IsDueAfter(1)));

        Mgr.AdMgr.ShowRewardAD("Freeze", null);
        network.Report(Rewarded, Displayed, Hidden);
        Assert.Equal((false, true), (IsDueAfter(14.5f), IsDueAfter(1)));
    }

    [Fact]
    public void However_many_loads_fail_one_retry_is_pending()
    {
        using var stage = Start(out var network);
        Mgr.AdMgr.ShowRewardAD("Freeze", null);
        network.Report(Rewarded, DisplayFailed, LoadFailed, LoadFailed, LoadFailed);
        // Leaves only the calls that the wait brings. A retry for each failure would show as
        // several loads.
        network.Calls.Clear();

        stage.Run(5);

        Assert.Single(network.Calls, "Load Rewarded rv");
    }

    [Fact]
    public void Remote_unit_ids_replace_the_units_they_change()
    {
        using var stage = new Stage();
        var (network, services) = (new ScriptedMediation(), new ScriptedAnalytics(stage.World));
        stage.World.Provide<IAdMediation>(network);
        stage.Boot(
            Stage.BasicManagers().Add(new ADManager(Config())).Add(new RemoteConfigManager(new Dictionary<string, object>())));
        network.BecomeReady();

        // The network is ready by now, so the new ids reach a manager already at work, and both
        // formats load again: the rewarded one from "other", the interstitial still from "int".
        services.RemoteValues["ads_AdUnitIds"] = """{"rewarded":"other","interstitial":""}""";
        services.Check.SetResult(SdkStatus.Available);
        services.Fetch.SetResult();
        stage.RunUntil(Mgr.RemoteMgr.IsFetched);

        Assert.Equal(["Load Interstitial int", "Load Rewarded other"], network.Calls.TakeLast(2));
    }

    internal static ADConfig Config() => new() { IntGap = 10, RVIntGap = 15, RVId = "rv", INTId = "int", BNRId = "banner" };

    private static Stage Start(out ScriptedMediation network, int seed = 1, bool isReady = true)
    {
        var stage = new Stage(seed);
        stage.World.Provide<IAdMediation>(network = new ScriptedMediation());
        stage.Boot(Stage.BasicManagers().Add(new ADManager(Config())));
        if (isReady)
        {
            network.BecomeReady();
            network.Report(Rewarded, Loaded);
            network.Report(Interstitial, Loaded);
        }
        return stage;
    }
}

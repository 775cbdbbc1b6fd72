/*
 * Plays ad breaks on a simulated stage and checks what the game gets to see of them: the answer to
 * a rewarded request, the stages that the mediation reports, the time scale and the closing event.
 * A test calls Start, which boots a stage with an ADManager among its managers, asks Mgr.AdMgr for
 * an ad or opens the debug console, then moves frames and input on by hand. The request itself
 * reports no stage yet, so the stage has to run before a break can be examined.
 */
namespace Velmora.Tests;

public class OfflineAdTests
{
    /// <summary>
    /// The break ends on the release of Escape, not on its press: Escapes lets go after 0.1 s and
    /// loses the reward, HoldsEscapePastTheEnd lets go after a full second, when the countdown is
    /// over, and is paid.
    /// </summary>
    public enum Leaving { SitsItOut, Skips, Escapes, HoldsEscapePastTheEnd }

    /// <summary>
    /// Null once no scene holds a break, which is how the test sees that the ad has gone.
    /// </summary>
    private static AdBreakCom? Break => World.Current.Scenes.Find<AdBreakCom>();

    [Theory]
    [InlineData(Leaving.SitsItOut, true)]
    [InlineData(Leaving.Skips, false)]
    [InlineData(Leaving.Escapes, false)]
    [InlineData(Leaving.HoldsEscapePastTheEnd, true)]
    public void A_rewarded_break_pays_only_after_its_countdown_and_no_input_reaches_the_game(Leaving leaving, bool isRewarded)
    {
        using var stage = Start();
        stage.Open<ConfirmlPanel>();
        // Taken before the ad covers the panel; the later click on this spot must not press the
        // button beneath.
        var yes = stage.CenterOf(stage.Element<ConfirmlPanel>("Root/HorizontalRoot/Btn2"));
        List<AdStage> stages = [];
        IAdMediation.Current.Reported += report => stages.Add(report.Stage);
        List<bool> answers = [];
        // The countdown has to run although game time stands still, and the break must give back
        // the scale it found, 0 here, rather than set 1.
        Time.Scale = 0;

        Mgr.AdMgr.ShowRewardAD("LoseRevive", answers.Add);
        Assert.Empty(stages);
        stage.Click(yes);
        stage.Run(2.5f);
        Assert.Empty(answers);

        if (leaving == Leaving.Skips)
            stage.Click(Break!.Transform.Require("Rewarded/SkipBtn"));
        if (leaving is Leaving.Escapes or Leaving.HoldsEscapePastTheEnd)
        {
            stage.World.Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
            stage.Run(leaving == Leaving.Escapes ? 0.1f : 1);
            stage.World.Input.Post(new InputEvent(InputKind.KeyUp, Key: Key.Escape));
        }
        stage.Run(1);

        Assert.Equal([isRewarded], answers);
        AdStage[] reward = isRewarded ? [AdStage.RewardEarned] : [];
        // Loaded is left out because its place in the sequence is not under test. The reward has
        // to be reported before Hidden.
        Assert.Equal([AdStage.Displayed, AdStage.RevenuePaid, .. reward, AdStage.Hidden], stages.Where(s => s != AdStage.Loaded));
        Assert.Equal((null, true, 0, true), (Break, stage.IsOpen<ConfirmlPanel>(), Time.Scale, Mgr.AdMgr.IsRewardADReady()));
    }

    [Fact]
    public void An_interstitial_stops_time_until_a_click_anywhere()
    {
        using var stage = Start();
        var closes = 0;
        EventManager.AddListener<ADInterstitialClosedEvent>(_ => closes++);

        Mgr.AdMgr.TryShowInterstitialAD("LevelEndSimpleContinue");
        // Ten seconds without input show that an interstitial does not end by itself.
        stage.Run(10);
        Assert.Equal((0, 0), (closes, Time.Scale));

        stage.Click(new Vector2(30, 900));
        stage.Step();
        Assert.Equal((1, 1), (closes, Time.Scale));
    }

    [Fact]
    public void The_manager_knows_an_ad_is_over_the_screen_from_its_display_until_its_end_has_been_told()
    {
        using var stage = Start();
        var ads = Mgr.AdMgr;
        List<bool> seen = [];
        void See() => seen.Add(ads.IsShowingFullScreenAd);
        EventManager.AddListener<ADInterstitialClosedEvent>(_ => See());

        ads.TryShowInterstitialAD("LevelEndSimpleContinue");
        stage.Run(1);
        See();
        stage.Click(new Vector2(30, 900));
        stage.Step();
        See();

        // The second request ends at once, with no ad of its own, while the first has not been displayed yet.
        ads.ShowRewardAD("LoseRevive", _ => See());
        ads.ShowRewardAD("WinDouble", _ => See());
        stage.Run(0.1f);
        See();
        stage.Run(AdBreakCom.RewardSeconds + 0.5f);
        See();

        // In order: during the interstitial, inside its closing event, after it; inside the
        // refused request's answer, while the first ad is still pending; during that ad, inside
        // its answer, after it. The flag therefore falls after the listeners have been told, not
        // before.
        Assert.Equal([true, true, false, false, true, true, false], seen);
    }

    [Fact]
    public void The_debug_console_shows_and_hides_the_ad_page()
    {
        using var stage = Start();
        stage.Open<DebugConsolePanel>();

        stage.Click<DebugConsolePanel>("Root/Options/Items/AD");
        Assert.Equal("InterstitialCD: 10", stage.TextOf<DebugConsolePanel>("Root/Options/Items/InterstitialCD/Txt"));

        stage.Run(Control.SettleSeconds);
        stage.Click<DebugConsolePanel>("Root/Options/Items/AD");
        // The one button left is the AD entry itself, so the second click has taken the page's own
        // entries away.
        Assert.Single(stage.Element<DebugConsolePanel>("Root/Options/Items").GetAllInChildren<Button>());
    }

    /// <summary>
    /// The stage must exist before the managers are made, and it gets two frames after booting
    /// before a test asks for an ad. The caller disposes it.
    /// </summary>
    private static Stage Start()
    {
        var stage = new Stage();
        var managers = Stage.InterfaceManagers();
        stage.BootInterface(managers.Add(new ADManager(AdManagerTests.Config()))).Step(2);
        return stage;
    }
}

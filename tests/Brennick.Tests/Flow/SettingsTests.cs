/*
 * Opens, closes and taps the settings panel and checks what that does to time, to the buttons on
 * offer and to the panels around it. Time.Scale is the shared state most tests turn on: 0 while a
 * round is held, 1 while it runs. The tests step a whole game, except the one for the privacy
 * address, which boots only the interface so that it can supply the remote value itself.
 */
namespace Brennick.Tests.Flow;

public class SettingsTests
{
    [Fact]
    public void A_lost_round_stays_still_until_the_revive_with_the_settings_out_of_reach()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.LoseRound();
        var gear = game.Element<TopPanel>("Root/SettingsBtn");

        Assert.False(game.CanClick(gear));
        // This click goes to a bare point on the screen, so it lands on whatever lies over the
        // gear; the settings must stay closed even then.
        game.Click(game.CenterOf(gear));
        game.Settle();
        Assert.Equal((false, 0), (game.IsOpen<SettingsPanel>(), Time.Scale));

        game.Click<LosePanel>(GameShortcuts.Revive);
        // The revive is paid for with an ad, so time runs again only once that has been watched.
        game.WatchAd();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void In_a_round_they_pause_it_and_offer_the_way_out_in_place_of_language_and_feedback()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.OpenSettings();
        Assert.Equal(["LanguageBtn", "FeedbackBtn"], Offered());
        game.Choose<SettingsPanel>("Root/CloseBtn");

        game.StartRound();
        // In a round Escape opens the settings, so the test does not need the gear.
        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal(["QuitBtn"], Offered());
        Assert.Equal(0, Time.Scale);

        game.Choose<SettingsPanel>("Root/QuitBtn");
        Assert.Equal((true, 1, false), (game.IsOnChapterScreen, Time.Scale, game.Board.IsGameplaySessionActive));

        // The result keeps the order of this list, which the expected arrays have to follow.
        string[] Offered() => Array.FindAll<string>(
            ["LanguageBtn", "FeedbackBtn", "QuitBtn"], name => game.Element<SettingsPanel>("Root/" + name).IsActive);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Only_a_web_page_is_opened_as_the_privacy_policy(string address, bool isOpened)
    {
        using var stage = new Stage();
        // The address goes in as the default for the remote key, which is what the panel reads
        // when no other value has been fetched.
        var defaults = new Dictionary<string, object> { [RemoteConfigManager.AppPrivacyUrlRemoteKey] = address };
        stage.BootInterface(Stage.InterfaceManagers().Add(new RemoteConfigManager(defaults))).Open<SettingsPanel>();

        stage.Click<SettingsPanel>("Root/PrivacyBtn");
        stage.Step(2);

        // Exactly one outcome is allowed: the address reaches the host, or the tip panel opens and
        // the host gets nothing.
        Assert.Equal(isOpened ? [new Uri(address)] : [], stage.Host.OpenedAddresses);
        Assert.Equal(!isOpened, stage.IsOpen<TipPanel>());
    }

    [Theory]
    [InlineData("Root/PrivacyBtn")]
    [InlineData("Root/FeedbackBtn")]
    public void The_notice_of_a_refused_link_covers_no_title_and_nothing_that_can_be_tapped(string link)
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.OpenSettings();
        // Titles and tappable controls are gathered before the click, because a notice lying over
        // a control could make it drop out of the list.
        var headings = game.World.Scenes.FindAll<Heading>().ConvertAll(heading => heading.Rect.ScreenArea);
        var tappable = game.World.Scenes.FindAll<Control>().Where(control => game.CanClick(control.Owner)).ToList();

        game.Click<SettingsPanel>(link);
        game.Run(1.5f);

        var notice = Assert.Single(TipPanel.roots).Transform.Require<UiRect>("BG").ScreenArea;
        // The intersection equals the notice only if no part of it sticks out of the safe area.
        Assert.True(Screen.SafeArea.Intersect(notice) == notice, $"the notice at {notice} is on the screen");
        // Assert.All passes on an empty list, so the check on titles would prove nothing without
        // this.
        Assert.NotEmpty(headings);
        Assert.All(headings, heading => Assert.True(notice.Intersect(heading).IsEmpty, $"the notice covers a title at {heading}"));
        Assert.All(tappable, control => Assert.True(notice.Intersect(control.Rect.ScreenArea).IsEmpty, $"the notice covers {control.Owner}"));
    }

    [Fact]
    public void The_debug_console_takes_five_taps_on_one_panel()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.OpenSettings();
        TapDebugSpot(4);
        game.Choose<SettingsPanel>("Root/CloseBtn");
        game.OpenSettings();
        // Eight taps have now been made, but only four on this panel. The count starts again with
        // each opening, so the next tap is the fifth.
        TapDebugSpot(4);
        Assert.False(game.IsOpen<DebugConsolePanel>());

        TapDebugSpot(1);
        Assert.True(game.IsOpen<DebugConsolePanel>());

        void TapDebugSpot(int times)
        {
            for (var i = 0; i < times; i++)
                game.Click<SettingsPanel>("Root/DebugBtn");
        }
    }

    [Fact]
    public void Their_mask_goes_even_when_the_round_is_lost_as_it_fades()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.StartRound();
        game.OpenSettings();
        game.Press(Key.Escape);
        // Stops in the first frame in which the panel no longer counts as open, so that the loss
        // comes while its mask may still be fading. A mask left behind would block the button
        // checked below.
        game.RunUntil(() => !game.IsOpen<SettingsPanel>());

        game.LoseRound();

        Assert.True(game.CanClick(game.Element<LosePanel>(GameShortcuts.GiveUp)));
    }

    [Fact]
    public void A_panel_that_finishes_closing_under_an_ad_starts_time_only_when_the_ad_is_over()
    {
        using var game = Game.Start(Save.AtChapter(4));
        game.StartRound();
        game.OpenSettings();

        game.Click<SettingsPanel>("Root/CloseBtn");
        // The ad opens before the panel has finished closing. The panel's end must not set time
        // running while the ad is still up.
        Mgr.AdMgr.ShowRewardAD(RVEvents.UpgradeVehicle, null);
        game.Run(1);
        Assert.Equal((false, 0), (game.IsOpen<SettingsPanel>(), Time.Scale));

        game.WatchAd();
        Assert.Equal(1, Time.Scale);
    }
}

/*
 * Plays through the stock panels as a user would: settings, rating, toasts, loading, quitting, ads
 * and the joystick. Most tests boot the interface on a Stage, open a panel by its type, click
 * elements by their path in its layout, and then check what is visible, what was saved or what the
 * host was asked to do. Tests that need special managers or services supply them before
 * BootInterface, since booting is what puts them to work.
 */
namespace Velmora.Tests;

public class StockPanelTests
{
    /// <summary>
    /// Paths start below the panel's root object, so moving or renaming an object in the layout
    /// breaks the tests that use them.
    /// </summary>
    private const string MusicBtn = "Root/Grid/Item1/MusicBtn";
    private const string SoundBtn = "Root/Grid/Item2/SoundBtn";

    [Fact]
    public void The_settings_show_apply_and_save_music_and_sound()
    {
        using var stage = new Stage().BootInterface();
        stage.Open<SettingPanel>();
        (bool, bool) Shown() => (IsOn(MusicBtn), IsOn(SoundBtn));
        // Looks the toggle up each time, because the panel is closed and opened again within the
        // test.
        bool IsOn(string path) => stage.Element<SettingPanel>(path).Require<ConfigPanelToggle>().isEnable;

        stage.Click<SettingPanel>(MusicBtn);
        Assert.Equal((false, true), Shown());
        stage.Click<SettingPanel>("Root/CloseBtn");
        stage.Open<SettingPanel>();
        Assert.Equal((false, true), Shown());

        stage.Click<SettingPanel>(MusicBtn);
        stage.Click<SettingPanel>(SoundBtn);
        Assert.Equal((true, false), Shown());
        // Reads the saved settings and not the toggles, so this fails if a click changes only the
        // display. The pattern also fails on null.
        Assert.True(Mgr.SaveMgr.Load<SettingInfo>() is { bgm: true, sound: false });
    }

    [Fact]
    public void Choosing_a_language_rewrites_the_open_settings_and_closes_the_list()
    {
        using var stage = new Stage().BootInterface();
        stage.Open<SettingPanel>();
        var list = stage.Element<SettingPanel>("Root/LanguageRoot");
        stage.Click<SettingPanel>("Root/LanguageBtn");
        stage.Run(0.5f);
        var rows = list.GetAllInChildren<SettingPanelLanguageItemCom>();
        Assert.Equal(Mgr.LocalizationMgr.AllLanguages, rows.Select(row => row.sysLang));

        // A tap on the first row must leave the list open, in contrast to the tap on another
        // language that follows.
        stage.Click(rows[0].selectBtn);
        Assert.True(list.IsActive);
        stage.Click(rows.Single(row => row.languageTxt.Text == "한국어").selectBtn);

        Assert.False(list.IsActive);
        Assert.Equal("음악", stage.TextOf<SettingPanel>("Root/Grid/Item1/Title"));
        // Single demands that exactly one row wears its selected colour, so the mark must also
        // have left the row that had it before. The rows can still be read though the list is
        // hidden.
        Assert.Equal(Language.Ko, rows.Single(row => row.selectBtn.Face!.Color == row.selectedColor).sysLang);
    }

    [Fact]
    public void Links_are_checked_and_a_refusal_is_shown_above_the_settings_even_in_a_pause()
    {
        // The mail address is acceptable, while the privacy entry points to a local file and has
        // to be refused. One opened address and one notice are therefore expected from the two
        // clicks.
        var remote = new Dictionary<string, object> { ["app_Email"] = "help@example.org", ["app_PrivacyUrl"] = "file:///bin/sh" };
        using var stage = new Stage().BootInterface(Stage.InterfaceManagers().Add(new RemoteConfigManager(remote)));
        var settings = stage.Open<SettingPanel>();
        // With game time stopped, the notice must still fade in, stay above the settings and close
        // itself.
        Time.Scale = 0;

        stage.Click<SettingPanel>("Root/FeedbackBtn");
        stage.Click<SettingPanel>("Root/PrivacyBtn");
        stage.Run(1);

        var opened = Assert.Single(stage.Host.OpenedAddresses);
        Assert.StartsWith($"mailto:help@example.org?subject=Brennick_{App.Version}.", opened.ToString());
        var notice = Assert.Single(TipPanel.roots).GetInChildren<Label>()!;
        Assert.True(notice.Alpha > 0.9f && notice.GetInParents<Canvas>()!.SortOrder > settings.GetCurrentSortLayer());
        stage.RunUntil(() => !stage.IsOpen<TipPanel>());
    }

    /// <summary>
    /// The console opens at taps 5 and 10 only, while the debug player flag is set at tap 5 and
    /// stays set. The count has to survive the pause between taps.
    /// </summary>
    [Fact]
    public void Every_fifth_tap_on_the_hidden_spot_opens_the_debug_console()
    {
        using var stage = new Stage().BootInterface();
        stage.Open<SettingPanel>();

        for (var tap = 1; tap <= 10; tap++)
        {
            stage.Click<SettingPanel>("Root/DebugBtn");
            Assert.Equal((tap % 5 == 0, tap >= 5), (stage.IsOpen<DebugConsolePanel>(), DataStatic.Setting.IsDebugPlayer()));
            stage.Run(0.6f);
            // Closes the console so that the next tap starts without it; tap 6 expects it to be
            // gone.
            Mgr.UiMgr.Close<DebugConsolePanel>();
            stage.Step();
        }
    }

    /// <summary>
    /// The star is an index from 0, so 2 lights three stars, shows face 2 and offers feedback, and
    /// only 4 offers the rating. Closing leaves the record unset even though a star was chosen.
    /// </summary>
    [Theory]
    [InlineData(4, "RateBtn", true)]
    [InlineData(2, "FeedbackBtn", true)]
    [InlineData(0, "CloseBtn", false)]
    public void The_stars_decide_what_the_rating_offers_and_only_an_answer_is_recorded(int star, string button, bool isRecorded)
    {
        using var stage = new Stage().BootInterface();
        var view = stage.Open<RateUsPanel>().Panel;

        stage.Click(view.StarBtnGroupAndroid[star]);
        Assert.Equal(star + 1, view.StarLightGroupAndroid.Count(light => light.IsRunning));
        Assert.Same(view.RateFaceAndroid[star], view.RateFaceAndroid.Single(face => face.IsRunning));
        Assert.Equal((star == 4, star != 4), (view.RateBtnAndroid.IsRunning, view.FeedbackBtnAndroid.IsRunning));
        // Waits for the panel to settle after the star before clicking the answer.
        stage.Run(Control.SettleSeconds);
        stage.Click<RateUsPanel>("Android/" + button);

        Assert.False(stage.IsOpen<RateUsPanel>());
        Assert.Equal(isRecorded, Mgr.SaveMgr.Load<PlayerRecordInfo>().hasRateUsOrRefuseThrice);
    }

    [Fact]
    public void The_I_key_swaps_the_rating_between_its_two_layouts_while_the_panel_is_open()
    {
        using var stage = new Stage().BootInterface();
        var view = stage.Open<RateUsPanel>().Panel;
        (bool, bool) Shown() => (view.AndroidTrans.Owner.IsActive, view.IosTrans.Owner.IsActive);

        stage.Press(Key.I);
        Assert.Equal((false, true), Shown());
        stage.Press(Key.I);
        Assert.Equal((true, false), Shown());

        stage.Run(Control.SettleSeconds);
        stage.Click<RateUsPanel>("Android/CloseBtn");
        // After the close the key must no longer reach the view, whose layout flags can still be
        // read.
        stage.Press(Key.I);
        Assert.Equal((true, false), Shown());
    }

    [Fact]
    public void The_toast_panel_stays_until_its_last_toast_has_left()
    {
        using var stage = new Stage().BootInterface();
        TipPanel.Show("first");
        stage.Run(3.2f);
        TipPanel.Show("second", 1);
        stage.Run(0.9f);
        // At 4.1 seconds the first toast has gone and the second, 0.9 seconds old, remains. The
        // first one's departure must not take the panel with it.
        Assert.Equal("second", Assert.Single(TipPanel.roots).GetInChildren<Label>()!.Text);
        Assert.True(stage.IsOpen<TipPanel>());

        stage.Run(0.8f);
        Assert.False(stage.IsOpen<TipPanel>());
    }

    [Fact]
    public void A_notice_raised_before_the_interface_is_up_is_still_shown()
    {
        using var stage = new Stage();
        var managers = Stage.InterfaceManagers();
        // Raised between the creation of the managers and their boot, so the text has to be kept
        // until the panel can be shown.
        AppUtils.ToastText("early");

        stage.BootInterface(managers);

        Assert.Equal("early", Assert.Single(TipPanel.roots).GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_loading_panel_ignores_Escape_and_closes_itself_when_its_slider_is_full()
    {
        using var stage = new Stage().BootInterface();
        var panel = stage.Open<LoadingPanel>();
        panel.SetLoadingProgress(0.5f);
        stage.Press(Key.Escape);
        stage.Run(2);
        Assert.Matches(@"^Loading\.{1,3}$", stage.TextOf<LoadingPanel>("Root/LoadingTxt"));

        panel.SetLoadingProgress(1);
        // The slider runs from 0.5 to 1 in about a second: the panel is still open after 0.9 and
        // closed after 1.1.
        stage.Run(0.9f);
        Assert.True(stage.IsOpen<LoadingPanel>());
        stage.Run(0.2f);
        Assert.False(stage.IsOpen<LoadingPanel>());
    }

    [Fact]
    public void The_quit_panel_is_cancelled_by_its_button_and_confirmed_by_Escape()
    {
        using var stage = new Stage().BootInterface();
        stage.Open<QuitPanel>();
        stage.Click<QuitPanel>("Root/CancelBtn");
        Assert.False(stage.IsOpen<QuitPanel>() || stage.World.WantsToQuit);

        stage.Open<QuitPanel>();
        // Escape means yes on this panel, so it asks the world to quit instead of just closing the
        // question.
        stage.Press(Key.Escape);
        Assert.True(stage.World.WantsToQuit);
    }

    [Fact]
    public void The_ad_button_works_only_while_an_ad_is_loaded_or_none_is_needed()
    {
        using var stage = new Stage();
        var network = new ScriptedMediation();
        // The network must be in place before the boot, which brings up the ad manager that talks
        // to it.
        stage.World.Provide<IAdMediation>(network);
        stage.BootInterface(Stage.InterfaceManagers().Add(new ADManager(AdManagerTests.Config())));
        network.BecomeReady();
        stage.Open<ADPanel>();
        VideoButton Button() => stage.Element<ADPanel>("Root/RewardBtn").Require<VideoButton>();
        (bool, bool) Look() => (Button().AcceptsInput, Button().notReadyGo!.IsActive);

        Assert.Equal((false, true), Look());
        network.Report(AdKind.Rewarded, AdStage.Loaded);
        Assert.Equal((true, false), Look());
        stage.Click(Button());
        Assert.Contains("Show Rewarded rv", network.Calls);
        // Showing the ad uses it up, so the button is blocked again until another one is loaded.
        Assert.Equal((false, true), Look());

        Mgr.UiMgr.Close<ADPanel>();
        // Set while the panel is closed, so the button has to pick the record up when it opens
        // again. It then works with no ad loaded and hides its video icon.
        Mgr.SaveMgr.SetRecord(eRecord.HasNoAds, true);
        stage.Open<ADPanel>();
        Assert.Equal((true, false), Look());
        Assert.False(Button().readyVideoIcon!.IsActive);
    }

    [Fact]
    public void The_joystick_steers_by_the_cameras_yaw_and_reports_its_release_once()
    {
        using var stage = new Stage().BootInterface();
        var camera = SceneObject.Create("Camera").Add<Camera>();
        camera.Transform.Angles = new Vector3(45, 90, 0);
        var (moves, releases) = (new List<Vector3>(), 0);
        var panel = stage.Open<JoystickPanel>();
        panel.Init("move", camera, moves.Add, () => releases++);
        panel.EnableJoystick(enableControlling: true, showJoystick: true);
        var centre = stage.CenterOf(panel.panel.JoystickBaseImg.Owner);

        stage.PointerDown(centre);
        // Pressing the centre gives no direction, so no move may be reported yet.
        Assert.Empty(moves);
        stage.MovePointer(centre + new Vector2(0, Screen.Height / 3f));
        stage.PointerUp(centre);
        stage.Step(3);

        // Pushing up under a camera turned 90 degrees gives world right. Its pitch of 45 is
        // ignored, or the vector would tilt and miss the expected one. The last move is still the
        // full push, so letting go at the centre reports no weaker one.
        Assert.InRange(Vector3.Distance(Vector3.Right * 15, moves[^1]), 0, 0.01f);
        // Three more frames have passed since the release, so a release repeated on each frame
        // would be counted here.
        Assert.Equal(1, releases);
    }
}

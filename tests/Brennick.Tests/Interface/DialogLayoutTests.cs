/*
 * Checks that dialogs can be read in each shipped language and that their buttons answer. The text
 * tests clone bare layouts from the resources, switch on all their parts through
 * WithEveryPartShown and pass each label to AssertReadable. The click tests open real panels on a
 * stage instead, since there it matters which parts the panel itself shows or hides. The language
 * has to be changed before a layout is cloned or a text fetched.
 */
namespace Brennick.Tests.Interface;

public class DialogLayoutTests
{
    private const float SmallestReadable = 30;

    /// <summary>
    /// Each name is appended to "UI/" and required from the resources, so it must match the layout
    /// letter for letter, ConfirmlPanel included. The king's talk box has a test of its own.
    /// </summary>
    private static readonly string[] Dialogs =
    [
        "ADPanel", "ConfirmlPanel", "LoadingPanel", "QuitPanel", "RateUsPanel", "SettingPanel", "TutorialPanel", "WaitingPanel",
        "LosePanel", "OnlineRewardPanel", "SettingsPanel", "WinPanel",
    ];

    public static TheoryData<Language> Languages => [.. Stage.ShippedLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_keyed_text_exists_and_fits_at_a_readable_size(Language language)
    {
        using var stage = new Stage().BootInterface();
        Mgr.LocalizationMgr.ChangeLang(language);

        // ToList runs the query once; without it each assert below would clone all the layouts
        // again.
        var texts = Dialogs.SelectMany(name => WithEveryPartShown(stage, name).GetAllInChildren<L10nTextCom>()).ToList();

        Assert.NotEmpty(texts);
        Assert.All(texts, text => AssertReadable(text.Owner.Require<Label>(), text.key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void All_that_the_king_says_fits_his_talk_box(Language language)
    {
        using var stage = new Stage().BootInterface();
        Mgr.LocalizationMgr.ChangeLang(language);
        var box = WithEveryPartShown(stage, "GameTutorialPanel").Transform.Require<Label>("TalkContainer/InfoTxt");

        // The numbers say how many keys each tutorial has, counted from 1: NewTutorial_1 to
        // NewTutorial_5. A line added to a tutorial is tested only when its number is raised here.
        foreach (var (tutorial, lines) in new[] { ("New", 5), ("Upgrade", 4), ("Challenge", 4) })
        {
            for (var line = 1; line <= lines; line++)
            {
                var key = $"{tutorial}Tutorial_{line}";
                box.Text = Mgr.LocalizationMgr.GetStr(key);
                AssertReadable(box, key);
            }
        }
    }

    [Fact]
    public void A_button_that_sinks_under_a_press_on_its_edge_is_still_clicked()
    {
        using var stage = new Stage().BootInterface();
        stage.Open<RateUsPanel>();
        var button = stage.Element<RateUsPanel>("Android/CloseBtn");
        // Half a pixel inside the right edge. On a button 100 wide that is 49.5 from the centre,
        // while the button sunk to 0.95 reaches only 47.5, so the pointer is let go outside what
        // is drawn.
        var edge = stage.CenterOf(button) + new Vector2(button.Rect.ScreenArea.Width / 2 - 0.5f, 0);

        stage.PointerDown(edge);
        stage.Run(0.5f);
        Assert.InRange(button.Transform.LocalScale.X, 0.94f, 0.96f);
        stage.PointerUp(edge);

        Assert.False(stage.IsOpen<RateUsPanel>());
    }

    [Fact]
    public void The_language_list_can_be_left_without_choosing()
    {
        using var stage = new Stage().BootInterface();
        stage.Open<SettingPanel>();
        var close = stage.Element<SettingPanel>("Root/CloseBtn");

        stage.Click<SettingPanel>("Root/LanguageBtn");
        // The open list must keep taps from the button beneath it; closing the list has to give
        // that button back.
        Assert.False(stage.CanClick(close));
        stage.Run(Control.SettleSeconds);
        stage.Click<SettingPanel>("Root/LanguageRoot/CloseBtn");

        Assert.True(stage.CanClick(close));
    }

    [Fact]
    public void Panels_that_share_a_layout_each_show_their_own_parts()
    {
        using var stage = new Stage().BootInterface();

        stage.Open<Velmora.QuitPanel>();
        // Both QuitPanel classes use a layout that holds the buttons of both, so each has to hide
        // the other's.
        Assert.False(stage.Element<Velmora.QuitPanel>("Root/Btns").IsActive);
        stage.Click<Velmora.QuitPanel>("Root/CancelBtn");

        stage.Open<QuitPanel>();
        Assert.False(stage.Element<QuitPanel>("Root/CancelBtn").IsActive);
        stage.Click<QuitPanel>("Root/Btns/CancelBtn");

        Assert.Empty(Mgr.UiMgr.GetAllUIs());
    }

    private static void AssertReadable(Label label, string key)
    {
        // The key is checked apart from the text, because a label can fit well while showing text
        // for a key that does not exist.
        Assert.True(Mgr.LocalizationMgr.HasKey(key), $"{label} has the unknown key {key}");
        Assert.False(label.Overflows || label.LacksGlyphs, $"{label} cannot show \"{label.Text}\"");
        Assert.True(label.FittedFontSize >= SmallestReadable, $"{key} shrinks to {label.FittedFontSize} in {label}");
    }

    private static SceneObject WithEveryPartShown(Stage stage, string name)
    {
        var layout = stage.World.Resources.Require<SceneObject>("UI/" + name).Clone(Mgr.UiMgr.GetUIRoot()!.Transform);
        // Inactive parts must be included, as they are the ones to switch on; texts that a panel
        // shows only at times are then measured too.
        foreach (var part in layout.GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.SetActive(true);
        // Sizes and fitted fonts are read right after this, without a frame in between, so the
        // layout has to be worked out now.
        UiLayout.UpdateNow();
        return layout;
    }
}

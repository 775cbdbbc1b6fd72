/*
 * Starts a game from a save at a given chapter and checks the bottom row of tabs: which are
 * unlocked, which one is selected, and which panel opens with it. Most tests go through clicks and
 * keys, while two call the row's SetSelectedIndex directly to reach its clamping and its
 * bookkeeping. AssertSelected holds the shared picture of a selected tab, and callers let the game
 * settle first where a change may still be moving.
 */
using System.Reflection;

namespace Brennick.Tests.Screens;

public class TabTests
{
    [Theory]
    [InlineData(1, "GameBtn")]
    [InlineData(2, "GameBtn UpgradeBtn")]
    [InlineData(3, "GameBtn UpgradeBtn ChallengeBtn ShopBtn")]
    public void Tabs_open_with_the_players_progress(int chapterId, string open)
    {
        using var game = Game.Start(Save.AtChapter(chapterId));

        var tabs = game.Shown<BottomPanelBtnAnimCom>();
        // The names are joined in the order in which the tabs are shown, so the expected string
        // fixes their order as well as their locks.
        Assert.Equal(open, string.Join(' ', tabs.Where(tab => !tab.lockGo.IsActive).Select(tab => tab.Name)));
        // The label counts from one above the id: chapter id 1 reads LEVEL 2.
        Assert.Equal($"LEVEL <color=yellow>{chapterId + 1}</color>", game.Panel<ChapterPanel>().panel.ChapterNumTxt.Text);
        // Locked tabs are tried too, and must leave their panel closed.
        Assert.Equal(open.Contains("Shop"), game.OpenTab("Shop").IsOpen<ShopPanel>());
        Assert.Equal(open.Contains("Upgrade"), game.OpenTab("Upgrade").IsOpen<UpgradePanel>());
        Assert.Equal(open.Contains("Challenge"), game.OpenTab("Challenge").IsOpen<ChallengePanel>());
    }

    [Theory]
    [InlineData("Upgrade")]
    [InlineData("Challenge")]
    [InlineData("Shop")]
    public void A_screen_widens_its_tab_and_Escape_leads_back_and_then_to_the_quit_panel(string name)
    {
        using var game = Game.Start(Save.AtChapter(3));

        game.OpenTab(name);
        AssertSelected(game, name);
        Assert.False(game.IsOpen<ChapterPanel>());

        game.Press(Key.Escape);
        AssertSelected(game.Settle(), "Game");
        game.Press(Key.Escape);
        Assert.True(game.IsOpen<QuitPanel>());
    }

    [Fact]
    public void Of_two_quick_taps_only_the_first_opens_its_screen()
    {
        using var game = Game.Start(Save.AtChapter(3));

        game.Click<BottomPanel>("Root/Btns/ShopBtn");
        game.Run(0.2f);
        game.Click<BottomPanel>("Root/Btns/UpgradeBtn");

        AssertSelected(game.Settle(), "Shop");
        Assert.False(game.IsOpen<UpgradePanel>());
    }

    [Fact]
    public void Without_smoothing_the_row_jumps_to_the_last_tab_for_an_index_past_its_end()
    {
        using var game = Game.Start(Save.AtChapter(3));
        var row = game.Panel<BottomPanel>().panel.bottomMenuGroup;
        var shop = game.Element<BottomPanel>("Root/Btns/ShopBtn");
        var receiver = shop.Add<SelectionReceiver>();
        row.smoothSpeed = 0;

        // Index 7 is clamped to 3, the last of four tabs. With no smoothing the width is checked
        // straight after the call, without a step of the game.
        Assert.Same(shop, row.SetSelectedIndex(7));

        Assert.Equal([3], receiver.Heard);
        Assert.Equal(
            (row.selectedFlexibleWidth, 9010), (shop.Require<LayoutItem>().FlexibleWidth, shop.Require<Canvas>().SortOrder));
    }

    [Fact]
    public void The_row_forgets_the_canvas_of_a_tab_that_is_gone_at_its_next_refresh()
    {
        using var game = Game.Start(Save.AtChapter(3));
        var row = game.Panel<BottomPanel>().panel.bottomMenuGroup;
        row.SetSelectedIndex(3);
        game.Element<BottomPanel>("Root/Btns/ShopBtn").Destroy();
        game.Step();

        row.SetSelectedIndex(0);

        // Nothing on the screen shows a forgotten record; it only holds on to what is gone.
        var recorded = ((System.Collections.IDictionary)typeof(HorizontalBottomMenuGroup)
            .GetField("_canvasOrderStates", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(row)!).Keys;
        Assert.All(recorded.Cast<UiRect>(), tab => Assert.True(tab.IsAlive()));
        // Assert.All passes on an empty collection, so this makes sure that there were records to
        // check.
        Assert.NotEmpty(recorded);
    }

    [Fact]
    public void Texts_that_hold_a_number_follow_a_change_of_language()
    {
        using var game = Game.Start(Save.AtChapter(3));

        Mgr.LocalizationMgr.ChangeLang(Language.Es);

        // The panel is already showing when the language changes, so its text has to be composed
        // anew.
        Assert.StartsWith("NIVEL", game.Panel<ChapterPanel>().panel.ChapterNumTxt.Text);
    }

    private static void AssertSelected(Game game, string name)
    {
        var tabs = game.Shown<BottomPanelBtnAnimCom>();
        var selected = Assert.Single(tabs, tab => tab.selectBg.Alpha > 0);
        Assert.Equal(name + "Btn", selected.Name);
        // If another tab is 100 wide, the selected one must be wider than 150.
        Assert.All(tabs.Except([selected]), tab => Assert.True(tab.Rect.Width * 1.5f < selected.Rect.Width));
        // The label of an unselected tab has its centre outside the safe area, which is how it
        // stays out of sight.
        Assert.Equal([selected], tabs.Where(tab => Screen.SafeArea.Contains(game.CenterOf(tab.txt.Owner))));
    }

    private sealed class SelectionReceiver : Component
    {
        public List<int> Heard { get; } = [];

        public void OnMutualScaleSelected(int index) => Heard.Add(index);
    }
}

/*
 * Plays one game in each shipped language through tutorials, dialogs, upgrades, the shop, a
 * chapter and a challenge, checking the labels along the way. Read is the hub: it brings the
 * layout up to date, notes the types of the open panels and adds a line to _faults for each label
 * FaultOf objects to. Faults are gathered instead of thrown, so one run reports them together at
 * the end. The steps share one game and depend on their order, as each starts from the screen the
 * one before left. A concrete panel class that no Read saw open also fails the test.
 */
using System.Text.RegularExpressions;

namespace Brennick.Tests.Screens;

/// <summary>Walks through the whole game and reads every label that is on the screen.</summary>
public partial class EveryScreenTests
{
    /// <summary>In design units: ten pixels in a window 540 wide.</summary>
    private const float SmallestReadable = 20;

    /// <summary>
    /// Sorted and without repeats, so a label that is wrong on several visits is reported once.
    /// </summary>
    private readonly SortedSet<string> _faults = [];
    private readonly HashSet<Type> _panelsRead = [];

    public static TheoryData<Language> Languages => [.. Stage.ShippedLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_label_overflows_is_clipped_lacks_a_glyph_or_shows_a_key(Language language)
    {
        using var game = Game.Launch(Save.AtChapter(4).WithTutorialsDone().WithCoins(9_999_999).WithGems(99_999));
        // The language is switched while the loading panel is up, so that this panel is read in it
        // too, after one more second.
        game.RunUntil(game.IsOpen<LoadingPanel>);
        Mgr.LocalizationMgr.ChangeLang(language);
        game.Run(1);
        Read(game);

        TakeTutorials(game);
        BrowseDialogs(game);
        BrowseUpgrades(game);
        BrowseShop(game);
        PlayChapter(game);
        PlayChallenge(game);

        // Missing keys are also taken from the game's error log, as the text left on a label need
        // not look like a key.
        _faults.UnionWith(game.Errors.Where(error => error.Contains("Fail to get string")));
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
        // Exact runtime types are compared, so opening a derived panel does not count for a base
        // class that is not abstract.
        Assert.Empty(typeof(S1_Main).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIPanel)) && !type.IsAbstract)
            .Except(_panelsRead));
    }

    /// <summary>
    /// The first match wins, so a label with several faults is reported with one of them; null
    /// means it has none.
    /// </summary>
    private static string? FaultOf(Label label) =>
        label.Overflows ? "overflows"
        : label.LacksGlyphs ? "lacks a glyph"
        : KeyOrPlaceholder().IsMatch(label.Text) ? "shows a key"
        : label.FittedFontSize < SmallestReadable ? "is too small to read"
        : IsClipped(label) ? "is clipped"
        : null;

    private static bool IsClipped(Label label)
    {
        // These two wait off the screen until they are called for.
        if (label.GetInParents<BottomPanelBtnAnimCom>() is { selectBg.Alpha: 0 }
            || label.GetInParents<TopPanelOnLineRewardBtnCom>() is { isShowing: false })
            return false;

        // What can be scrolled to counts as seen.
        var area = label.Rect.ScreenArea;
        // Sideways the label has to fit its clip mask, or the safe area of the screen when it has
        // none.
        var across = label.GetInParents<ClipMask>()?.Rect.ScreenArea ?? Screen.SafeArea;
        // Up and down the whole content of a scroll view counts, so a row below the visible part
        // passes while one wider than the mask does not.
        var along = label.GetInParents<ScrollView>()?.Content?.ScreenArea ?? across;
        // One pixel of slack on each side: against an edge at 540, a label reaching 541 passes and
        // one reaching 541.5 is clipped.
        return area.Min.X < across.Min.X - 1 || area.Max.X > across.Max.X + 1
            || area.Min.Y < along.Min.Y - 1 || area.Max.Y > along.Max.Y + 1;
    }

    /// <summary>
    /// Matches a letter, an underscore and a word character, as in "shop_title", or a brace before
    /// a digit, as in an unfilled "{0}".
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]_\w|\{\d")]
    private static partial Regex KeyOrPlaceholder();

    private void Read(Game game)
    {
        // The checks below use measured rectangles and fitted font sizes, so pending layout has to
        // be done first.
        UiLayout.UpdateNow();
        _panelsRead.UnionWith(Mgr.UiMgr.GetAllUIs().Select(panel => panel.GetType()));
        foreach (var label in game.World.Scenes.FindAll<Label>().Where(label => label.Text != ""))
        {
            if (FaultOf(label) is { } fault)
                _faults.Add($"{label.Owner} {fault}: \"{label.Text}\"");
        }
    }

    private void Choose<T>(Game game, string path) where T : UIPanel
    {
        game.Choose<T>(path);
        Read(game);
    }

    private void Leave(Game game)
    {
        game.Press(Key.Escape);
        Read(game.Settle());
    }

    /// <summary>
    /// Fails unless a tutorial is open once the game settles. The cap of 30 taps keeps one that
    /// never closes from hanging the test.
    /// </summary>
    private void ListenToTheKing(Game game)
    {
        Assert.True(game.Settle().IsOpen<GameTutorialPanel>());
        for (var taps = 0; taps < 30 && game.IsOpen<GameTutorialPanel>(); taps++)
        {
            Read(game);
            game.TapTutorial();
        }
    }

    private void TakeTutorials(Game game)
    {
        ListenToTheKing(game);
        // Chapter 4 comes last, which puts the player back on the chapter the save began with.
        foreach (var chapterId in new[] { 2, 4 })
        {
            // The tabs start their tutorials when they come back after a round.
            game.Player.SetCurrentChapterId(chapterId);
            game.Main.BeginParkingGameplay(game.Player.GetCurrentChapter());
            game.Main.OpenChapterUIState();
            ListenToTheKing(game);
        }

        Read(game.Settle());
        Choose<RateUsPanel>(game, "Android/CloseBtn");
        Read(game.OpenTab("Game"));
    }

    private void BrowseDialogs(Game game)
    {
        Choose<TopPanel>(game, "Root/SettingsBtn");
        Choose<SettingsPanel>(game, "Root/LanguageBtn");
        Leave(game);
        Choose<TopPanel>(game, "Root/OnlineReward");
        Leave(game);
        // This second Escape is what brings up the quit panel that the next line cancels.
        Leave(game);
        Choose<QuitPanel>(game, "Root/Btns/CancelBtn");
    }

    private void BrowseUpgrades(Game game)
    {
        Read(game.OpenTab("Upgrade"));
        foreach (var vehicle in game.Player.Vehicles.Skip(1))
        {
            vehicle.SetUnlock(true);
            // The parity of the id picks the level: with 10 upgrade costs, an even id gets level
            // 10 and an odd one 9, so rows in both states are read.
            vehicle.SetLv(vehicle.GetUpgradeCost().Length - vehicle.GetDataId() % 2);
        }
        game.Player.Kings[0].SetLv(game.Player.Kings[0].GetKeyLvs()[^1]);
        Read(game.OpenTab("Game").OpenTab("Upgrade"));
        game.Player.Vehicles.ForEach(vehicle => vehicle.SetUnlock(false));
    }

    private void BrowseShop(Game game)
    {
        Read(game.OpenTab("Shop"));
        game.Click(game.Shown<ShopPanelItemCom>().First(item => item.Offer!.GetCostType() == ECostType.AD).buyBtn!);
        Read(game.Settle());
        Leave(game);
        game.Run(5);

        // The shop is read once more as bought out. The record is taken back afterwards because
        // the later steps still watch ads.
        Mgr.SaveMgr.SetRecord(eRecord.HasNoAds, true);
        game.Player.ShopItems.ForEach(offer => offer.SetHasBought(true));
        Read(game);
        Mgr.SaveMgr.SetRecord(eRecord.HasNoAds, false);
    }

    private void PlayChapter(Game game)
    {
        game.OpenTab("Game").FortifyHomes();
        // The upgrade offer and the jam are both brought about before the Read, so one look covers
        // the two kinds of offer.
        game.AwaitUpgradeOffer();
        game.Homes.ForEach(home => home.SetMaxHp(99));
        game.Jam();
        Read(game);
        Leave(game);
        Leave(game);

        var introduction = game.Open<NewEnemyPanel>();
        game.Run(1.5f);
        foreach (var enemy in game.Player.Enemies)
        {
            introduction.SetModel(enemy);
            Assert.True(Mgr.LocalizationMgr.HasKey(enemy.GetNickName()), $"{enemy.GetNickName()} has no translation");
            Read(game);
        }
        Leave(game);

        game.LoseRound();
        Read(game.Settle());
        game.Click<LosePanel>("Root/Btns/ReviveBtn");
        game.WatchAd();
        game.Settle().FortifyHomes();
        // Waits until an interstitial can be shown, since confirming the win has to lead to the ad
        // watched at the end.
        game.RunUntil(() => Mgr.AdMgr.IsInterstitialADReady(false), withinSeconds: 300);
        // The win is announced by its event instead of being played out.
        EventManager.Trigger(new ParkingGameWinEvent(game.Board));
        game.RunUntil(game.IsOpen<WinPanel>);
        Read(game.Settle());
        Choose<WinPanel>(game, "Root/Btns/ConfirmBtn");
        game.WatchAd();
    }

    private void PlayChallenge(Game game)
    {
        game.Click(game.Settle().OpenTab("Challenge").Shown<ChallengePanelItemCom>()[0].goBtn);
        game.Settle().LoseRound();
        Read(game.Settle());
        // A lost challenge ends in WinPanel, not LosePanel, so its video button is looked for
        // there.
        game.Click<WinPanel>("Root/Btns/VideoBtn");
        game.WatchAd();
        Read(game.Settle().OpenTab("Challenge"));
    }
}

using static Brennick.Tests.Flow.GameShortcuts;

namespace Brennick.Tests.Flow;

/// <summary>
/// A panel that comes some time after it was asked for opens over the screen it belongs to, once nothing else is over it: a
/// panel of the menus over a menu screen, never over a round; one of a round over that round, or not at all.
/// </summary>
public class LatePanelTests
{
    [Fact]
    public void The_rating_that_the_challenge_tutorial_asks_for_opens_over_the_challenge_list_half_a_second_later()
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.OpenTab("Challenge");

        GameTutorialManager.SetChallengeTutorialFinishedAndShowRateUsPanel();
        game.Run(0.45f);
        Assert.False(game.IsOpen<RateUsPanel>());
        game.Run(0.1f);

        Assert.IsType<RateUsPanel>(game.Topmost);
        Assert.IsType<S1MainChallengeUIState>(game.Main.GetCurrentState());
    }

    [Fact]
    public void A_rating_that_falls_due_after_the_player_has_gone_into_a_round_waits_for_the_chapter_screen()
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.OpenTab("Challenge");
        List<string> openedOver = [];
        EventManager.AddListener<UIDidOpenEvent>(opened =>
        {
            if (opened.UI is RateUsPanel)
                openedOver.Add(game.Main.GetCurrentState()!.GetType().Name);
        });

        GameTutorialManager.SetChallengeTutorialFinishedAndShowRateUsPanel();
        game.StartChallenge();
        game.Run(1);
        Assert.Empty(openedOver);
        game.WinRound();
        game.Choose<WinPanel>(Confirm);

        Assert.Equal([nameof(S1MainChapterUIState)], openedOver);
        Assert.True(game.IsOnChapterScreen);
        Assert.IsType<RateUsPanel>(game.Topmost);
    }

    [Fact]
    public void What_a_round_opens_by_itself_waits_for_what_covers_the_round_and_is_given_up_with_the_round()
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.StartRound();
        var round = (S1MainPlayChapterState)game.Main.GetCurrentState()!;
        List<string> opened = [];

        game.Choose<TopPanel>("Root/SettingsBtn");
        S1_Main.OpenByItself(round, () => opened.Add("after the settings"));
        game.Run(1);
        Assert.Empty(opened);
        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal(["after the settings"], opened);

        game.LoseRound();
        S1_Main.OpenByItself(round, () => opened.Add("after the result"));
        game.Choose<LosePanel>(GiveUp);
        game.Settle();
        game.StartRound();
        game.Run(1);

        Assert.Equal(["after the settings"], opened);
        Assert.True(game.Main.IsPlayingChapter);
    }
}

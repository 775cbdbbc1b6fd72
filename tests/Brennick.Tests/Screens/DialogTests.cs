namespace Brennick.Tests.Screens;

/// <summary>A dialog dims everything behind it, the bars included, and a tap outside it reaches nothing beneath.</summary>
public class DialogTests
{
    public enum PressBegins { BeforeItOpens, WhileItComesIn, OnceItIsInSight }

    public static TheoryData<string> Dialogs =>
        ["Quit", "Win", "Lose", "Settings", "OnlineReward", "RateUs", "StockQuit", "Confirmation", "AdOffer"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_tap_on_the_bars_while_a_dialog_is_open_does_nothing_beneath(string dialog)
    {
        using var game = Game.Start(Save.AtChapter(4));
        Open(game, dialog);
        var (open, buttons) = (OpenPanels(), BarButtons(game));
        Assert.NotEmpty(buttons);

        foreach (var button in buttons)
        {
            Assert.False(game.CanClick(button), $"{button} is drawn over the dialog.");
            game.Click(game.CenterOf(button));
            game.Settle();
        }

        Assert.Equal(open, OpenPanels());
    }

    /// <summary>A dialog that comes up by itself under a finger that was tapping the board takes none of those taps.</summary>
    [Theory]
    [InlineData(PressBegins.BeforeItOpens, false)]
    [InlineData(PressBegins.WhileItComesIn, false)]
    [InlineData(PressBegins.OnceItIsInSight, true)]
    public void A_button_of_a_dialog_takes_a_press_only_when_it_began_after_the_dialog_came_into_sight(
        PressBegins begins, bool revives)
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.StartRound();
        if (begins == PressBegins.BeforeItOpens)
            game.PointerDown(Screen.Size / 2);

        var home = game.Homes[0];
        home.ApplyDamage(home.currentHp);
        game.RunUntil(game.IsOpen<LosePanel>);
        var revive = game.Element<LosePanel>(Flow.GameShortcuts.Revive);
        if (begins == PressBegins.WhileItComesIn)
        {
            game.Run(Control.SettleSeconds / 2);
            game.PointerDown(game.CenterOf(revive));
        }
        game.Settle();
        if (begins == PressBegins.OnceItIsInSight)
            game.PointerDown(game.CenterOf(revive));
        game.MovePointer(game.CenterOf(revive));
        game.PointerUp(game.CenterOf(revive));
        game.Settle();

        Assert.Equal((revives, !revives), (home.currentHp > 0, game.IsOpen<LosePanel>()));
    }

    private static void Open(Game game, string dialog)
    {
        switch (dialog)
        {
            case "Quit":
                game.Press(Key.Escape);
                game.Settle();
                Assert.True(game.IsOpen<QuitPanel>());
                break;
            case "Win":
                game.WinRound();
                break;
            case "Lose":
                game.LoseRound();
                break;
            case "Settings":
                game.Choose<TopPanel>("Root/SettingsBtn");
                break;
            case "OnlineReward":
                game.Click(game.Panel<TopPanel>().panel.OnlineRewardCom.openOnlineRewardBtn);
                game.Settle();
                break;
            case "RateUs":
                game.Open<RateUsPanel>();
                break;
            case "StockQuit":
                game.Open<Velmora.QuitPanel>();
                break;
            case "Confirmation":
                game.Open<ConfirmlPanel>();
                break;
            case "AdOffer":
                game.Open<ADPanel>();
                break;
        }
    }

    private static List<string> OpenPanels() => [.. Mgr.UiMgr.GetAllUIs().Select(ui => ui.GetType().FullName!)];

    // Those that a player could see and reach: on the screen, in the bars that are open.
    private static List<SceneObject> BarButtons(Game game) =>
    [
        .. from bar in Mgr.UiMgr.GetAllUIs()
           where bar is TopPanel or BottomPanel
           from button in bar.m_go.GetAllInChildren<Button>()
           where Screen.SafeArea.Contains(game.CenterOf(button.Owner))
           select button.Owner,
    ];
}

namespace Brennick.Tests.Screens;

/// <summary>A dialog dims everything behind it, the bars included, and a tap outside it reaches nothing beneath.</summary>
public class DialogTests
{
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

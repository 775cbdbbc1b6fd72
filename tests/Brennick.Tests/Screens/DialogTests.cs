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

    /// <summary>
    /// A finger that keeps tapping a button's spot four times a second, from a second before its result comes up by itself
    /// until three seconds after, never presses it, so never starts an ad; one tap half a second after it stops does.
    /// </summary>
    [Theory]
    [InlineData(Flow.GameShortcuts.Revive, false)]
    [InlineData(Flow.GameShortcuts.GiveUp, false)]
    [InlineData(Flow.GameShortcuts.Confirm, true)]
    [InlineData(Flow.GameShortcuts.Double, true)]
    public void A_finger_tapping_where_a_result_button_rises_presses_it_only_once_it_has_stopped(string button, bool wins)
    {
        using var game = Game.Start(Save.AtChapter(4));
        var stream = new TapStream(game, wins ? SpotOf<WinPanel>(game, button) : SpotOf<LosePanel>(game, button));
        game.StartRound();

        stream.Tap(seconds: 1);
        if (wins)
            game.Board.Vehicles.ToList().ForEach(vehicle => vehicle.Owner.Destroy());
        else
            game.Homes[0].ApplyDamage(game.Homes[0].currentHp);
        stream.TapUntil(() => game.IsOpen<WinPanel>() || game.IsOpen<LosePanel>());
        stream.Tap(seconds: 3);
        Assert.False(stream.HasActed, $"{button} took a tap of the stream.");

        game.Run(0.5f);
        game.Click(stream.Spot);
        game.Run(Control.SettleSeconds);
        Assert.True(stream.HasActed, $"{button} did not take the tap after the stream.");
    }

    /// <summary>Where a button of a result panel lies once the panel is at rest.</summary>
    private static Vector2 SpotOf<TPanel>(Game game, string button) where TPanel : UIPanel, new()
    {
        var spot = game.CenterOf(game.Open<TPanel>().m_go.Transform.Require(button));
        Mgr.UiMgr.Close<TPanel>();
        game.Settle();
        return spot;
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

/// <summary>A finger that taps one spot four times a second; it notes whether a result has acted: an ad, or leaving.</summary>
internal sealed class TapStream
{
    private const int TapsPerSecond = 4;
    private const int HeldFrames = 3;
    private const int MostSeconds = 60;

    private readonly Game _game;
    private int _leaves;

    public TapStream(Game game, Vector2 spot)
    {
        (_game, Spot) = (game, spot);
        EventManager.AddListener<ParkingGameRestartRequestedEvent>(_ => _leaves++);
    }

    public Vector2 Spot { get; }

    public bool HasActed => _game.Ad is not null || _leaves > 0;

    public void Tap(float seconds)
    {
        for (var taps = 0; taps < seconds * TapsPerSecond; taps++)
            TapOnce();
    }

    public void TapUntil(Func<bool> condition)
    {
        for (var taps = 0; !condition(); taps++)
        {
            if (taps == MostSeconds * TapsPerSecond)
                throw new TimeoutException($"It did not come about within {MostSeconds} s (seed {_game.Seed}).");
            TapOnce();
        }
    }

    // The press and the release take a frame each. The finger is off the screen from the release on.
    private void TapOnce()
    {
        _game.Step((int)(1 / (TapsPerSecond * Stage.FrameSeconds)) - HeldFrames - 2);
        _game.PointerDown(Spot);
        _game.Step(HeldFrames);
        _game.PointerUp(Spot);
    }
}

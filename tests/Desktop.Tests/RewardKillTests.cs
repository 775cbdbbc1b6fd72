/*
 * Plays a new player through the first level, kills the game while the win panel shows, and starts
 * it again on the same virtual desktop. The progress saved at the kill gives the coins and the
 * debt against which the second run's payment is checked.
 */
using static Desktop.Tests.FirstLaunchTests;

namespace Desktop.Tests;

public class RewardKillTests
{
    private const int ClaimGreen = 0x6CD641, PanelCream = 0xFFF5DF;

    [Fact]
    public void A_new_player_killed_on_the_first_win_panel_gets_the_reward_at_the_next_start()
    {
        using var desktop = new VirtualDesktop();
        var game = StartNewPlayer(desktop);
        game.TapAsGuided(() => (int?)Progress(desktop)?["CurrentCommonChapterId"] == 1, "the first level was won");
        game.CaptureWhen(shot => shot[170, 740] == ClaimGreen && shot[370, 740] == ClaimGreen && shot[100, 440] == PanelCream);

        // KILL cannot be caught, so no quit hook gets to save: the debt must already be on disk.
        // The coins are read before the restart, which changes them.
        game.Signal("KILL");
        game.WaitForExit();
        var (coins, owed) = ((int)Progress(desktop)!["CoinNum"]!, (int?)Progress(desktop)!["OwedChapterReward"] ?? 0);
        Assert.True(owed > 0, $"The progress left by the kill owes nothing, and has {coins} coins.");

        var again = desktop.StartGame();
        again.WaitUntil(() => desktop.Log.Contains("of a won chapter that were never claimed"), "it paid what was owed");
        again.Signal("TERM");

        Assert.Equal(0, again.WaitForExit());
        Assert.Empty(again.Errors);
        Assert.Equal((coins + owed, 0), ((int)Progress(desktop)!["CoinNum"]!, (int)Progress(desktop)!["OwedChapterReward"]!));
        Assert.True((bool)Progress(desktop)!["Chapters"]![0]!["HasPassed"]!);
    }
}

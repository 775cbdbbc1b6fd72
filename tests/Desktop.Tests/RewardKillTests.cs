using System.Text.Json.Nodes;

namespace Desktop.Tests;

public class RewardKillTests
{
    private const int ClaimGreen = 0x6CD641, PanelCream = 0xFFF5DF;

    [Fact]
    public void A_new_player_killed_on_the_first_win_panel_gets_the_reward_at_the_next_start()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.StartGame();
        game.WaitUntil(
            () => Directory.Exists(desktop.DataFolder) && desktop.Log.Contains("startCurrent tutorial"), "the tutorial began");
        ClickAllOverTheLot(game, until: () => (int?)Progress(desktop)?["CurrentCommonChapterId"] == 1);
        game.CaptureWhen(shot => shot[170, 740] == ClaimGreen && shot[370, 740] == ClaimGreen && shot[100, 440] == PanelCream);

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

    /// <summary>As a new player would find them: the first level has too few enemies to be lost, however long it takes.</summary>
    private static void ClickAllOverTheLot(WindowedProgram game, Func<bool> until)
    {
        const int Left = 270, Top = 270, Step = 36, Columns = 7, Rows = 12;
        var click = 0;
        game.WaitUntil(() =>
        {
            var (row, column) = Math.DivRem(click++ % (Rows * Columns), Columns);
            game.Click(Left + column * Step, Top + row * Step);
            return until();
        }, "the first level was won");
    }

    /// <summary>Null until the progress is first saved, and in the instant in which its file is being replaced.</summary>
    private static JsonNode? Progress(VirtualDesktop desktop)
    {
        try
        {
            var file = Path.Combine(desktop.DataFolder, "Brennick.PlayerInfo.json");
            return JsonNode.Parse(File.ReadAllText(file))?["text"]?["MainData"];
        }
        catch (IOException)
        {
            return null;
        }
    }
}

using System.Text.Json.Nodes;

namespace Desktop.Tests;

public class FirstLaunchTests
{
    [Fact]
    public void A_new_player_clicks_through_the_tutorial_to_a_won_first_level()
    {
        using var desktop = new VirtualDesktop();
        var game = StartNewPlayer(desktop);

        ClickAllOverTheLot(game, until: () => Saved(desktop, "TutorialRecordInfo")?["finishedTutorialIds"] is JsonArray and [_]);
        ClickAllOverTheLot(game, until: () => (int?)Progress(desktop)?["CurrentCommonChapterId"] == 1);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
        Assert.True((bool)Progress(desktop)!["Chapters"]![0]!["HasPassed"]!);
        Assert.True((int)Progress(desktop)!["CoinNum"]! > 0);
        RoutineLog.Check(RoutineLog.Complaints(desktop.Log), $"the log of seed {desktop.Seed}");
    }

    /// <summary>Starts the game on an empty data folder, and waits until the tutorial has begun.</summary>
    internal static WindowedProgram StartNewPlayer(VirtualDesktop desktop)
    {
        var game = desktop.StartGame();
        game.WaitUntil(
            () => Directory.Exists(desktop.DataFolder) && desktop.Log.Contains("startCurrent tutorial"), "the tutorial began");
        return game;
    }

    /// <summary>
    /// The lot is dealt from the seed, which the test does not look into, so this clicks every place where a vehicle may stand,
    /// over and over, as a player taps whatever can go. The first level has too few enemies to be lost, however long that
    /// takes, and on a machine under load it takes minutes. When the lot holds a ring of vehicles, the offer to break it is
    /// shown over the ring, where the clicks take it.
    /// </summary>
    internal static void ClickAllOverTheLot(WindowedProgram game, Func<bool> until)
    {
        const int Left = 270, Top = 270, Step = 36, Columns = 7, Rows = 12;
        var click = 0;
        game.WaitUntil(() =>
        {
            var (row, column) = Math.DivRem(click++ % (Rows * Columns), Columns);
            game.Click(Left + column * Step, Top + row * Step);
            return until();
        }, "the clicks had their effect", within: 3 * Patience.Limit);
    }

    internal static JsonNode? Progress(VirtualDesktop desktop) => Saved(desktop, "Brennick.PlayerInfo");

    /// <summary>Null until the record is first saved, and in the instant in which its file is being replaced.</summary>
    private static JsonNode? Saved(VirtualDesktop desktop, string record)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(Path.Combine(desktop.DataFolder, record + ".json")))?["text"]?["MainData"];
        }
        catch (IOException)
        {
            return null;
        }
    }
}

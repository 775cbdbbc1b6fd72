/*
 * Plays the real program on a virtual desktop as a new player, and follows progress by reading the
 * saved JSON files from outside. TapAsGuided taps until its condition on those files holds, and
 * the final checks come after the program has exited.
 */
using System.Text.Json.Nodes;

namespace Desktop.Tests;

public class FirstLaunchTests
{
    [Fact]
    public void A_new_player_clicks_through_the_tutorial_to_a_won_first_level()
    {
        using var desktop = new VirtualDesktop();
        var game = StartNewPlayer(desktop);

        // The list pattern wants exactly one finished tutorial. A record that is still missing
        // reads as null, which does not match, so tapping goes on.
        game.TapAsGuided(
            () => Saved(desktop, "TutorialRecordInfo")?["finishedTutorialIds"] is JsonArray and [_], "the tutorial ended");
        game.TapAsGuided(() => (int?)Progress(desktop)?["CurrentCommonChapterId"] == 1, "the first level was won");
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
        var game = desktop.StartGuidedGame();
        game.WaitUntil(
            () => Directory.Exists(desktop.DataFolder) && desktop.Log.Contains("startCurrent tutorial"), "the tutorial began");
        return game;
    }

    internal static JsonNode? Progress(VirtualDesktop desktop) => Saved(desktop, "Brennick.PlayerInfo");

    /// <summary>Null until the record is first saved, and in the instant in which its file is being replaced.</summary>
    private static JsonNode? Saved(VirtualDesktop desktop, string record)
    {
        try
        {
            // The progress sits under MainData within text, and a missing level of the two yields
            // null.
            return JsonNode.Parse(File.ReadAllText(Path.Combine(desktop.DataFolder, record + ".json")))?["text"]?["MainData"];
        }
        catch (IOException)
        {
            // Missing files and folders raise kinds of IOException too.
            return null;
        }
    }
}

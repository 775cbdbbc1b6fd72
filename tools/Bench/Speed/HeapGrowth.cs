using Harness;

namespace Bench;

/// <summary>
/// Plays through the campaign without a window, and weighs the heap on the chapter screen after two of its rounds.
/// </summary>
internal static class HeapGrowth
{
    private const int FirstRound = 10, LastRound = 200;
    private const float SecondsPerTap = 0.2f;

    /// <summary>The picture is described now and then, so that what drawing keeps is weighed as well.</summary>
    private const int FramesPerPicture = 20;

    public static long InBytes()
    {
        using var game = Game.Start(Save.AtChapter(0).WithEverythingUnlocked().WithNoAds());
        var picture = new DrawList();
        long first = 0;
        for (var round = 1; round <= LastRound; round++)
        {
            PlayRound(game, picture);
            if (round == FirstRound)
                first = Weigh(game);
        }
        return Weigh(game) - first;
    }

    private static void PlayRound(Game game, DrawList picture)
    {
        game.World.Draw(picture);
        game.FortifyHomes();
        using var player = game.NewAutoPlayer(SecondsPerTap);
        game.PlayUntil(() =>
        {
            if (Time.Frame % FramesPerPicture == 0)
                game.World.Draw(picture);
            return game.IsOpen<Brennick.WinPanel>();
        }, player);

        game.Settle().World.Draw(picture);
        game.Press(Key.Escape);
        game.Settle();
    }

    private static long Weigh(Game game)
    {
        game.ClearLog();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

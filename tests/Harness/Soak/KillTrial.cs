namespace Harness;

/// <summary>
/// Kills the game's process in the middle of a save, again and again on one data folder. Every next start has to load the
/// record that was being written or the one before it.
/// </summary>
public static class KillTrial
{
    private const int LongestLifeMilliseconds = 60;

    /// <param name="start">Starts the game with a <see cref="SavingPlayer"/>.</param>
    /// <param name="kills">Those that fall between two saves are checked too, but do not count.</param>
    public static void Run(int seed, Tally tally, int kills, Func<VirtualDesktop, ChildProcess> start)
    {
        var random = new Random(seed);
        using var desktop = new VirtualDesktop();
        var life = Live(start(desktop), random);
        while (kills > 0)
        {
            var wasSaving = life[^1].Step == SavingPlayer.Saving;
            var (older, newer) = (life.Last(line => line.Step != SavingPlayer.Saving).Progress, life[^1].Progress);
            if (Directory.GetFiles(desktop.DataFolder, "*.tmp") is not [])
                tally.Add("left_an_unfinished_file");

            life = Live(start(desktop), random);
            var loaded = life[0].Progress;
            if (loaded != older && loaded != newer)
                throw new InvalidOperationException($"Killed between {older} and {newer}, the game came back with {loaded}.");
            if (Directory.GetFiles(desktop.DataFolder, "*.damaged-*") is [var damaged, ..])
                throw new InvalidOperationException($"A kill has damaged {Path.GetFileName(damaged)}.");

            tally.Add(!wasSaving ? "between_saves" : loaded == newer ? "came_back_new" : "came_back_old");
            tally.Add("while_saving", wasSaving ? 1 : 0);
            kills -= wasSaving ? 1 : 0;
        }
    }

    /// <summary>Answers what the game said until it was killed.</summary>
    private static List<(string Step, string Progress)> Live(ChildProcess game, Random random)
    {
        game.WaitUntil(() => game.Output.Length > 1, "it began to save");
        Thread.Sleep(random.Next(LongestLifeMilliseconds));
        game.Signal("KILL");
        game.WaitForExit();
        return [.. game.Output.Select(line => line.Split(' ')).Select(words => (words[0], words[1]))];
    }
}

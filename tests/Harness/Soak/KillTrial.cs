namespace Harness;

/// <summary>
/// Kills the game's process in the middle of a save, again and again on one data folder. Every next start has to load the
/// record that was being written or the one before it. The seed says after which save each kill falls.
/// </summary>
public static class KillTrial
{
    /// <summary>Some kills fall between two saves; after this many lives for each kill that is asked, the trial gives up.</summary>
    private const int LivesPerKill = 10;

    /// <param name="start">Starts the game with a <see cref="SavingPlayer"/>.</param>
    /// <param name="kills">Those that fall between two saves are checked too, but do not count.</param>
    public static void Run(int seed, Tally tally, int kills, Func<VirtualDesktop, ChildProcess> start)
    {
        var random = new Random(seed);
        using var desktop = new VirtualDesktop();
        var (life, mostLives) = (Live(start(desktop), random), LivesPerKill * kills);
        for (var lives = 1; kills > 0; lives++)
        {
            if (lives > mostLives)
            {
                throw new InvalidOperationException(
                    $"After {lives} lives, {kills} kills had still not fallen in a save (seed {seed}).");
            }

            var wasSaving = life[^1].Step == SavingPlayer.Saving;
            var (older, newer) = (life.Last(line => line.Step != SavingPlayer.Saving).Progress, life[^1].Progress);
            if (Directory.GetFiles(desktop.DataFolder, "*.tmp") is not [])
                tally.Add("left_an_unfinished_file");

            life = Live(start(desktop), random);
            var loaded = life[0].Progress;
            if (loaded != older && loaded != newer)
            {
                throw new InvalidOperationException(
                    $"Killed between {older} and {newer}, the game came back with {loaded} (seed {seed}).");
            }
            if (Directory.GetFiles(desktop.DataFolder, "*.damaged-*") is [var damaged, ..])
                throw new InvalidOperationException($"A kill has damaged {Path.GetFileName(damaged)} (seed {seed}).");

            tally.Add(!wasSaving ? "between_saves" : loaded == newer ? "came_back_new" : "came_back_old");
            tally.Add("while_saving", wasSaving ? 1 : 0);
            kills -= wasSaving ? 1 : 0;
        }
    }

    /// <summary>Answers what the game said until it was killed, soon after it began its save number n.</summary>
    private static List<(string Step, string Progress)> Live(ChildProcess game, Random random)
    {
        var saves = random.Next(1, 3 * SavingPlayer.SavesPerFrame);
        game.WaitUntil(() => game.Output.Count(line => line.StartsWith(SavingPlayer.Saving, StringComparison.Ordinal)) >= saves,
            $"it began save number {saves}");
        game.Signal("KILL");
        game.WaitForExit();
        return [.. game.Output.Select(line => line.Split(' ')).Select(words => (words[0], words[1]))];
    }
}

namespace Harness;

/// <summary>
/// Has the game's process kill itself in the middle of a save, again and again on one data folder: between two of the
/// save's operations, or inside one where a process can die there. Every next start has to load the record that was being
/// written or the one before it, and the new one when the save had done all its work. The seed says in which save each
/// kill falls and where, so that it replays the same kills.
/// </summary>
public static class KillTrial
{
    /// <summary>Kills a <see cref="SavingPlayer"/> up to this many saves after it starts.</summary>
    private const int LatestSave = 3 * SavingPlayer.SavesPerFrame;

    /// <summary>The most steps that an operation of a save takes before it is done: the write and the replace take two.</summary>
    private const int MostSteps = 2;

    /// <summary>As a shell gives it for SIGKILL.</summary>
    private const int KilledExitCode = 128 + 9;

    /// <param name="start">Starts the game with a <see cref="SavingPlayer"/>, on the command line that it is given.</param>
    public static void Run(int seed, Tally tally, int kills, Func<VirtualDesktop, string[], ChildProcess> start)
    {
        var random = new Random(seed);
        using var desktop = new VirtualDesktop();
        var (life, kill) = Live(desktop, start, random);
        for (var number = 1; number <= kills; number++)
        {
            var (older, newer) = (life.Last(line => line.Step != SavingPlayer.Saving).Progress, life[^1].Progress);
            var hasFinished = kill is (SavingPlayer.OperationsPerSave, KillingDisk.BetweenOperations);
            if (Directory.GetFiles(desktop.DataFolder, "*.tmp") is not [])
                tally.Add("left_an_unfinished_file");

            var killedAt = kill.Where == KillingDisk.BetweenOperations
                ? $"Killed after {kill.Operations} of the {SavingPlayer.OperationsPerSave} operations of the save of {newer}"
                : $"Killed inside operation {kill.Operations + 1} of the save of {newer}, {kill.Where.Replace('-', ' ')}";
            killedAt += $", over {older}";
            tally.Add($"killed_{kill.Where.Replace('-', '_')}");

            (life, kill) = Live(desktop, start, random);
            var loaded = life[0].Progress;
            if (loaded != newer && (hasFinished || loaded != older))
                throw new InvalidOperationException($"{killedAt}, the game came back with {loaded} (seed {seed}, kill {number}).");
            if (Directory.GetFiles(desktop.DataFolder, "*.damaged-*") is [var damaged, ..])
            {
                throw new InvalidOperationException(
                    $"{killedAt}, {Path.GetFileName(damaged)} was damaged (seed {seed}, kill {number}).");
            }

            tally.Add("while_saving");
            tally.Add(loaded == newer ? "came_back_new" : "came_back_old");
        }
    }

    /// <summary>
    /// Answers what the game said until it killed itself, and after how many operations of its last save and where it
    /// fell.
    /// </summary>
    private static (List<(string Step, string Progress)> Said, (int Operations, string Where) Kill) Live(
        VirtualDesktop desktop, Func<VirtualDesktop, string[], ChildProcess> start, Random random)
    {
        var (save, operations) = (random.Next(1, LatestSave + 1), random.Next(SavingPlayer.OperationsPerSave + 1));
        var game = start(desktop, SavingPlayer.Arguments(save, operations, random.Next(MostSteps + 1)));
        var code = game.WaitForExit();
        List<(string Step, string Progress)> said =
            [.. game.Output.Select(line => line.Split(' ')).Select(words => (words[0], words[1]))];
        if (code != KilledExitCode || said is not [.., (SavingPlayer.Saving, _), (SavingPlayer.Killed, var where)]
            || said.Count(line => line.Step == SavingPlayer.Saving) != save)
        {
            var output = string.Join('\n', [.. game.Output, .. game.Errors]);
            throw new InvalidOperationException($"The game exited with {code}, not killed in its save number {save}:\n{output}");
        }

        return (said[..^1], (operations, where));
    }
}

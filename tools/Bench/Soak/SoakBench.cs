/*
 * Runs a check's trial once for each seed, in parallel, and prints what the trials counted
 * together in one tally. With no arguments the checks follow one another, and a failed one does
 * not stop the rest. A failure goes to the error stream with the command that replays its seed.
 * The kill check is also handed a way to start this program again as a separate process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Desktop;
using Harness;

namespace Bench;

/// <summary>The reliability trials at their full length, on every core. The tests run a few seeds of each.</summary>
internal static class SoakBench
{
    private const int MonkeyInputs = 1_000_000;
    private const int Kills = 200;
    private const int KillsPerFolder = 20;

    private static readonly TimeSpan LongestTrial = TimeSpan.FromMinutes(5);

    /// <summary>
    /// A total is divided by what one seed covers: 200 kills at 20 a folder make 10 seeds. The
    /// division drops any remainder.
    /// </summary>
    private static readonly Check[] Checks =
    [
        new("monkey", MonkeyInputs / MonkeyTrial.Inputs, MonkeyTrial.Run),
        new("rounds", 2000, RoundTrial.Run),
        new("kills", Kills / KillsPerFolder, (seed, tally) => KillTrial.Run(seed, tally, KillsPerFolder, StartSavingGame)),
        new("damage", 900, DamageTrial.Run),
        new("power_cuts", 300, PowerCutTrial.Run),
    ];

    /// <summary>Null when the arguments are not: nothing, the name of a check, or a name and the seeds to replay.</summary>
    public static bool? Run(string[] arguments) => arguments switch
    {
        [] => Checks.Count(check => !Run(check, check.AllSeeds)) == 0,
        [var name, .. var seeds] when Array.Find(Checks, check => check.Name == name) is { } check
            && seeds.All(seed => ushort.TryParse(seed, out _)) =>
                Run(check, seeds is [] ? check.AllSeeds : seeds.Select(int.Parse)),
        _ => null,
    };

    /// <summary>
    /// True only when the game ends by itself with code 0; a killed process gives no answer.
    /// </summary>
    public static bool PlayUntilKilled(string[] kill) =>
        Launcher.RunGame(new LaunchOptions { Disk = SavingPlayer.Disk(kill), AfterRender = _ => SavingPlayer.Play() }) == 0;

    /// <summary>
    /// Starts this same assembly, so the arguments pass through the switch in Program.
    /// </summary>
    private static WindowedProgram StartSavingGame(VirtualDesktop desktop, string[] arguments) =>
        desktop.Start(typeof(SoakBench).Assembly.Location, arguments);

    private static bool Run(Check check, IEnumerable<int> seeds)
    {
        var (tally, watch) = (new Tally(), Stopwatch.StartNew());
        // Without buffering a worker takes one seed at a time, so none wait behind a long trial
        // while other cores idle.
        var oneByOne = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            tally.Add("seeds");
            if (Attempt(check, seed, tally) is not { } failure)
                return;

            tally.Add("failures");
            Console.Error.WriteLine($"FAILED: ./bench soak {check.Name} {seed}\n{failure}\n");
        });

        tally.Add("failures", 0);
        tally.Add("seconds", (long)watch.Elapsed.TotalSeconds);
        foreach (var (name, count) in tally.Counts)
            Console.WriteLine($"{check.Name}_{name}: {count}");
        return tally["failures"] == 0;
    }

    /// <summary>On a thread of its own, so that a game that hangs is reported like any other failure.</summary>
    private static Exception? Attempt(Check check, int seed, Tally tally)
    {
        var trial = Task.Factory.StartNew(() => check.Trial(seed, tally), TaskCreationOptions.LongRunning);
        // WaitAny gives -1 on a timeout and, unlike Wait, does not throw when the trial failed.
        // The failure is therefore read from the task, out of its AggregateException.
        return Task.WaitAny([trial], LongestTrial) < 0 ? new TimeoutException("The trial hangs.") : trial.Exception?.InnerException;
    }

    private sealed record Check(string Name, int Seeds, Action<int, Tally> Trial)
    {
        public IEnumerable<int> AllSeeds => Enumerable.Range(0, Seeds);
    }
}

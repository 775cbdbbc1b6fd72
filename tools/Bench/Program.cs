/*
 * Runs the job that the first argument picks, or the speed bench without one, and turns its answer
 * into the exit code: 0 for targets met, 1 for missed, 2 for arguments that fit no job.
 */
using System.Globalization;
using Bench;
using Harness;

// Samples cross between processes as text, so both ends must format numbers alike.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Each measurement prints its figures and answers whether every target was met.
bool? hasPassed = args switch
{
    ["campaign"] => CampaignBench.Run(),
    ["soak", .. var which] => SoakBench.Run(which),
    [nameof(SavingPlayer), .. var kill] => SoakBench.PlayUntilKilled(kill),
    [] => SpeedBench.Run(),
    [nameof(MeasuredGame), var dataFolder, .. var pace] => MeasuredGame.Serve(dataFolder, isPaced: pace is [WindowProcess.Paced]),
    [nameof(Reference), var dataFolder, .. var pace] => Reference.Serve(dataFolder, isPaced: pace is [WindowProcess.Paced]),
    _ => null,
};

if (hasPassed is null)
    Console.Error.WriteLine("Usage: ./bench [campaign | soak [monkey | rounds | kills | damage | power_cuts [seed ...]]]");
return hasPassed switch { true => 0, false => 1, null => 2 };

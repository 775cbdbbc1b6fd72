using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// Cuts the power at every step of a save of the progress, and starts the game again on each state that the disk may have
/// kept. It has to come back with the progress that was being saved or the one before it, and with the new one once the
/// save has returned; it has to say nothing that normal play does not, and go on saving. Then it plays on from one of
/// those starts, which the seed chooses, and does the same again. The first save of all makes the data folder.
/// </summary>
public static class PowerCutTrial
{
    private const int Rounds = 2;

    public static void Run(int seed, Tally tally)
    {
        var random = new Random(seed);
        var save = random.OneIn(3) ? Save.NewPlayer : Save.AtChapter(random.Next(1, 40)).WithCoins(random.Next(1000));
        var ground = Directory.CreateTempSubdirectory("brennick-");
        try
        {
            // Not there until the first save makes it.
            var dataFolder = Path.Combine(ground.FullName, "data");
            var disk = new PowerCutDisk(ground.FullName);
            tally.Add("progress_lost", 0);
            for (var round = 1; round <= Rounds; round++)
            {
                List<IReadOnlyList<CutState>> cuts;
                string older, newer;
                using (var host = new TestHost(dataFolder) { Disk = disk })
                using (var game = Game.Start(round == 1 ? save : null, seed, host))
                    cuts = CutWhileSaving(game, disk, random, out older, out newer);
                tally.Add("restarts", round > 1 ? 1 : 0);
                tally.Add("cuts", cuts.Count);

                var states = DistinctStates(cuts);
                var saving = new Saving(seed, round, ground.FullName, dataFolder, older, newer);
                disk = RestartOnEach(states, saving, random.Next(states.Count), tally);
            }
        }
        finally
        {
            ground.Delete(recursive: true);
        }
    }

    /// <summary>Answers the states that a cut after each step of a save may leave.</summary>
    private static List<IReadOnlyList<CutState>> CutWhileSaving(
        Game game, PowerCutDisk disk, Random random, out string older, out string newer)
    {
        var player = game.Player;
        for (var saves = random.Next(3); saves > 0; saves--)
            MakeProgress(player, random).Save();

        older = SavingPlayer.Describe(player);
        MakeProgress(player, random);
        newer = SavingPlayer.Describe(player);
        disk.Cuts = [];
        player.Save();
        var cuts = disk.Cuts;
        disk.Cuts = null;
        return cuts;
    }

    private static PlayerModel MakeProgress(PlayerModel player, Random random)
    {
        player.SetCoin(player.GetCoin() + random.Next(1, 100));
        player.Chapters[random.Next(player.Chapters.Count)].SetPassed(random.OneIn(2));
        return player;
    }

    /// <summary>
    /// Each state that some cut may leave, once, with the step that first left it, and whether a cut after the save had
    /// returned may leave it too.
    /// </summary>
    private static List<(CutState State, int Step, bool HasReturned)> DistinctStates(List<IReadOnlyList<CutState>> cuts)
    {
        var states = new Dictionary<string, (CutState State, int Step, bool HasReturned)>();
        for (var step = 0; step < cuts.Count; step++)
        {
            foreach (var state in cuts[step])
            {
                var firstStep = states.TryGetValue(state.Key, out var seen) ? seen.Step : step + 1;
                states[state.Key] = (state, firstStep, step == cuts.Count - 1);
            }
        }

        return [.. states.Values];
    }

    /// <summary>Answers the disk of the chosen state, as the game that was started on it has left it.</summary>
    private static PowerCutDisk RestartOnEach(
        List<(CutState State, int Step, bool HasReturned)> states, Saving saving, int chosen, Tally tally)
    {
        PowerCutDisk? kept = null;
        for (var at = 0; at < states.Count; at++)
        {
            var (state, step, hasReturned) = states[at];
            var disk = new PowerCutDisk(saving.Ground, state);
            using (var host = new TestHost(saving.DataFolder) { Disk = disk })
            using (var game = Game.Start(seed: saving.Seed, host: host))
            {
                var where = $"seed {saving.Seed}, round {saving.Round}, state {at + 1} of {states.Count}, "
                    + $"first left by a cut after step {step}, which kept {state.Describe(saving.Ground)}";
                Check(game, hasReturned ? null : saving.Older, saving.Newer, where, tally);
            }

            tally.Add("states_tried");
            kept = at == chosen ? disk : kept;
        }

        return kept ?? throw new InvalidOperationException("The save took no step that a cut could follow.");
    }

    /// <param name="older">Null once the save has returned, and only the new progress will do.</param>
    private static void Check(Game game, string? older, string newer, string where, Tally tally)
    {
        tally.Add("restarts");
        var loaded = SavingPlayer.Describe(game.Player);
        if (loaded != older && loaded != newer)
        {
            tally.Add("progress_lost");
            var when = older is null ? $"Cut once the save of {newer} had returned" : $"Cut in the save of {newer} over {older}";
            throw new InvalidOperationException($"{when}, it came back with {loaded} ({where}).");
        }

        tally.Add(loaded == newer ? "came_back_new" : "came_back_old");
        game.Player.Save();
        game.CheckLog();
        if (game.IsOpen<TipPanel>())
            throw new InvalidOperationException($"After a cut, the game told the player something ({where}).");
    }

    /// <summary>A save that the cuts fall in, and where its files are.</summary>
    private sealed record Saving(int Seed, int Round, string Ground, string DataFolder, string Older, string Newer);
}

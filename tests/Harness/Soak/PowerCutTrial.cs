using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// Cuts the power at every step of a save of the progress, and starts the game again on what the disk kept. It has to come
/// back with the progress that was being saved or the one before it, and with the new one once the save has returned; it
/// has to say nothing that normal play does not, and go on saving. Then it plays on from one of those starts, which the
/// seed chooses, and does the same again.
/// </summary>
public static class PowerCutTrial
{
    private const int Rounds = 2;

    public static void Run(int seed, Tally tally)
    {
        var random = new Random(seed);
        var save = random.OneIn(3) ? Save.NewPlayer : Save.AtChapter(random.Next(1, 40)).WithCoins(random.Next(1000));
        var disk = new PowerCutDisk();
        tally.Add("progress_lost", 0);
        for (var round = 1; round <= Rounds; round++)
        {
            List<Dictionary<string, byte[]>> cuts;
            string older, newer;
            using (var host = new TestHost { Disk = disk })
            using (var game = Game.Start(round == 1 ? save : null, seed, host))
                cuts = CutWhileSaving(game, disk, random, out older, out newer);
            tally.Add("restarts", round > 1 ? 1 : 0);

            disk = RestartAfterEach(cuts, (seed, round, older, newer), random.Next(cuts.Count), tally);
        }
    }

    /// <summary>Answers what the disk would have kept after each step of a save.</summary>
    private static List<Dictionary<string, byte[]>> CutWhileSaving(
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

    /// <summary>Answers the disk of the chosen cut, as the game that was started on it has left it.</summary>
    private static PowerCutDisk RestartAfterEach(
        List<Dictionary<string, byte[]>> cuts, (int Seed, int Round, string Older, string Newer) save, int chosen, Tally tally)
    {
        PowerCutDisk? kept = null;
        for (var cut = 0; cut < cuts.Count; cut++)
        {
            var disk = new PowerCutDisk(cuts[cut]);
            using (var host = new TestHost { Disk = disk })
            using (var game = Game.Start(seed: save.Seed, host: host))
            {
                var where = $"seed {save.Seed}, round {save.Round}, cut {cut + 1} of {cuts.Count}";
                Check(game, cut < cuts.Count - 1 ? save.Older : null, save.Newer, where, tally);
            }

            tally.Add("cuts");
            kept = cut == chosen ? disk : kept;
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
}

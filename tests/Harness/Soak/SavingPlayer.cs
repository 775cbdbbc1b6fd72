using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// The other end of a <see cref="KillTrial"/>. Called once a frame in the real game, it makes progress and saves it without
/// rest, and says on the standard output how far it has come, until it kills itself in the save that it was told.
/// </summary>
public static class SavingPlayer
{
    internal const string Loaded = "loaded", Saving = "saving", Saved = "saved", Killed = "killed";

    internal const int SavesPerFrame = 200;

    /// <summary>What a save does to the progress file: it writes the draft, looks for the file and renames the draft.</summary>
    internal const int OperationsPerSave = 3;

    private static KillingDisk? _disk;

    /// <summary>
    /// The command line that asks for a kill in the save number, after that many of its operations and that many steps of
    /// the next.
    /// </summary>
    public static string[] Arguments(int save, int operations, int steps) =>
        [nameof(SavingPlayer), .. ((int[])[save, operations, steps]).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The disk for the game to save on.</summary>
    /// <param name="arguments">What follows the name in the <see cref="Arguments"/>.</param>
    public static IDisk Disk(string[] arguments)
    {
        if (arguments.Select(number => int.TryParse(number, CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray()
            is not [> 0 and var save, >= 0 and var operations, >= 0 and var steps])
        {
            throw new ArgumentException(
                $"{nameof(SavingPlayer)} takes a save number, a number of operations and one of steps, "
                + $"not \"{string.Join(' ', arguments)}\".");
        }

        return _disk = new KillingDisk(save, operations, steps);
    }

    public static void Play()
    {
        if (GameDataManager.Player is not { } player || _disk is not { } disk)
            return;

        Console.WriteLine($"{Loaded} {Describe(player)}");
        for (var i = 0; i < SavesPerFrame; i++)
        {
            var coins = player.GetCoin() + 1;
            player.SetCoin(coins);
            player.SetSkillNum(ESkillType.Bomb, coins);
            player.Chapters[coins % player.Chapters.Count].SetPassed(coins % 3 == 0);

            var progress = Describe(player);
            Console.WriteLine($"{Saving} {progress}");
            disk.BeginSave();
            player.Save();
            disk.EndSave();
            Console.WriteLine($"{Saved} {progress}");
        }
    }

    /// <summary>A digest stands for the whole record.</summary>
    internal static string Describe(PlayerModel player)
    {
        var record = Encoding.UTF8.GetBytes(RecordJson.Write(player.Info));
        return $"{player.GetCoin()}:{Convert.ToHexString(SHA256.HashData(record))}";
    }
}

using System.Security.Cryptography;
using System.Text;
using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// The other end of a <see cref="KillTrial"/>. Called once a frame in the real game, it makes progress and saves it without
/// rest, and says on the standard output how far it has come.
/// </summary>
public static class SavingPlayer
{
    internal const string Loaded = "loaded", Saving = "saving", Saved = "saved";

    internal const int SavesPerFrame = 200;

    public static void Play()
    {
        if (GameDataManager.Player is not { } player)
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
            player.Save();
            Console.WriteLine($"{Saved} {progress}");
        }
    }

    /// <summary>A digest stands for the whole record.</summary>
    private static string Describe(PlayerModel player)
    {
        var record = Encoding.UTF8.GetBytes(RecordJson.Write(player.Info));
        return $"{player.GetCoin()}:{Convert.ToHexString(SHA256.HashData(record))}";
    }
}

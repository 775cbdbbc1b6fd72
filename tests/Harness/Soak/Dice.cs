/*
 * Gives Random the draws that the soak code shares: OneIn and Pick make one choice each, and Equip
 * spends a random purse through many attempts to unlock and upgrade.
 */
using Brennick;

namespace Harness;

internal static class Dice
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        // Needs at least one choice. An item listed twice is twice as likely.
        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>Unlocks and upgrades anything between nothing and nearly everything.</summary>
        public void Equip(PlayerModel player)
        {
            var purse = random.Pick(0, 500, 5_000, 50_000, 500_000);
            player.SetCoin(purse);
            player.SetGem(purse / 100);
            // An attempt that fails still uses up a wish, so the loop ends whatever the purse:
            // 50,000 coins, say, with 500 gems.
            for (var wishes = 0; wishes < 150; wishes++)
            {
                var vehicle = random.Pick(player.Vehicles);
                if (random.OneIn(4))
                    player.Kings[0].TryUpgrade(player);
                else if (!player.TryUnlockVehicle(vehicle))
                    player.TryUpgradeVehicle(vehicle);
            }
        }
    }
}

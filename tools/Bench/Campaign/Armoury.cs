using Brennick;
using Harness;

namespace Bench;

/// <summary>What a player brings to a level: the home's upgrade level, and each vehicle's unlock and level.</summary>
internal sealed record Armoury(int HomeLv, (bool IsUnlocked, int Lv)[] Vehicles)
{
    public static Armoury Of(PlayerModel player) => new(
        player.GetKingsModelByChapterType(EChapterType.Common).GetLv(),
        [.. player.Vehicles.Select(vehicle => (vehicle.Info.IsUnlocked, vehicle.Info.Lv))]);

    /// <summary>The progress of a player who has just reached the level, with these upgrades and no others.</summary>
    public Save At(int level) => Save.AtChapter(level - 1).With(player =>
    {
        player.Kings[0].Info.Lv = HomeLv;
        foreach (var (vehicle, (isUnlocked, lv)) in player.Vehicles.Zip(Vehicles))
            (vehicle.Info.IsUnlocked, vehicle.Info.Lv) = (isUnlocked, lv);
    });
}

namespace Brennick;

/// <summary>A lair, where enemies appear.</summary>
public sealed class ParkingEnemyBaseNodeCom : ParkingNodeCom, IParkingTarget
{
    public const int Uncapped = -1;

    /// <summary>How many enemies this base sends in a round; negative for no end.</summary>
    public int maxEnemyAmount = Uncapped;

    public int MaxEnemyAmount => maxEnemyAmount;
    public bool IsTargetAlive => IsRunning;

    public void ApplyChapterMaxEnemyAmount(int amount) => maxEnemyAmount = amount;
}

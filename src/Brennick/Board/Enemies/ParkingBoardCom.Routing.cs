using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// An enemy's road has two parts: a prefix that only its own base uses, and a trunk shared with other bases.
public sealed partial class ParkingBoardCom
{
    private readonly List<List<ParkingNodeCom>> _allBaseToHomePathsScratch = [];
    private int _trunkMergeOrderSeq;

    /// <summary>The merge node ends the prefix and starts the trunk. With no base to merge with, the prefix is empty.</summary>
    public bool TryBuildEnemyPrefixAndTrunk(
        ParkingEnemyBaseNodeCom? spawnBase,
        ParkingHomeNodeCom? home,
        [NotNullWhen(true)] out List<ParkingNodeCom>? prefix,
        [NotNullWhen(true)] out List<ParkingNodeCom>? trunk,
        List<ParkingNodeCom>? fullPathSpawnToHomeIfKnown = null)
    {
        (prefix, trunk) = (null, null);
        if (!spawnBase.IsAlive() || !home.IsAlive())
            return false;

        var path = fullPathSpawnToHomeIfKnown is [_, ..] known ? known : RoadPath(spawnBase, home);
        if (path is [])
            return false;

        var others = CollectOtherBasesToHomePaths(home, spawnBase);
        (prefix, trunk) = others is [] ? ([], [.. path]) : SplitPathAtMerge(path, FindMergeTrunkStartIndex(path, others));
        return true;
    }

    public int TakeNextTrunkMergeOrder() => ++_trunkMergeOrderSeq;

    private static int FindMergeTrunkStartIndex(List<ParkingNodeCom> path, List<List<ParkingNodeCom>> others) =>
        Math.Min(others.Min(other => MergeTrunkStartIndexPair(path, other)), path.Count - 1);

    /// <summary>Where in <paramref name="path"/> the tail that both have in common begins.</summary>
    private static int MergeTrunkStartIndexPair(List<ParkingNodeCom> path, List<ParkingNodeCom> other)
    {
        var shared = 0;
        while (shared < Math.Min(path.Count, other.Count) && SameGridNode(path[^(shared + 1)], other[^(shared + 1)]))
            shared++;
        return path.Count - shared;
    }

    private static (List<ParkingNodeCom> Prefix, List<ParkingNodeCom> Trunk) SplitPathAtMerge(
        List<ParkingNodeCom> path, int merge) => (path[..(merge + 1)], path[merge..]);

    private static bool SameGridNode(ParkingNodeCom a, ParkingNodeCom b) => a.gridX == b.gridX && a.gridY == b.gridY;

    /// <summary>The list is valid until the next call.</summary>
    private List<List<ParkingNodeCom>> CollectOtherBasesToHomePaths(ParkingHomeNodeCom home, ParkingEnemyBaseNodeCom except)
    {
        _allBaseToHomePathsScratch.Clear();
        foreach (var other in _enemyBases)
        {
            if (other != except && other.IsTargetAlive && NearestAlive(_homes, other) == home)
                _allBaseToHomePathsScratch.Add(RoadPath(other, home));
        }
        return _allBaseToHomePathsScratch;
    }
}

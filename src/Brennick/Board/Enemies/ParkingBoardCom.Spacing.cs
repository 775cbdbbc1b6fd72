namespace Brennick;

// The enemies on one stretch of road form a chain that is driven from its tail: each is drawn to the point one spacing
// ahead of its follower. The chains are found anew every frame, after the enemies have taken their own steps.
public sealed partial class ParkingBoardCom
{
    private const float SpacingOffBelow = 0.02f;
    private const float SpacingTolerance = 0.02f;
    private const float NoLength = 0.0001f;
    private const float NoProgress = 0.00001f;

    // In spacings: how near the merge node an arriving enemy starts to push the trunk on, and how far it pushes it.
    private const float MergePushRange = 1.4f;
    private const float MergePushDistance = 0.95f;

    // For an error measured in spacings: how much it slows an enemy's own walk, and how much it hurries the correction.
    private const float TensionPerError = 0.65f;
    private const float BoostPerRootOfError = 0.42f;
    private const float MaxBoostedError = 8;

    private readonly List<EnemyCom> _chain = [];
    private readonly List<ParkingNodeCom?> _handledNodes = [];

    private static EnemyCom FindGloballyLastSpawnedEnemy(List<EnemyCom> inSpawnOrder) => inSpawnOrder[^1];

    /// <summary>From the head of a chain to its tail.</summary>
    private static int CompareEnemyChainOrder(EnemyCom a, EnemyCom b) =>
        (a.GetRemainingPathNodesToHome(), a.TrunkMergeOrder, a.GetProgress())
        .CompareTo((b.GetRemainingPathNodesToHome(), b.TrunkMergeOrder, b.GetProgress()));

    /// <summary>There is a chain for the trunks to each home, and one for the prefix of each base.</summary>
    private static ParkingNodeCom? ChainOf(EnemyCom enemy) => enemy.IsOnTrunk() ? enemy.GetTargetHome() : enemy.GetSpawnBase();

    private static bool SameSpacingPathPolyline(List<ParkingNodeCom> a, List<ParkingNodeCom> b) =>
        a.Count == b.Count && MergeTrunkStartIndexPair(a, b) == 0;

    private void ApplyEnemyChainSpacing()
    {
        if (enemyChainSpacing <= SpacingOffBelow)
            return;

        DriveLastBornEnemiesForward();
        SpaceChains(onTrunk: true);
        SpaceChains(onTrunk: false);
    }

    private void DriveLastBornEnemiesForward()
    {
        foreach (var enemyBase in _enemyBases)
        {
            if (FindLastBornEnemyForBase(enemyBase) is not { PathLength: > NoLength } enemy)
                continue;

            var covered = enemy.DistanceAlongPath(enemy.Transform.Position);
            var target = Math.Min(covered + enemy.GetMoveSpeedForPush() * Time.Delta, enemy.PathLength);
            if (target > covered + NoProgress)
                Pull(enemy, enemy.PointAlongPath(target));
        }
    }

    private void SpaceChains(bool onTrunk)
    {
        _handledNodes.Clear();
        foreach (var first in _spawnedEnemies)
        {
            var node = ChainOf(first);
            if (first.IsOnTrunk() != onTrunk || _handledNodes.Contains(node))
                continue;

            _handledNodes.Add(node);
            EnforceSpacingOnSortedChain(SortedChain(node), anchorTailToMergeStart: onTrunk);
        }
    }

    private List<EnemyCom> SortedChain(ParkingNodeCom? node)
    {
        _chain.Clear();
        foreach (var enemy in _spawnedEnemies)
        {
            if (ChainOf(enemy) == node)
                _chain.Add(enemy);
        }
        _chain.Sort(CompareEnemyChainOrder);
        return _chain;
    }

    private void EnforceSpacingOnSortedChain(List<EnemyCom> chain, bool anchorTailToMergeStart)
    {
        if (chain.Count < 2)
            return;

        if (anchorTailToMergeStart)
            AnchorTailToPathStart(chain[^1]);
        Pass(smoothFactor: 1, speedFactor: 1);
        Pass(smoothFactor: 0.82f, speedFactor: 0.72f);

        void Pass(float smoothFactor, float speedFactor)
        {
            for (var i = 1; i < chain.Count; i++)
                KeepAhead(chain[i - 1], chain[i], smoothFactor, speedFactor);
        }
    }

    /// <summary>A trunk's tail waits at the merge node for the next arrival, unless it is the newest enemy of all.</summary>
    private void AnchorTailToPathStart(EnemyCom tail)
    {
        var merge = tail.GetActivePathForSpacing()[0];
        if (tail != FindGloballyLastSpawnedEnemy(_spawnedEnemies) && merge is not ParkingEnemyBaseNodeCom)
            Pull(tail, tail.PointAlongPath(ComputePreMergePushDistance(merge)));
    }

    /// <summary>The room that the trunk makes for the enemy that is about to join it.</summary>
    private float ComputePreMergePushDistance(ParkingNodeCom merge)
    {
        var spacing = Math.Max(enemyChainSpacing, 0.05f);
        var nearness = 0f;
        foreach (var enemy in _spawnedEnemies)
        {
            if (enemy.IsOnTrunk() || enemy.PathLength <= NoLength || !SameGridNode(enemy.GetActivePathForSpacing()[^1], merge))
                continue;

            var remaining = enemy.PathLength - enemy.DistanceAlongPath(enemy.Transform.Position);
            nearness = Math.Max(nearness, Scalar.Unmix(MergePushRange * spacing, 0, remaining));
        }
        return MergePushDistance * spacing * nearness;
    }

    private void KeepAhead(EnemyCom leader, EnemyCom follower, float smoothFactor, float speedFactor)
    {
        var behind = follower.Transform.Position;
        var gap = (leader.Transform.Position - behind).Flat;
        var distance = gap.Length();
        var error = Math.Abs(distance - enemyChainSpacing);
        if (distance < NoLength || error <= SpacingTolerance)
            return;

        var sharesPath = leader.PathLength > NoLength
            && SameSpacingPathPolyline(leader.GetActivePathForSpacing(), follower.GetActivePathForSpacing());
        var ideal = sharesPath
            ? leader.PointAlongPath(leader.DistanceAlongPath(behind) + enemyChainSpacing)
            : behind + gap / distance * enemyChainSpacing;

        var relativeError = error / Math.Max(enemyChainSpacing, 0.08f);
        var boost = 1 + BoostPerRootOfError * MathF.Sqrt(Math.Min(relativeError, MaxBoostedError));
        leader.RegisterSpacingTension(TensionPerError * relativeError);
        Pull(leader, ideal, smoothFactor, speedFactor * boost);
    }

    private void Pull(EnemyCom enemy, Vector3 ideal, float smoothFactor = 1, float speedFactor = 1) =>
        enemy.ApplySpacingSmoothTowardIdeal(
            ideal,
            smoothTime: Math.Max(enemySpacingSmoothTime, 0.04f) * smoothFactor,
            maxSpeed: Math.Max(enemySpacingAdjustSpeed, 0.5f) * speedFactor,
            maxStep: enemySpacingMaxStepPerFrame > NoLength ? enemySpacingMaxStepPerFrame : 0);
}

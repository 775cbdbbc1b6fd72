/*
 * Turns a vehicle that leaves the board into a light ball, which carries the vehicle's hit points
 * to a living home and adds them to its charge on arrival. The second entry point places a guard
 * at a home and sends it by road to an enemy base picked at random among the reachable ones. Both
 * check what they need before cloning anything, so a refusal returns false and leaves no half-made
 * object behind.
 */
namespace Brennick;

// The charge wave: vehicles that leave over the edge fly to a home as light, and five of them return as a body guard.
public sealed partial class ParkingBoardCom
{
    private const float LightBallArcHeight = 1.2f;
    private const float LightBallSecondsPerUnit = 0.1f;
    private const float MinLightBallSeconds = 0.5f;
    private const float MaxLightBallSeconds = 1;

    /// <summary>The flight is timed from this far above its start, for the climb.</summary>
    private static readonly Vector3 LightBallClimb = new(0, 3, 0);

    /// <summary>False leaves the vehicle as it was.</summary>
    public bool TryHandleVehicleOutOfBoardSkillChargeWave(VehicleCom? vehicle)
    {
        if (!vehicle.IsAlive() || vehicle.isDying || !_gameplaySessionActive)
            return false;
        if (!skillLightBallEff.IsAlive())
            return RefuseChargeWave("未配置 skillLightBallEff，已回退默认出界。");
        // The pattern demands at least one living home, so PickOne below has something to pick
        // from.
        if (_homes.FindAll(home => home.IsTargetAlive) is not [_, ..] homes)
            return false;

        var ball = skillLightBallEff.Clone(vehicle.Transform.Position, Quaternion.Identity, Transform);
        ball.SetActive(true);
        // The hit points are read before Die is called on the vehicle.
        RunSkillLightBallSequence(ball, PickOne(homes), vehicle.GetCurrentHp());
        vehicle.Die();
        return true;
    }

    /// <summary>The guard is not one of the lot's vehicles: it does not count towards the win.</summary>
    public bool TrySpawnSkillBodyGuardFromSkillWave(ParkingHomeNodeCom? home, int totalHp)
    {
        if (!_gameplaySessionActive || !home.IsAlive() || !home.IsTargetAlive)
            return false;
        if (!skillBodyGuardPrefab.IsAlive())
            return RefuseChargeWave("未配置 skillBodyGuardPrefab，无法生成体守卫。");
        if (!TryGetAdjacentRoadNode(home, out var road))
            return RefuseChargeWave("基地无相邻公路格，无法生成体守卫。");
        if (!TryGetRandomRoadPathToReachableEnemyBase(road, out var points))
            return RefuseChargeWave("无通往存活敌方基地的路径，无法生成体守卫。");
        // Tested on the prefab, before the clone below requires the same component.
        if (skillBodyGuardPrefab.Get<VehicleCom>() is null)
            return RefuseChargeWave("skillBodyGuardPrefab 缺少 VehicleCom。");

        var guard = skillBodyGuardPrefab.Clone(home.Position, Quaternion.Identity, Transform).Require<VehicleCom>();
        guard.Owner.SetActive(true);
        // The board and the hit points are set before the state change, so the guard is configured
        // when it sets off along the points.
        guard.currentBoard = this;
        guard.ConfigureAsSkillBodyGuard(totalHp);
        guard.PlayWalkAnim();
        guard.ChangeState(new VehicleOnRoadKillEnemyState(guard, points));
        return true;
    }

    /// <summary>
    /// Returns false so that a caller can log the reason and refuse in one statement.
    /// </summary>
    private static bool RefuseChargeWave(string reason)
    {
        Log.Warning($"[ParkingBoardCom] SkillChargeWave：{reason}");
        return false;
    }

    private static void RunSkillLightBallSequence(SceneObject ball, ParkingHomeNodeCom targetHome, int contributingVehicleHp)
    {
        var (from, to) = (ball.Transform.Position, targetHome.Position);
        var distance = Vector3.Distance(from + LightBallClimb, to);
        // A distance of 3 would take 0.3 s and is raised to 0.5, 8 takes 0.8 s, and 20 is cut to
        // 1.
        var seconds = Math.Clamp(LightBallSecondsPerUnit * distance, MinLightBallSeconds, MaxLightBallSeconds);
        ball.Transform
            .MoveAlong(EngineExtension.GetRadarPath(from, to, LightBallArcHeight), seconds)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                // The home may be gone by the time the ball lands; the charge is then dropped, and
                // the ball is destroyed all the same.
                targetHome.OrNull()?.AddSkillWaveCharge(contributingVehicleHp);
                ball.Destroy();
            });
    }

    private bool TryGetRandomRoadPathToReachableEnemyBase(ParkingRoadNodeCom startRoad, out List<Vector3> points)
    {
        // Shuffled from the front, unlike the board's other lists.
        var bases = _enemyBases.FindAll(enemyBase => enemyBase.IsTargetAlive);
        // Each step swaps a random entry from those not yet placed into position i, so the search
        // below meets the bases in random order.
        for (var i = 0; i < bases.Count; i++)
        {
            var j = Chance.Range(i, bases.Count);
            (bases[i], bases[j]) = (bases[j], bases[i]);
        }

        points = [];
        // Takes the first base with a road to it, whatever its distance: for the order C, A, B
        // with no way to C, it is A. The second RoadPath call reads the remembered path.
        if (bases.Find(enemyBase => RoadPath(startRoad, enemyBase).Count > 0) is { } target)
            AppendDedupedNodeWorldPositions(RoadPath(startRoad, target), points);
        return points.Count > 0;
    }
}

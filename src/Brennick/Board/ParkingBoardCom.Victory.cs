/*
 * Plays the win celebration as a routine: homes and particles start, then a glow and a coin grant
 * follow tile by tile, and at the end the player is saved and the caller is called back. The route
 * comes from the roads between living homes and living enemy bases, ranked by where enemies stand
 * on them. The routine and its callback sit in two fields that are cleared together, so a stopped
 * run drops its callback.
 */
namespace Brennick;

// The celebration of a win: a glow walks the road from a home towards the enemy and pays for every tile.
public sealed partial class ParkingBoardCom
{
    private const float MinLoopingEffectSeconds = 2;
    private const float MinTileEffectSeconds = 0.25f;

    private Routine? _victoryPresentationCoroutine;
    private Action? _victoryPresentationOnComplete;

    /// <summary>Calls back once, after the progress is saved, unless it is stopped or started anew before that.</summary>
    public void PlayVictoryPresentation(Action? onComplete)
    {
        StopVictoryPresentation();
        // Set after the stop, which clears this field, and before the start, as the routine reads
        // it at its end.
        _victoryPresentationOnComplete = onComplete;
        _victoryPresentationCoroutine = StartRoutine(PresentVictory());
    }

    /// <summary>The coins granted so far stay.</summary>
    public void StopVictoryPresentation()
    {
        _victoryPresentationCoroutine?.Stop();
        (_victoryPresentationCoroutine, _victoryPresentationOnComplete) = (null, null);
        foreach (var particles in winParticles)
            particles.OrNull()?.StopAndClear();
    }

    /// <summary>
    /// One run plus the longest particle life, with a floor: 0.1 s and 0.1 s give 0.25 s, or 2 s if
    /// the effect loops.
    /// </summary>
    private static float EstimateParticleSystemDestroyDelay(ParticleEmitter effect) =>
        Math.Max(effect.Duration + effect.Lifetime.Max, effect.Loops ? MinLoopingEffectSeconds : MinTileEffectSeconds);

    private IEnumerable<Wait> PresentVictory()
    {
        foreach (var home in _homes)
            home.PlayWinAnim();
        foreach (var particles in winParticles)
            particles.OrNull()?.Play();

        foreach (var road in VictoryWalk())
        {
            SpawnWinNodeEffInstance(road);
            GrantVictoryRoadTileCoin(road.Position);
            if (winRoadNodeEffStepDelay > 0)
                yield return Wait.Seconds(winRoadNodeEffStepDelay);
        }
        if (winPanelDelayAfterLastRoadEffect > 0)
            yield return Wait.Seconds(winPanelDelayAfterLastRoadEffect);

        GameDataManager.Player?.Save();
        // Taken out before the fields are cleared, and called last: a callback that starts another
        // presentation would otherwise have its new fields wiped.
        var onComplete = _victoryPresentationOnComplete;
        (_victoryPresentationCoroutine, _victoryPresentationOnComplete) = (null, null);
        onComplete?.Invoke();
    }

    /// <summary>The road tiles from a home up to the first enemy or enemy base.</summary>
    private IEnumerable<ParkingRoadNodeCom> VictoryWalk()
    {
        HashSet<Int2> enemyCells = [];
        foreach (var enemy in _spawnedEnemies)
            enemy.CollectFootprintGridCells(enemyCells);
        if (!winNodeEff.IsAlive() || !TrySelectVictoryPresentationRoadPath(enemyCells, out var path))
            return [];

        // The order of the filters matters. The walk stops at an enemy base, passes over homes,
        // then stops at a road cell that an enemy covers: home, A, B, C with an enemy, base gives
        // A and B. The aliveness test runs as each tile is reached, so a road lost during the
        // waits is skipped without ending the walk.
        return path.TakeWhile(node => node is not ParkingEnemyBaseNodeCom)
            .OfType<ParkingRoadNodeCom>()
            .TakeWhile(road => !enemyCells.Contains(road.Cell))
            .Where(road => road.IsAlive());
    }

    /// <summary>The road on which the enemy came closest to a home; without enemies, the shortest.</summary>
    private bool TrySelectVictoryPresentationRoadPath(HashSet<Int2> enemyCells, out List<ParkingNodeCom> path)
    {
        // FindIndex gives -1 for a road without enemies, which is ranked as int.MaxValue and so
        // comes last. An enemy at index 2 of a long road beats one at index 3 of a short road;
        // length and then grid position settle ties.
        var ranked =
            from home in _homes.Where(home => home.IsTargetAlive)
            from enemyBase in _enemyBases.Where(enemyBase => enemyBase.IsTargetAlive)
            let road = RoadPath(home, enemyBase)
            where road.Count > 0
            let firstEnemy = road.FindIndex(node => node is ParkingRoadNodeCom && enemyCells.Contains(node.Cell))
            orderby firstEnemy < 0 ? int.MaxValue : firstEnemy, road.Count,
                home.gridX, home.gridY, enemyBase.gridX, enemyBase.gridY
            select road;
        path = ranked.FirstOrDefault([]);
        return path.Count > 0;
    }

    private void SpawnWinNodeEffInstance(ParkingRoadNodeCom road)
    {
        // Checked again for each tile, because the effect may be destroyed during the waits of the
        // walk.
        if (!winNodeEff.IsAlive())
            return;

        var instance = winNodeEff.Owner.Clone(road.Position, winNodeEff.Transform.Rotation, Transform);
        instance.SetActive(true);
        var effect = instance.Require<ParticleEmitter>();
        effect.Play();
        AutoDestroyCom.AutoDestroy(instance, EstimateParticleSystemDestroyDelay(effect));
    }

    private void GrantVictoryRoadTileCoin(Vector3 origin)
    {
        if (GameDataManager.Player is { } player && victoryRoadCoinPerTile > 0)
            player.SetCoin(player.GetCoin() + victoryRoadCoinPerTile, origin, coinEffNum: 1);
    }
}

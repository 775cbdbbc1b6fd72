/*
 * Picks seams between parking cells in random order and sets a moving barrier on each that allows
 * one, until the wanted number stands or the seams run out. For a seam it draws a side and a
 * length, clamps the travel to the map, and accepts it if it is long enough, keeps off road-like
 * cells and shares no cell with an earlier barrier. The set of occupied cells carries that last
 * rule between placements, and grows only after a spawn has succeeded.
 */
namespace Brennick;

// Where the barriers of a round travel. No two of them sweep the same slot.
public sealed partial class ParkingBoardCom
{
    public const int MovingBarrierPlacementRetryPerEdge = 6;
    public const int MovingBarrierMinTravelCells = 2;

    /// <summary>In cells. Without it, rounding would refuse a travel of just the least length on some cell sizes.</summary>
    private const float BarrierTravelTolerance = 0.001f;

    private readonly HashSet<Int2> _movingBarrierUnionOccupiedCells = [];
    private readonly HashSet<Int2> _movingBarrierPlacementScratchCells = [];

    /// <summary>As many as the chapter asks for, or as there is room for.</summary>
    public void SpawnRandomMovingBarriersBetweenCells()
    {
        if (!movingBarrierPrefab.IsAlive() || ChooseMovingBarrierCount() is not (> 0 and var wanted))
            return;

        // The set outlives the call, so the cells of an earlier one must go first.
        _movingBarrierUnionOccupiedCells.Clear();
        var placed = 0;
        foreach (var seam in Chance.Shuffle(CollectParkingOnlyInterCellEdges().FindAll(MovingBarrierEdgeHasNonZeroTravel)))
        {
            if (!TryBuildMovingBarrierPlacement(seam, out var travel) || !TrySpawnBarrier(movingBarrierPrefab, placed, travel))
                continue;

            _movingBarrierUnionOccupiedCells.UnionWith(CollectMovingBarrierOccupiedParkingCells(seam, travel));
            if (++placed == wanted)
                return;
        }
    }

    private int ChooseMovingBarrierCount()
    {
        var fewest = Math.Max(movingBarrierCountRange.X, 0);
        // The chapter's number, when there is one, replaces the range along with its floor of 0.
        // The + 1 lets Y itself be drawn.
        return _chapterModel?.GetMaxMovingObstacleAmount() ?? Chance.Range(fewest, movingBarrierCountRange.Y + 1);
    }

    private bool TryBuildMovingBarrierPlacement(MovingBarrierEdgeSpawn seam, out BarrierTravel travel)
    {
        travel = default;
        // Each try draws side and length afresh. A draw with too little room ends the loop with
        // tries left over. On false, travel may still hold the last one refused.
        for (var i = 0; i < MovingBarrierPlacementRetryPerEdge && TryBuildMovingBarrierOffset(seam, out var offset); i++)
        {
            travel = FinalizeBarrierEndpoints(seam.MidLocal, offset);
            if (HasEnoughMovingBarrierTravelDistance(seam, travel.Offset)
                && !DoesMovingBarrierTravelCrossRoadLikeCells(seam, travel)
                && !_movingBarrierUnionOccupiedCells.Overlaps(CollectMovingBarrierOccupiedParkingCells(seam, travel)))
                return true;
        }
        return false;
    }

    /// <summary>A side that has any room is not exchanged for the other, even when that room is too little.</summary>
    private bool TryBuildMovingBarrierOffset(MovingBarrierEdgeSpawn seam, out Vector3 offset)
    {
        var (maxPos, maxNeg) = RoomAlong(seam);
        // With room on both sides the toss decides. With maxPos 0 and maxNeg 3 both comparisons
        // are false, so either outcome goes negative. A room of 1 then gives 0 cells, and the
        // method returns false.
        var goesPositive = Chance.Value() < 0.5f ? maxPos > 0 : maxNeg == 0;
        var (sign, room) = goesPositive ? (1, maxPos) : (-1, maxNeg);
        var cells = room >= MovingBarrierMinTravelCells ? Chance.Range(MovingBarrierMinTravelCells, room + 1) : 0;
        offset = GetDirectionByDirectionEnum(seam.Along) * (sign * cells * GetCellStepLength(seam.Along));
        return cells > 0;
    }

    private BarrierTravel FinalizeBarrierEndpoints(Vector3 mid, Vector3 offset)
    {
        var map = GetMapLocalBoundsXZ();
        // Both ends are brought inside the map, so the travel can come out shorter than drawn, and
        // its length is tested only after this. The bounds have no height, which puts both ends at
        // y 0.
        var start = map.ClosestPoint(mid);
        return new BarrierTravel(start, map.ClosestPoint(mid + offset) - start);
    }

    private Bounds GetMapLocalBoundsXZ() =>
        new(new Vector3(gridOriginLocal.X, 0, gridOriginLocal.Y), new Vector3(_mapCols * cellWidth, 0, _mapRows * cellHeight));

    private bool HasEnoughMovingBarrierTravelDistance(MovingBarrierEdgeSpawn seam, Vector3 offset)
    {
        var fewestCells = Math.Max(Math.Clamp(movingBarrierMinTravelStepRatio, 0.2f, 1), MovingBarrierMinTravelCells);
        return offset.Length() / GetCellStepLength(seam.Along) >= fewestCells - BarrierTravelTolerance;
    }

    private bool TrySpawnBarrier(SceneObject template, int number, BarrierTravel travel)
    {
        if (template.CloneAsTemplate().Get<MovingParkingBarrierCom>() is not { } barrier)
        {
            Log.Warning("[ParkingBoardCom] movingBarrierPrefab 缺少 MovingParkingBarrierCom，已跳过该实例。");
            return false;
        }

        barrier.Owner.Name = $"MovingBarrier_{number}";
        ApplyMovingBarrierLayerRecursive(barrier.Owner);
        // ConfigureTravel takes the present local position as the start, so this comes before it.
        // Activation follows last, as OnEnabled starts the tween from these values.
        barrier.Transform.LocalPosition = travel.Start;
        barrier.ConfigureTravel(travel.Offset, movingBarrierOneWayDuration);
        barrier.Owner.Place(Transform).SetActive(true);
        _spawnedMovingBarriers.Add(barrier.Owner);
        return true;
    }

    private void ApplyMovingBarrierLayerRecursive(SceneObject root)
    {
        // A layer name with no index leaves the clone's layers as they are and registers nothing
        // against the enemy layer.
        if (Layers.IndexOf(movingBarrierLayerName) is not (>= 0 and var layer))
            return;

        foreach (var part in root.GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.Layer = layer;
        MovingParkingBarrierCom.RegisterIgnoreWithEnemyLayer(layer);
    }

    /// <summary>One way of a barrier, in the board's space.</summary>
    private readonly record struct BarrierTravel(Vector3 Start, Vector3 Offset);
}

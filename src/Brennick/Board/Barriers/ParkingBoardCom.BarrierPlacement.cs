namespace Brennick;

// Where the barriers of a round travel. No two of them sweep the same slot.
public sealed partial class ParkingBoardCom
{
    public const int MovingBarrierPlacementRetryPerEdge = 6;
    public const int MovingBarrierMinTravelCells = 2;

    private readonly HashSet<Int2> _movingBarrierUnionOccupiedCells = [];

    private int MovingBarrierTravelCap => Math.Max(movingBarrierMaxTravelCells, MovingBarrierMinTravelCells);

    /// <summary>As many as the chapter asks for, or as there is room for.</summary>
    public void SpawnRandomMovingBarriersBetweenCells()
    {
        if (!movingBarrierPrefab.IsAlive() || ChooseMovingBarrierCount() is not (> 0 and var wanted))
            return;

        _movingBarrierUnionOccupiedCells.Clear();
        var placed = 0;
        foreach (var seam in Chance.Shuffle(CollectParkingOnlyInterCellEdges().FindAll(MovingBarrierEdgeHasNonZeroTravel)))
        {
            if (!TryBuildMovingBarrierPlacement(seam, out var travel)
                || !TrySpawnMovingBarrier(movingBarrierPrefab, placed, seam, travel))
                continue;

            _movingBarrierUnionOccupiedCells.UnionWith(CollectMovingBarrierOccupiedParkingCells(seam, travel));
            if (++placed == wanted)
                return;
        }
    }

    /// <param name="travel">In cells along the seam, negative towards the lower rows or columns.</param>
    private static IEnumerable<Int2> CollectMovingBarrierOccupiedParkingCells(MovingBarrierEdgeSpawn seam, int travel) =>
        Enumerable.Range(Math.Min(travel, 0), Math.Abs(travel) + 1)
            .Select(steps => seam.Cell + seam.Along * steps)
            .SelectMany(cell => new[] { cell, cell + seam.Across });

    private int ChooseMovingBarrierCount()
    {
        var fewest = Math.Max(movingBarrierCountRange.X, 0);
        return _chapterModel?.GetMaxMovingObstacleAmount() ?? Chance.Range(fewest, movingBarrierCountRange.Y + 1);
    }

    private List<MovingBarrierEdgeSpawn> CollectParkingOnlyInterCellEdges() =>
    [
        .. from horizontal in (bool[])[true, false]
           from slot in _slots
           let seam = new MovingBarrierEdgeSpawn(horizontal, slot.gridY, slot.gridX)
           where IsParkingSlotCell(seam.Cell + seam.Across)
           select seam,
    ];

    private bool MovingBarrierEdgeHasNonZeroTravel(MovingBarrierEdgeSpawn seam) =>
        Math.Max(GetMaxTravelAlongSeam(seam, +1), GetMaxTravelAlongSeam(seam, -1)) >= MovingBarrierMinTravelCells;

    /// <summary>How far the seam runs on with a slot on either side. So no travel can leave the map or come near a road.</summary>
    private int GetMaxTravelAlongSeam(MovingBarrierEdgeSpawn seam, int sign) => Enumerable.Range(1, MovingBarrierTravelCap)
        .Select(steps => seam.Cell + seam.Along * (sign * steps))
        .TakeWhile(cell => IsParkingSlotCell(cell) && IsParkingSlotCell(cell + seam.Across))
        .Count();

    private bool IsParkingSlotCell(Int2 cell) => NodeAt(cell) is ParkingSlotNodeCom;

    private bool TryBuildMovingBarrierPlacement(MovingBarrierEdgeSpawn seam, out int travel)
    {
        travel = 0;
        for (var tries = 0; tries < MovingBarrierPlacementRetryPerEdge && TryBuildMovingBarrierOffset(seam, out travel); tries++)
        {
            if (!_movingBarrierUnionOccupiedCells.Overlaps(CollectMovingBarrierOccupiedParkingCells(seam, travel)))
                return true;
        }
        return false;
    }

    /// <summary>A side that has any room is not exchanged for the other, even when that room is too little.</summary>
    private bool TryBuildMovingBarrierOffset(MovingBarrierEdgeSpawn seam, out int travel)
    {
        var preferred = Chance.Value() < 0.5f ? +1 : -1;
        var sign = GetMaxTravelAlongSeam(seam, preferred) > 0 ? preferred : -preferred;
        var room = GetMaxTravelAlongSeam(seam, sign);
        travel = room >= MovingBarrierMinTravelCells ? sign * Chance.Range(MovingBarrierMinTravelCells, room + 1) : 0;
        return travel != 0;
    }

    private bool TrySpawnMovingBarrier(SceneObject template, int number, MovingBarrierEdgeSpawn seam, int travel)
    {
        if (template.CloneAsTemplate().Get<MovingParkingBarrierCom>() is not { } barrier)
        {
            Log.Warning("[ParkingBoardCom] movingBarrierPrefab 缺少 MovingParkingBarrierCom，已跳过该实例。");
            return false;
        }

        var start = LocalPositionOf(seam.Cell);
        barrier.Owner.Name = $"MovingBarrier_{number}";
        ApplyMovingBarrierLayerRecursive(barrier.Owner);
        barrier.Transform.LocalPosition = (start + LocalPositionOf(seam.Cell + seam.Across)) / 2;
        barrier.ConfigureTravel(LocalPositionOf(seam.Cell + seam.Along * travel) - start, movingBarrierOneWayDuration);
        barrier.Owner.Place(Transform).SetActive(true);
        _spawnedMovingBarriers.Add(barrier.Owner);
        return true;

        Vector3 LocalPositionOf(Int2 cell) => GetLocalPositionForCell(cell.Y, cell.X);
    }

    private void ApplyMovingBarrierLayerRecursive(SceneObject root)
    {
        if (Layers.IndexOf(movingBarrierLayerName) is not (>= 0 and var layer))
            return;

        foreach (var part in root.GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.Layer = layer;
        MovingParkingBarrierCom.RegisterIgnoreWithEnemyLayer(layer);
    }

    /// <summary>The seam between a slot and the slot in the next column (<paramref name="Horizontal"/>) or the next row.</summary>
    private readonly record struct MovingBarrierEdgeSpawn(bool Horizontal, int Row, int Col)
    {
        public Int2 Cell => new(Col, Row);
        public Int2 Across => Horizontal ? new(1, 0) : new(0, 1);
        public Int2 Along => Horizontal ? new(0, 1) : new(1, 0);
    }
}

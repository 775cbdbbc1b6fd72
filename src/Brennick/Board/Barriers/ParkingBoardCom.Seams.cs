namespace Brennick;

// The seams between slots that barriers travel along: where they are, how far they run and which cells a travel sweeps.
public sealed partial class ParkingBoardCom
{
    private static readonly Int2 NextColumn = new(1, 0);
    private static readonly Int2 NextRow = new(0, 1);

    private List<MovingBarrierEdgeSpawn> CollectParkingOnlyInterCellEdges() =>
    [
        .. from across in (Int2[])[NextColumn, NextRow]
           from slot in _slots
           where AreBothSlots(slot.Cell, across)
           let middle = (LocalPositionOf(slot.Cell) + LocalPositionOf(slot.Cell + across)) / 2
           select new MovingBarrierEdgeSpawn(middle, Horizontal: across == NextColumn, slot.gridY, slot.gridX),
    ];

    private bool MovingBarrierEdgeHasNonZeroTravel(MovingBarrierEdgeSpawn seam) =>
        RoomAlong(seam) is { MaxPos: >= MovingBarrierMinTravelCells } or { MaxNeg: >= MovingBarrierMinTravelCells };

    private SeamRoom RoomAlong(MovingBarrierEdgeSpawn seam) => seam.Horizontal
        ? GetMaxTravelAlongHorizontalParkingSeam(seam.Row, seam.Col)
        : GetMaxTravelAlongVerticalParkingSeam(seam.Row, seam.Col);

    private SeamRoom GetMaxTravelAlongHorizontalParkingSeam(int row, int col) =>
        MeasureSeam(new Int2(col, row), across: NextColumn, along: NextRow);

    private SeamRoom GetMaxTravelAlongVerticalParkingSeam(int row, int col) =>
        MeasureSeam(new Int2(col, row), across: NextRow, along: NextColumn);

    private SeamRoom MeasureSeam(Int2 cell, Int2 across, Int2 along)
    {
        var cap = Math.Max(movingBarrierMaxTravelCells, MovingBarrierMinTravelCells);
        return new SeamRoom(Run(along), Run(-along));

        int Run(Int2 step)
        {
            var cells = 0;
            while (cells < cap && AreBothSlots(cell + step * (cells + 1), across))
                cells++;
            return cells;
        }
    }

    private bool DoesMovingBarrierTravelCrossRoadLikeCells(MovingBarrierEdgeSpawn seam, BarrierTravel travel) =>
        SweptCells(seam, travel).Any(cell => IsRoadLikeCell(cell) || IsRoadLikeCell(cell + seam.Across));

    /// <summary>The set is valid until the next call.</summary>
    private HashSet<Int2> CollectMovingBarrierOccupiedParkingCells(MovingBarrierEdgeSpawn seam, BarrierTravel travel)
    {
        _movingBarrierPlacementScratchCells.Clear();
        foreach (var cell in SweptCells(seam, travel).Where(cell => AreBothSlots(cell, seam.Across)))
            _movingBarrierPlacementScratchCells.UnionWith([cell, cell + seam.Across]);
        return _movingBarrierPlacementScratchCells;
    }

    /// <summary>The cells that a travel passes, on the seam's own side; each has a partner across the seam.</summary>
    private IEnumerable<Int2> SweptCells(MovingBarrierEdgeSpawn seam, BarrierTravel travel)
    {
        var (middle, axis) = (travel.Start + travel.Offset / 2, GetDirectionByDirectionEnum(seam.Along));
        var reach = (travel.Offset.Length() + GetCellStepLength(seam.Along)) / 2;
        return Enumerable.Range(0, seam.Horizontal ? _mapRows : _mapCols)
            .Select(i => seam.Horizontal ? new Int2(seam.Col, i) : new Int2(i, seam.Row))
            .Where(cell => Math.Abs(Vector3.Dot(LocalPositionOf(cell) - middle, axis)) <= reach);
    }

    private bool AreBothSlots(Int2 cell, Int2 across) => IsParkingSlotCell(cell) && IsParkingSlotCell(cell + across);

    private bool IsParkingSlotCell(Int2 cell) => NodeAt(cell) is ParkingSlotNodeCom;

    private bool IsRoadLikeCell(Int2 cell) => IsRoadLikeNode(NodeAt(cell));

    /// <summary>The seam between a slot and the one in the next column (<paramref name="Horizontal"/>) or row.</summary>
    private readonly record struct MovingBarrierEdgeSpawn(Vector3 MidLocal, bool Horizontal, int Row, int Col)
    {
        public Int2 Across => Horizontal ? NextColumn : NextRow;
        public EParkingNodeDirection Along => Horizontal ? EParkingNodeDirection.Forward : EParkingNodeDirection.Right;
    }

    /// <summary>For how many cells a seam runs on between slots, towards the higher rows or columns and the lower.</summary>
    private readonly record struct SeamRoom(int MaxPos, int MaxNeg);
}

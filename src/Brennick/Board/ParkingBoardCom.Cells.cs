using System.Diagnostics.CodeAnalysis;
using static Brennick.EParkingNodeDirection;

namespace Brennick;

// The registry of cells and the geometry of the grid. Every list of cells is in row-major order.
public sealed partial class ParkingBoardCom
{
    /// <summary>The order in which the neighbours of a cell are tried.</summary>
    internal static readonly Int2[] s_adjacentGridOffsets = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The order in which the facings of a vehicle are tried.</summary>
    private static readonly EParkingNodeDirection[] Directions = [Left, Right, Forward, Back];

    private readonly OrderedDictionary<Int2, ParkingNodeCom> _nodeByGrid = [];
    private readonly List<ParkingSlotNodeCom> _slots = [];
    private readonly List<ParkingHomeNodeCom> _homes = [];
    private readonly List<ParkingEnemyBaseNodeCom> _enemyBases = [];
    private int _mapRows;
    private int _mapCols;

    public static Int2 GetGridDeltaByDirectionEnum(EParkingNodeDirection direction)
    {
        var step = direction switch
        {
            Left => new Int2(-1, 0),
            Right => new Int2(1, 0),
            Forward => new Int2(0, 1),
            Back => new Int2(0, -1),
            _ => Int2.Zero,
        };
        if (step == Int2.Zero)
            Log.Warning($"[ParkingBoardCom] 未知方向枚举: {direction}");
        return step;
    }

    public static Vector3 GetDirectionByDirectionEnum(EParkingNodeDirection direction)
    {
        var step = GetGridDeltaByDirectionEnum(direction);
        return new Vector3(step.X, 0, step.Y);
    }

    public static EParkingNodeDirection GetOppositeDirection(EParkingNodeDirection direction) =>
        direction switch { Left => Right, Right => Left, Forward => Back, Back => Forward, _ => direction };

    /// <summary>The direction that comes closest; a diagonal counts as sideways.</summary>
    public static bool TryGetDirectionBetweenAnchors(
        ParkingSlotNodeCom? from, ParkingSlotNodeCom? to, out EParkingNodeDirection direction)
    {
        direction = Forward;
        if (!from.IsAlive() || !to.IsAlive() || from.Cell == to.Cell)
            return false;

        var (dx, dy) = to.Cell - from.Cell;
        direction = Math.Abs(dx) < Math.Abs(dy) ? (dy < 0 ? Back : Forward) : (dx < 0 ? Left : Right);
        return true;
    }

    public static bool IsRoadLikeNode([NotNullWhen(true)] ParkingNodeCom? node) =>
        node is ParkingRoadNodeCom or ParkingHomeNodeCom or ParkingEnemyBaseNodeCom;

    /// <summary>By column, then by row.</summary>
    public static int CompareGrid(ParkingNodeCom? a, ParkingNodeCom? b) =>
        a.IsAlive() && b.IsAlive() ? (a.gridX, a.gridY).CompareTo((b.gridX, b.gridY)) : 0;

    public static float HorizontalDistanceXZ(Vector3 a, Vector3 b) => (a - b).Flat.Length();

    public float GetCellStepLength(EParkingNodeDirection direction) => direction is Left or Right ? cellWidth : cellHeight;

    public Vector3 GetLocalPositionForCell(int row, int col) => new(
        gridOriginLocal.X + cellWidth * (col - (_mapCols - 1) / 2f),
        0,
        gridOriginLocal.Y + cellHeight * (row - (_mapRows - 1) / 2f));

    public bool TryGetNode(int gridX, int gridY, [NotNullWhen(true)] out ParkingNodeCom? node) =>
        (node = NodeAt(new Int2(gridX, gridY))) is not null;

    public bool TryGetSlotNode(int gridX, int gridY, [NotNullWhen(true)] out ParkingSlotNodeCom? slot) =>
        (slot = NodeAt(new Int2(gridX, gridY)) as ParkingSlotNodeCom) is not null;

    /// <summary>Homes and enemy bases count as road.</summary>
    public bool IsRoadNode(int x, int y) => IsRoadLikeNode(NodeAt(new Int2(x, y)));

    public List<ParkingSlotNodeCom> GetAllParkingSlotNodes() => [.. _slots];

    /// <summary>Replaces what the list holds.</summary>
    public void CollectNodesOfType<T>(List<T> into) where T : ParkingNodeCom
    {
        into.Clear();
        into.AddRange(_nodeByGrid.Values.OfType<T>());
    }

    public ParkingNodeCom? NodeAt(Int2 cell) => _nodeByGrid.TryGetValue(cell, out var node) ? node.OrNull() : null;

    public ParkingNodeCom? NodeAhead(ParkingNodeCom from, EParkingNodeDirection direction) =>
        NodeAt(from.Cell + GetGridDeltaByDirectionEnum(direction));

    private Vector3 LocalPositionOf(Int2 cell) => GetLocalPositionForCell(cell.Y, cell.X);

    private void Register(ParkingNodeCom node)
    {
        _nodeByGrid[node.Cell] = node;
        if (node is ParkingSlotNodeCom slot)
            _slots.Add(slot);
        else if (node is ParkingHomeNodeCom home)
            _homes.Add(home);
        else if (node is ParkingEnemyBaseNodeCom enemyBase)
            _enemyBases.Add(enemyBase);
    }

    private void ClearSpawnedNodes()
    {
        foreach (var node in _nodeByGrid.Values)
            Discard(node.Owner);
        _nodeByGrid.Clear();
        _slots.Clear();
        _homes.Clear();
        _enemyBases.Clear();
    }
}

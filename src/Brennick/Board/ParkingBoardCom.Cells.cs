using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// The registry of cells and the geometry of the grid. Every list of cells is in row-major order.
public sealed partial class ParkingBoardCom
{
    private readonly OrderedDictionary<Int2, ParkingNodeCom> _nodeByGrid = [];
    private readonly List<ParkingSlotNodeCom> _slots = [];
    private readonly List<ParkingHomeNodeCom> _homes = [];
    private readonly List<ParkingEnemyBaseNodeCom> _enemyBases = [];
    private int _mapRows;
    private int _mapCols;

    public static bool IsRoadLikeNode([NotNullWhen(true)] ParkingNodeCom? node) =>
        node is ParkingRoadNodeCom or ParkingHomeNodeCom or ParkingEnemyBaseNodeCom;

    /// <summary>By column, then by row.</summary>
    public static int CompareGrid(ParkingNodeCom? a, ParkingNodeCom? b) =>
        a.IsAlive() && b.IsAlive() ? (a.gridX, a.gridY).CompareTo((b.gridX, b.gridY)) : 0;

    public static float HorizontalDistanceXZ(Vector3 a, Vector3 b) => (a - b).Flat.Length();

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

    /// <summary>A cell holds one node: the one it replaces is taken away, and no list of cells keeps it as a target.</summary>
    private void Register(ParkingNodeCom node)
    {
        if (!_nodeByGrid.TryGetValue(node.Cell, out var replaced))
        {
            _nodeByGrid.Add(node.Cell, node);
            AddToKindList(node);
            return;
        }

        // The registry keeps the cell's place, so the lists are collected again to keep to its order.
        Discard(replaced.Owner);
        _nodeByGrid[node.Cell] = node;
        ClearKindLists();
        foreach (var registered in _nodeByGrid.Values)
            AddToKindList(registered);
    }

    private void AddToKindList(ParkingNodeCom node)
    {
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
        ClearKindLists();
    }

    private void ClearKindLists()
    {
        _slots.Clear();
        _homes.Clear();
        _enemyBases.Clear();
    }
}

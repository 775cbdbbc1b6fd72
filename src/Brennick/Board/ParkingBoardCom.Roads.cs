/*
 * Finds ways along the road-like cells and remembers them by start and end cell. Requests for
 * nodes or points go through RoadPath, which runs the search on a miss and turns the cells into
 * nodes. The nearest target is the one with the fewest nodes on its path, so fetching the winner's
 * path afterwards is a cache hit. RebuildRoadPassableCells must run whenever the nodes change,
 * since the cells and the remembered paths both depend on them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// The road network: shortest paths between cells, and to the nearest home or enemy base.
public sealed partial class ParkingBoardCom
{
    /// <summary>
    /// Compared with a squared distance, so points up to 0.01 units apart count as one.
    /// </summary>
    private const float SamePointDistanceSquared = 0.0001f;

    private readonly HashSet<Int2> _roadPassableCells = [];
    private readonly ParkingRoadAStar _roadSearch = new();

    // The roads never change under a layout, and the spawn check asks for the same few paths five times a second.
    private readonly Dictionary<(Int2 Start, Int2 End), List<ParkingNodeCom>> _knownRoadPaths = [];

    public bool TryFindPathCellsAlongRoad(Int2 start, Int2 end, [NotNullWhen(true)] out List<Int2>? cells) =>
        (cells = _roadSearch.Find(start, end, _roadPassableCells)) is not null;

    /// <summary>The path includes both ends, and may lead through homes and enemy bases.</summary>
    public bool TryFindPathAlongRoad(ParkingNodeCom? start, ParkingNodeCom? end, out List<ParkingNodeCom> path)
    {
        // The spread copies the shared list, so a caller may change its path without spoiling the
        // remembered one.
        path = start.IsAlive() && end.IsAlive() ? [.. RoadPath(start, end)] : [];
        return path.Count > 0;
    }

    public bool TryFindPathAlongRoadToNearestAliveEnemyBase(
        ParkingNodeCom? start,
        [NotNullWhen(true)] out List<ParkingNodeCom>? path,
        [NotNullWhen(true)] out ParkingEnemyBaseNodeCom? chosen) =>
        TryFindPathToNearestAlive(_enemyBases, start, out path, out chosen);

    public bool TryFindPathAlongRoadToNearestAliveHome(
        ParkingNodeCom? start,
        [NotNullWhen(true)] out List<ParkingNodeCom>? path,
        [NotNullWhen(true)] out ParkingHomeNodeCom? chosen) =>
        TryFindPathToNearestAlive(_homes, start, out path, out chosen);

    public bool TryGetRoadPathToEnemyBase(ParkingNodeCom? roadLikeNode, out List<Vector3> points) =>
        TryGetPointsToNearestAlive(_enemyBases, roadLikeNode, out points);

    public bool TryGetRoadPathToHome(ParkingNodeCom? roadLikeNode, out List<Vector3> points) =>
        TryGetPointsToNearestAlive(_homes, roadLikeNode, out points);

    public bool TryGetAdjacentRoadNode(ParkingNodeCom? center, [NotNullWhen(true)] out ParkingRoadNodeCom? road)
    {
        // Neighbours are tried in the order of s_adjacentGridOffsets: with roads at +x and -x, the
        // one at +x wins. OfType drops nulls and other node types.
        road = center.OrNull() is { Cell: var cell }
            ? s_adjacentGridOffsets.Select(offset => NodeAt(cell + offset)).OfType<ParkingRoadNodeCom>().FirstOrDefault()
            : null;
        return road is not null;
    }

    private static void AppendDedupedNodeWorldPositions(List<ParkingNodeCom> path, List<Vector3> points)
    {
        points.EnsureCapacity(points.Count + path.Count);
        foreach (var node in path)
        {
            // Compares with the last point alone, so a place that the path returns to later is
            // kept. The empty test comes first because points[^1] would throw.
            if (points is [] || Vector3.DistanceSquared(points[^1], node.Position) > SamePointDistanceSquared)
                points.Add(node.Position);
        }
    }

    private void RebuildRoadPassableCells()
    {
        // Remembered paths hold node objects, and empty results too; kept over a rebuild, they
        // would hand out old nodes or hide new roads.
        _knownRoadPaths.Clear();
        _roadPassableCells.Clear();
        _roadPassableCells.UnionWith(_nodeByGrid.Values.Where(IsRoadLikeNode).Select(node => node.Cell));
    }

    /// <summary>Empty when there is no way. The list is shared, and must not be changed.</summary>
    private List<ParkingNodeCom> RoadPath(ParkingNodeCom start, ParkingNodeCom end)
    {
        if (_knownRoadPaths.TryGetValue((start.Cell, end.Cell), out var path))
            return path;

        TryFindPathCellsAlongRoad(start.Cell, end.Cell, out var cells);
        // A failed search is stored as an empty list, so it is not repeated before the next
        // rebuild.
        return _knownRoadPaths[(start.Cell, end.Cell)] = cells?.ConvertAll(cell => _nodeByGrid[cell]) ?? [];
    }

    /// <summary>By road. Of two that are equally near, the first in grid order.</summary>
    private T? NearestAlive<T>(List<T> targets, ParkingNodeCom start) where T : ParkingNodeCom, IParkingTarget
    {
        (T? nearest, var shortest) = (null, int.MaxValue);
        foreach (var target in targets)
        {
            // A dead target gets 0, like an unreachable one, and costs no search. With lengths 5,
            // 4 and 4, the second replaces the first, and CompareGrid decides between the two
            // fours.
            var length = target.IsTargetAlive ? RoadPath(start, target).Count : 0;
            if (length > 0 && (length < shortest || (length == shortest && CompareGrid(target, nearest) < 0)))
                (nearest, shortest) = (target, length);
        }
        return nearest;
    }

    private bool TryFindPathToNearestAlive<T>(
        List<T> targets,
        ParkingNodeCom? start,
        [NotNullWhen(true)] out List<ParkingNodeCom>? path,
        [NotNullWhen(true)] out T? chosen)
        where T : ParkingNodeCom, IParkingTarget
    {
        (path, chosen) = (null, start.IsAlive() ? NearestAlive(targets, start) : null);
        return chosen is not null && TryFindPathAlongRoad(start, chosen, out path);
    }

    private bool TryGetPointsToNearestAlive<T>(List<T> targets, ParkingNodeCom? start, out List<Vector3> points)
        where T : ParkingNodeCom, IParkingTarget
    {
        points = [];
        // Unlike the search that returns nodes, this one needs a road-like start. The shared list
        // is only read here, so no copy is made.
        if (IsRoadLikeNode(start) && NearestAlive(targets, start) is { } target)
            AppendDedupedNodeWorldPositions(RoadPath(start, target), points);
        return points.Count > 0;
    }
}

/*
 * Construction runs in a fixed order: the old round and nodes are cleared, the grid size is
 * stored, and one node is registered per non-empty cell. Only then come the passes that need the
 * finished registry: hit points, enemy caps, kerbs, passable cells and facing. Vehicles and
 * barriers come last. ConstructMapAndInitialize drives all of these steps.
 */
namespace Brennick;

// From a level grid to nodes, vehicles and barriers.
public sealed partial class ParkingBoardCom
{
    /// <summary>
    /// Remembered from preparation on, for the enemy cap and for telling whether the standing board
    /// already fits a chapter.
    /// </summary>
    private ChapterModel? _chapterModel;

    /// <summary>Replaces the whole board.</summary>
    public void ConstructMapAndInitialize(int[,]? mapData, ChapterModel? chapterModel, KingsModel? kingsModel)
    {
        // A null grid leaves the present board standing.
        if (mapData is null)
        {
            Log.Warning("[ParkingBoardCom] mapData 为 null。");
            return;
        }

        // Has to precede the cells, because their positions are centred using the stored row and
        // column counts.
        PrepareForMapConstruction(chapterModel, mapData.Rows, mapData.Cols);
        foreach (var cell in mapData.Cells())
            TryRegisterMapCellNode(mapData.TypeAt(cell), cell.Y, cell.X);
        // Homes exist only after the loop above. Without a kings model each gets 1 hit point.
        foreach (var home in _homes)
            home.SetMaxHp(kingsModel?.GetMaxHp() ?? 1);
        ApplyChapterEnemyCap();
        // Neighbours must all be registered by now, or kerbs and facing would miss them.
        FinalizeMapConstruction();
        InitializeUnitsAfterMapBuilt();
    }

    public void PrepareForMapConstruction(ChapterModel? chapterModel, int rows, int cols)
    {
        _chapterModel = chapterModel;
        ClearRound();
        ClearSpawnedNodes();
        (_mapRows, _mapCols) = (rows, cols);
    }

    /// <summary>Null for an empty cell, and for a type that no template serves.</summary>
    public ParkingNodeCom? TryRegisterMapCellNode(EParkingNodeType type, int row, int col)
    {
        if (type == EParkingNodeType.None)
            return null;
        // Marker codes such as RoadPass have no template, so one left in a grid ends here with a
        // warning and an empty cell.
        if (FindNodeTemplate(type)?.Owner is not { } template)
        {
            Log.Warning($"[ParkingBoardCom] 未找到类型 {type} 对应的预制体，请检查 nodePrefabQueue 配置。");
            return null;
        }
        if (template.CloneAsTemplate().Get<ParkingNodeCom>() is not { } node)
        {
            Log.Warning($"[ParkingBoardCom] 预制体缺少 ParkingNodeCom: {template.Name}");
            return null;
        }

        (node.gridX, node.gridY) = (col, row);
        node.Owner.Name = $"{type}_{row}_{col}";
        // The grid is centred on its origin: with 3 columns, column 0 lies one cell width to the
        // left and column 1 on the origin.
        node.Transform.LocalPosition = GetLocalPositionForCell(row, col);
        node.Owner.Place(Transform).SetActive(true);
        // Needs gridX and gridY set, since the node is filed under its cell; a node already there
        // is discarded.
        Register(node);
        return node;
    }

    public void FinalizeMapConstruction()
    {
        ConnectAdjacentRoadVisuals();
        RebuildRoadPassableCells();
        OrientHomeAndEnemyBasesTowardRoad();
    }

    public void InitializeUnitsAfterMapBuilt()
    {
        // Without a vehicle template the slots are not filled, but barriers are still spawned.
        if (TryGetFirstVehiclePrefab(out var vehiclePrefab))
            FillRandomVehiclesUntilAllSlotsOccupied(vehiclePrefab);
        else
            Log.Warning("[ParkingBoardCom] 未配置可用的 VehicleCom 预制体，开局不会生成载具。");
        SpawnRandomMovingBarriersBetweenCells();
    }

    /// <summary>Whether the board as it stands can be played as <paramref name="chapter"/>.</summary>
    public bool HasActiveLayoutForSameChapter(ChapterModel? chapter) =>
        chapter is not null && _chapterModel is not null && _slots.Count > 0
        && chapter.GetDataId() == _chapterModel.GetDataId() && chapter.GetChapterType() == _chapterModel.GetChapterType();

    private ParkingNodeCom? FindNodeTemplate(EParkingNodeType type) => type switch
    {
        EParkingNodeType.Road => FindTemplate<ParkingRoadNodeCom>(nodePrefabQueue),
        EParkingNodeType.Parking => FindTemplate<ParkingSlotNodeCom>(nodePrefabQueue),
        EParkingNodeType.Obstacle => FindTemplate<ParkingObstacleNodeCom>(nodePrefabQueue),
        EParkingNodeType.Home => FindTemplate<ParkingHomeNodeCom>(nodePrefabQueue),
        EParkingNodeType.EnemyBase => FindTemplate<ParkingEnemyBaseNodeCom>(nodePrefabQueue),
        _ => null,
    };

    /// <summary>
    /// Overwrites the cap on each base; with no chapter it becomes -1, which means no end.
    /// </summary>
    private void ApplyChapterEnemyCap()
    {
        foreach (var enemyBase in _enemyBases)
            enemyBase.ApplyChapterMaxEnemyAmount(_chapterModel?.GetMaxEnemyAmount() ?? ParkingEnemyBaseNodeCom.Uncapped);
    }

    /// <summary>
    /// Each road opens only its own kerb; the neighbour opens the facing one on its own turn. Homes
    /// and bases are not road tiles here, so kerbs towards them stay.
    /// </summary>
    private void ConnectAdjacentRoadVisuals()
    {
        foreach (var road in _nodeByGrid.Values.OfType<ParkingRoadNodeCom>())
        {
            foreach (var direction in Directions)
            {
                if (NodeAhead(road, direction) is ParkingRoadNodeCom)
                    road.ConnectTo(direction);
            }
        }
    }

    private void OrientHomeAndEnemyBasesTowardRoad()
    {
        foreach (var node in _nodeByGrid.Values)
        {
            // Both positions are local, matching the local rotation. A home at column 2 with its
            // road at column 3 of the same row faces along positive x. Without an adjacent road,
            // the template's rotation stays.
            if (node is IParkingTarget && TryGetAdjacentRoadNode(node, out var road))
                node.Transform.LocalRotation = Quaternion.LookingAlong(LocalPositionOf(road.Cell) - LocalPositionOf(node.Cell));
        }
    }
}

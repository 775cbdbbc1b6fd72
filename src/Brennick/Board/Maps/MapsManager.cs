/*
 * Control enters through BuildDevMap, which resolves the chapter's grid and passes it to
 * GenerateMap. That method needs exactly one board in the scenes; it then sets the camera,
 * scatters obstacles on a copy of the grid and hands the copy to the board. The single instance
 * lives in the world's state and is created when first asked for.
 */
namespace Brennick;

/// <summary>Turns a chapter into the scene's board: picks its grid, frames it, scatters its obstacles and has it built.</summary>
public sealed class MapsManager : Component
{
    /// <summary>
    /// Stands in for the map id when no chapter is given.
    /// </summary>
    private const int MapIdWithoutChapter = 1;

    /// <summary>
    /// Set only by a successful build, so a failed one can be tried again without forcing.
    /// </summary>
    private bool _hasBuiltDevMap;

    /// <summary>Made on first use, and again after a scene change has taken it.</summary>
    public static MapsManager Instance
    {
        get
        {
            var state = World.State<State>();
            return state._instance = state._instance.OrNull() ?? SceneObject.Create(nameof(MapsManager)).Add<MapsManager>();
        }
    }

    /// <summary>Builds only once, unless it is forced.</summary>
    public void BuildDevMap(ChapterModel? chapterModel, KingsModel? kingsModel, bool forceRebuild)
    {
        // The flag is combined with |=, so a forced rebuild that fails does not forget the earlier
        // success.
        if (_hasBuiltDevMap && !forceRebuild)
            Log.Info("[MapsManager] BuildDevMap 已执行过，跳过重复生成。");
        else if (GetMapDataForChapter(chapterModel) is { } mapData)
            _hasBuiltDevMap |= GenerateMap(mapData, chapterModel, kingsModel);
        else
            Log.Error($"[MapsManager] Map id {chapterModel?.GetMapId()} of chapter {chapterModel?.GetDataId()} names no grid.");
    }

    /// <summary>
    /// Returns false before touching the camera or the board if the grid is missing or the board is
    /// not unique.
    /// </summary>
    public bool GenerateMap(int[,]? mapData, ChapterModel? chapterModel, KingsModel? kingsModel)
    {
        if (mapData is null)
        {
            Log.Warning("[MapsManager] mapData 为 null，无法生成地图。");
            return false;
        }

        // Inactive boards count too, so a hidden second one also stops the build.
        var boards = World.Current.Scenes.FindAll<ParkingBoardCom>(includeInactive: true);
        if (boards is not [var board])
        {
            Log.Error(boards is []
                ? "[MapsManager] 场景中未找到 ParkingBoardCom。"
                : "[MapsManager] 场景中存在多个 ParkingBoardCom，请确保只有一个。");
            return false;
        }

        // Level grids are shared; without the copy, obstacles painted here would remain in the
        // layout for later builds.
        var grid = mapData.CloneMapData();
        ApplyChapterFieldOfView(chapterModel);
        // Must come before construction, so that the chosen cells are built as obstacles instead
        // of slots. A request for 3 gives 3 for chapter id 0 but 1 for id 4.
        ApplyRandomObstaclesBeforeGenerate(grid, GetRandomObstacleCountForCurrentChapter(chapterModel));
        board.ConstructMapAndInitialize(grid, chapterModel, kingsModel);
        return true;
    }

    private static int[,]? GetMapDataForChapter(ChapterModel? chapter) => chapter?.GetChapterType() == EChapterType.Reward
        ? MapsData.GetRewardMapDataById(chapter.GetMapId())
        : MapsData.GetCommonMapDataById(chapter?.GetMapId() ?? MapIdWithoutChapter);

    private static void ApplyChapterFieldOfView(ChapterModel? chapter)
    {
        // A zero or negative view leaves the camera as it was.
        if (chapter?.GetSizeOfView() is > 0 and var degrees)
            Camera.Main?.FieldOfView = degrees;
    }

    /// <summary>Every chapter after the first gets one at most, whatever it asks for.</summary>
    private static int GetRandomObstacleCountForCurrentChapter(ChapterModel? chapter) =>
        chapter is null ? 0 : Math.Clamp(chapter.GetRandObstacle(), 0, chapter.GetDataId() > 0 ? 1 : int.MaxValue);

    /// <summary>
    /// A count above the number of parking cells turns all of them into obstacles.
    /// </summary>
    private static void ApplyRandomObstaclesBeforeGenerate(int[,] grid, int count)
    {
        if (count > 0)
            grid.Paint(grid.ShuffledCells(EParkingNodeType.Parking).Take(count), EParkingNodeType.Obstacle);
    }

    private sealed class State
    {
        public MapsManager? _instance;
    }
}

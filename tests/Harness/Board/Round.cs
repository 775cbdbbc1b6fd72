using Brennick;
using Brennick.Content;
using Velmora;

namespace Harness;

/// <summary>The main scene's board with the shipped tables and content, but without any screens.</summary>
public sealed class Round : Stage
{
    /// <param name="seed">By default the <see cref="TestSeed"/>.</param>
    /// <param name="save">By default the start of the game, with nothing left to introduce.</param>
    public Round(int? seed = null, Save? save = null) : base(seed)
    {
        World.Provide<IDisk>(new MemoryDisk());
        GameContent.Install(World);
        Player = LoadProgress(save ?? Save.AtChapter(0));
        foreach (var root in BoardScene.Roots())
            root.Place();
        InputManager.EnsureInstance();
        Board = World.Scenes.Find<ParkingBoardCom>()!;

        // The one thing that the screens do for the board.
        EventManager.AddListener<ParkingGameOverEvent>(_ => Board.MarkRoundEnded());
    }

    public PlayerModel Player { get; }
    public ParkingBoardCom Board { get; }
    public ParkingHomeNodeCom Home => Nodes<ParkingHomeNodeCom>()[0];

    /// <summary>The board as a <see cref="BoardPicture"/> on one line.</summary>
    public string Picture => BoardPicture.Of(Board).Replace('\n', ' ');

    private KingsModel Kings => Player.GetKingsModelByChapterType(EChapterType.Common);

    /// <summary>A common chapter without enemies, obstacles, barriers or gold, until it is set up otherwise.</summary>
    public static ChapterModel Chapter(Action<ChapterData>? setUp = null)
    {
        var row = new ChapterData { Id = 1, ChapterType = (int)EChapterType.Common, SizeOfView = 38 };
        (row.EnemySpeed, row.EnemyIds) = (1, [0]);
        setUp?.Invoke(row);
        return DataStatic.InitModelByDataAndInfo<ChapterModel>(row, new ChapterInfo());
    }

    /// <summary>Builds the chapter's own layout, or the given grid in its place.</summary>
    public Round Build(ChapterModel? chapter, int[,]? grid = null)
    {
        if (grid is null)
            MapsManager.Instance.BuildDevMap(chapter, Kings, forceRebuild: true);
        else
            MapsManager.Instance.GenerateMap(grid, chapter, Kings);
        return this;
    }

    /// <summary>Builds a <see cref="BoardPicture"/>, with a vehicle of one cell on each arrow.</summary>
    public Round Build(string picture, Action<ChapterData>? setUp = null)
    {
        var (cells, chapter) = (BoardPicture.Read(picture), Chapter(setUp));
        Camera.Main!.FieldOfView = chapter.GetSizeOfView();
        Board.PrepareForMapConstruction(chapter, cells[^1].Cell.Y + 1, cells[^1].Cell.X + 1);

        // Only the fill can park vehicles, so it runs while the slots that are to hold them are all there is.
        var parked = cells.FindAll(cell => cell.Vehicle is not null);
        parked.ForEach(slot => Board.TryRegisterMapCellNode(slot.Type, slot.Cell.Y, slot.Cell.X));
        Board.InitializeUnitsAfterMapBuilt();
        parked.ForEach(slot => VehicleAt(slot.Cell.X, slot.Cell.Y).SetDirection(slot.Vehicle!.Value));

        foreach (var (cell, type, _) in cells.Except(parked))
            Board.TryRegisterMapCellNode(type, cell.Y, cell.X);
        Nodes<ParkingEnemyBaseNodeCom>().ForEach(lair => lair.ApplyChapterMaxEnemyAmount(chapter.GetMaxEnemyAmount()));
        Board.FinalizeMapConstruction();
        return this;
    }

    public Round Begin()
    {
        Board.BeginGameplaySession();
        return this;
    }

    public List<T> Nodes<T>() where T : ParkingNodeCom
    {
        List<T> nodes = [];
        Board.CollectNodesOfType(nodes);
        return nodes;
    }

    public ParkingNodeCom NodeAt(int col, int row) => Board.NodeAt(new Int2(col, row))!;

    public VehicleCom VehicleAt(int col, int row) => (VehicleCom)((ParkingSlotNodeCom)NodeAt(col, row)).OccupiedBy!;

    public VehicleCom Tap(int col, int row) => Tap(VehicleAt(col, row));

    public VehicleCom Tap(VehicleCom vehicle)
    {
        Click(AutoPlayer.PointAt(vehicle));
        return vehicle;
    }
}

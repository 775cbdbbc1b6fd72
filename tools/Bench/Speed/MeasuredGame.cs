using System.Diagnostics;
using Brennick;
using Harness;
using Velmora;

namespace Bench;

/// <summary>The game as it ships, playing its heaviest round: the largest layout, with every kind of vehicle and enemy.</summary>
internal sealed class MeasuredGame : MeasuredWindow
{
    /// <summary>Two taps a second: a quick player.</summary>
    private const int FramesPerTap = 30;

    private const int HomeHp = 1_000_000;
    private const float WaitingSpeed = 8;

    private readonly Random _random = new(1);

    /// <summary>The progress that the game must be started on.</summary>
    public static Save Progress => Save.AtChapter(100).WithEverythingUnlocked();

    private static ParkingBoardCom Board => S1_Main.Instance!.EnsureBoard()!;
    private static bool HasLoaded =>
        S1_Main.Instance is { } main && (main.IsPlayingChapter || Mgr.UiMgr.Get<ChapterPanel>() is not null);
    private ChapterModel Chapter => field ??= HeaviestChapter();

    /// <summary>As a player finds it: nothing covers the button that starts the next level.</summary>
    public static bool HomeTakesATap
    {
        get
        {
            if (S1_Main.Instance is null || Mgr.UiMgr.Get<ChapterPanel>() is not { } home
                || Mgr.UiMgr.Get<Brennick.LoadingPanel>() is not null)
                return false;

            var start = home.panel.ChapterStartBtn.Transform;
            return UiPointer.TopHitAt(start.Owner.Rect.ScreenArea.Center)?.Transform.IsWithin(start) ?? false;
        }
    }

    /// <param name="isPaced">For what a player waits; else it draws as fast as the machine can.</param>
    public static bool Serve(string dataFolder, bool isPaced) =>
        Desktop.Launcher.RunGame(new MeasuredGame().Options(dataFolder, isPaced)) == 0;

    protected override IEnumerable<Wait> Obey(Order order, List<Sample> samples) => order switch
    {
        Order.PrepareRound => PrepareRound(),
        Order.DrawFrames => Play(samples),
        Order.AwaitHome => Until(() => HomeTakesATap),
        Order.Tap => TimeTap(samples),
        _ => TimeBuilding(samples),
    };

    // The worst of every column of the chapter table at once, and no end to the enemies.
    private static ChapterModel HeaviestChapter()
    {
        var player = GameDataManager.Player;
        var rows = player.Chapters.Where(chapter => chapter.GetChapterType() == EChapterType.Common).Select(c => c.Data).ToList();
        var largest = rows.DistinctBy(row => row.MapId).MaxBy(CellCount)!.Clone();
        largest.Id = rows.Count;
        largest.EnemyIds = [.. player.Enemies.Select(enemy => enemy.GetDataId())];
        largest.EnemySpeed = rows.Max(row => row.EnemySpeed);
        largest.MaxEnemyAmount = ParkingEnemyBaseNodeCom.Uncapped;
        largest.MovingObstacle = rows.Max(row => row.MovingObstacle);
        largest.RandGoldVehicleNum = rows.Max(row => row.RandGoldVehicleNum);
        return DataStatic.InitModelByDataAndInfo<ChapterModel>(largest, new ChapterInfo());

        static int CellCount(ChapterData row) => MapsData.GetCommonMapDataById(row.MapId)!.Cast<int>().Count(cell => cell != 0);
    }

    private static IEnumerable<Wait> Until(Func<bool> condition)
    {
        while (!condition())
            yield return Wait.Frame;
    }

    /// <summary>Starts the round, and lets the enemies march until their column reaches a home.</summary>
    private IEnumerable<Wait> PrepareRound()
    {
        foreach (var wait in Until(() => HasLoaded))
            yield return wait;

        BuildBoard();
        S1_Main.Instance!.BeginParkingGameplay(Chapter);
        List<ParkingHomeNodeCom> homes = [];
        Board.CollectNodesOfType(homes);
        homes.ForEach(home => home.SetMaxHp(HomeHp));

        Time.Scale = WaitingSpeed;
        foreach (var wait in Until(() => homes.Exists(home => home.currentHp < HomeHp)))
            yield return wait;
        Time.Scale = 1;
    }

    private IEnumerable<Wait> Play(List<Sample> samples)
    {
        for (var frame = 0; frame < FramesPerTurn; frame++)
        {
            if (frame % FramesPerTap == 0 && AutoPlayer.ChooseVehicle(Board, _random) is { } vehicle)
                Tap(vehicle);
            yield return Wait.Frame;

            if (Time.Scale != 1 || Board.HasRoundEnded || Mgr.UiMgr.Get<PlayChapterPanel>() is null)
                throw new InvalidOperationException("The round is not being played.");
            samples.Add(LastFrame with { Vehicles = Board.Vehicles.Count, Enemies = Board.Enemies.Count });
        }
    }

    /// <summary>A vehicle that the player taps begins to move.</summary>
    private IEnumerable<Wait> TimeTap(List<Sample> samples)
    {
        VehicleCom? vehicle = null;
        foreach (var wait in Until(() => (vehicle = VehicleThatCanMove()) is not null))
            yield return wait;

        var parked = vehicle!.Transform.Position;
        foreach (var wait in AwaitTap(AutoPlayer.PointAt(vehicle), () => vehicle.Transform.Position != parked, samples))
            yield return wait;
    }

    // A vehicle that is stuck does not stir, nor one that a barrier or a passing vehicle reaches before the press does.
    private VehicleCom? VehicleThatCanMove() =>
        AutoPlayer.ChooseVehicle(Board, _random) is { } vehicle && AutoPlayer.WillAnswerTap(vehicle, Board) ? vehicle : null;

    private static void Tap(VehicleCom vehicle)
    {
        var input = World.Current.Input;
        var point = input.Area.ToWindow(AutoPlayer.PointAt(vehicle));
        input.Post(new InputEvent(InputKind.PointerDown, point));
        input.Post(new InputEvent(InputKind.PointerUp, point));
    }

    // The step that follows belongs to it: there the old board is destroyed and the new one gets its plinth and scenery.
    private IEnumerable<Wait> TimeBuilding(List<Sample> samples)
    {
        var start = Stopwatch.GetTimestamp();
        BuildBoard();
        var building = Stopwatch.GetElapsedTime(start);
        yield return Wait.Frame;
        samples.Add(LastFrame with { Milliseconds = building.TotalMilliseconds + LastFrame.StepMilliseconds });
    }

    private void BuildBoard() => MapsManager.Instance.BuildDevMap(
        Chapter, GameDataManager.Player.GetKingsModelByChapterType(EChapterType.Common), forceRebuild: true);
}

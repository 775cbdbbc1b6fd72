using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// Plays the board through the real input path, seeing only what a player sees. It sends out vehicles whose way is free,
/// fighters while there are enemies and gold while there are none, and edges others forward only when there is no such one.
/// </summary>
public sealed class AutoPlayer : IDisposable
{
    // How far a driving vehicle gets in the frames that a tap through a real screen takes to arrive, and then some.
    private const float DrivingReach = 1;

    private readonly Stage _stage;
    private readonly ParkingBoardCom _board;
    private readonly Random _random;
    private ParkingVehicleDeadlockCycleEvent? _deadlock;
    private double _nextMoveTime;

    public AutoPlayer(Stage stage, ParkingBoardCom board, Random? random = null)
    {
        (_stage, _board, _random) = (stage, board, random ?? new Random(stage.Seed));
        ResolveDeadlock = deadlock => board.TryResolveDeadlockCycle(deadlock.CycleVehicles);
        EventManager.AddListener<ParkingVehicleDeadlockCycleEvent>(OnDeadlock);
        EventManager.AddListener<ParkingVehicleDeadlockClearedEvent>(OnDeadlockCleared);
    }

    private enum Appeal { Stuck, CanEdgeForward, CanLeave, IsNeeded }

    public float SecondsPerTap { get; init; } = 0.5f;

    /// <summary>The share of taps that go to just any vehicle.</summary>
    public float Carelessness { get; init; }

    /// <summary>The share of taps that go to a vehicle that cannot leave yet, as long as there is one.</summary>
    public float Haste { get; init; }

    /// <summary>Takes up the offer to break a deadlock, and may step the stage. By default it asks the board directly.</summary>
    public Action<ParkingVehicleDeadlockCycleEvent> ResolveDeadlock { get; init; }

    public int Taps { get; private set; }
    public int Deadlocks { get; private set; }

    /// <summary>Where to point at a vehicle: the middle of its roof, which no neighbour hides.</summary>
    public static Vector2 PointAt(VehicleCom vehicle)
    {
        var body = vehicle.Owner.Require<Collider>().Bounds;
        return Camera.Main!.WorldToScreen(body.Center with { Y = body.Max.Y }).XY;
    }

    /// <summary>
    /// Whether a tap at <see cref="PointAt"/> that lands a few frames from now sends the vehicle off: the game would let it
    /// go now, the tap would find it, and no moving barrier or driving vehicle is near enough to get in its way or in front
    /// of it meanwhile. A tap through a real screen arrives that much later than the choice.
    /// </summary>
    public static bool WillAnswerTap(VehicleCom vehicle, ParkingBoardCom board)
    {
        if (vehicle.isMovingVisual || vehicle.CheckFrontState(board) is EFrontState.Vehicle or EFrontState.Blocked)
            return false;

        foreach (var slot in vehicle.OccupiedSlots)
        {
            if (board.NodeAhead(slot, vehicle.CurrentDirection) is { } ahead
                && board.IsMovingBarrierBlockingAtWorldPoint((slot.Position + ahead.Position) / 2))
                return false;
        }

        var ray = Camera.Main!.RayThrough(PointAt(vehicle));
        if (!Probe.Ray(ray, out var hit) || hit.Collider.GetInParents<VehicleCom>() != vehicle)
            return false;
        return !board.Vehicles.Any(other => other.isMovingVisual
            && other.Owner.GetAllInChildren<Collider>().Exists(body => body.Bounds.Grown(DrivingReach).IsHitBy(ray, out _)));
    }

    /// <summary>Plays until the round is won or lost.</summary>
    public void PlayRound(float withinSeconds = 600) => PlayUntil(() => _board.HasRoundEnded, withinSeconds);

    /// <summary>Also fails on a line in the stage's log that normal play does not give.</summary>
    public void PlayUntil(Func<bool> condition, float withinSeconds = 600)
    {
        for (var end = _stage.World.Clock.UnscaledNow + withinSeconds; !condition(); Step())
        {
            if (_stage.World.Clock.UnscaledNow > end)
                throw new TimeoutException($"The round goes on (seed {_stage.Seed}):\n{BoardPicture.Of(_board)}");
        }
        _stage.CheckLog();
    }

    /// <summary>Lets a frame pass, and makes a move when one is due and the round is running.</summary>
    public void Step()
    {
        _stage.Step();
        var clock = _stage.World.Clock;
        if (clock.UnscaledNow < _nextMoveTime || clock.Scale == 0 || !_board.IsGameplaySessionActive || _board.HasRoundEnded)
            return;

        _nextMoveTime = clock.UnscaledNow + SecondsPerTap;
        if (_deadlock is { } deadlock)
        {
            (_deadlock, Deadlocks) = (null, Deadlocks + 1);
            ResolveDeadlock(deadlock);
        }
        else if (ChooseVehicle() is { } vehicle)
        {
            Taps++;
            _stage.Click(PointAt(vehicle));
        }
    }

    public void Dispose()
    {
        EventManager.RemoveListener<ParkingVehicleDeadlockCycleEvent>(OnDeadlock);
        EventManager.RemoveListener<ParkingVehicleDeadlockClearedEvent>(OnDeadlockCleared);
    }

    private void OnDeadlock(ParkingVehicleDeadlockCycleEvent deadlock) => _deadlock = deadlock;

    private void OnDeadlockCleared(ParkingVehicleDeadlockClearedEvent _) => _deadlock = null;

    /// <summary>When all are stuck it is a futile tap, which has the board look for a deadlock.</summary>
    public VehicleCom? ChooseVehicle() => ChooseVehicle(_board, _random, Carelessness, Haste);

    /// <summary>The same choice for a board that is not on a stage.</summary>
    public static VehicleCom? ChooseVehicle(ParkingBoardCom board, Random random, float carelessness = 0, float haste = 0)
    {
        var isCareless = random.NextSingle() < carelessness;

        // Drawn only when asked for, so that a player without haste makes the same choices as before it existed.
        var isHasty = haste > 0 && random.NextSingle() < haste;
        (VehicleCom? chosen, var best) = (null, -1f);
        for (var i = 0; i < board.Vehicles.Count; i++)
        {
            var vehicle = board.Vehicles[i];
            if (vehicle.isMovingVisual || vehicle.Anchor is null)
                continue;

            var score = (isCareless ? 0 : RankOf(AppealOf(vehicle, board), isHasty)) + random.NextSingle();
            if (score > best && UiPointer.TopHitAt(PointAt(vehicle)) is null)
                (chosen, best) = (vehicle, score);
        }
        return chosen;
    }

    /// <summary>A hasty tap puts those that cannot leave above all others, and is sensible among the rest.</summary>
    private static int RankOf(Appeal appeal, bool isHasty) =>
        isHasty && appeal < Appeal.CanLeave ? (int)Appeal.IsNeeded + 1 : (int)appeal;

    private static Appeal AppealOf(VehicleCom vehicle, ParkingBoardCom board)
    {
        var freeCells = 0;
        var ahead = board.NodeAhead(vehicle.Anchor!, vehicle.CurrentDirection);
        for (; ahead is ParkingSlotNodeCom { OccupiedBy: null }; freeCells++)
            ahead = board.NodeAhead(ahead, vehicle.CurrentDirection);

        if (ahead is ParkingSlotNodeCom or ParkingObstacleNodeCom)
            return freeCells > 0 ? Appeal.CanEdgeForward : Appeal.Stuck;
        return (vehicle.vehicleType == EVehicleType.Gold) == (board.Enemies.Count == 0) ? Appeal.IsNeeded : Appeal.CanLeave;
    }
}

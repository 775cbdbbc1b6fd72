using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// Vehicles only drive straight on, so a ring of them, each right in front of the last, is stuck until one is turned.
public sealed partial class ParkingBoardCom
{
    private const float DeadlockLogMuteSeconds = 1.5f;

    private readonly HashSet<VehicleCom> _deadlockSearchVisited = [];
    private readonly List<VehicleCom> _deadlockSearchStack = [];
    private List<VehicleCom>? _activeDeadlockCycle;
    private bool _deadlockCheckRequested;
    private string? _lastVehicleDeadlockSignature;
    private float _nextVehicleDeadlockLogTime;

    public static bool TryGetVehicleAnchor(VehicleCom? vehicle, [NotNullWhen(true)] out ParkingSlotNodeCom? anchor) =>
        (anchor = vehicle.OrNull()?.Anchor) is not null;

    /// <summary>The check runs once, in the first frame in which every vehicle stands still.</summary>
    public void RequestDeadlockCheck() => _deadlockCheckRequested = true;

    /// <summary>
    /// Turns one vehicle of the cycle on the spot so that it waits for no ring any more. The report ends either way; a ring
    /// elsewhere on the board is reported next.
    /// </summary>
    public bool TryResolveDeadlockCycle(List<VehicleCom>? cycle)
    {
        List<VehicleCom> parked = [.. (cycle ?? []).Where(vehicle => TryGetVehicleAnchor(vehicle, out _)).Distinct()];

        // A long vehicle with no room to swing its tail can still turn round within its own length. One that faces an
        // obstacle can never leave, so such a turn is the last resort.
        var isResolved = parked.Count > 1
            && (parked.Exists(vehicle => TryTurn(vehicle, vehicle.OccupiedSlots[0], mayFaceObstacle: false))
                || parked.Exists(vehicle => TryTurn(vehicle, vehicle.OccupiedSlots[^1], mayFaceObstacle: false))
                || parked.Exists(vehicle => TryTurn(vehicle, vehicle.OccupiedSlots[0], mayFaceObstacle: true)));
        if (isResolved)
            RequestDeadlockCheck();
        ClearActiveDeadlock();
        return isResolved;
    }

    /// <summary>Takes the first other direction that fits and frees the vehicle, or else leaves it as it stood.</summary>
    private bool TryTurn(VehicleCom vehicle, ParkingSlotNodeCom newAnchor, bool mayFaceObstacle)
    {
        var (oldAnchor, oldDirection) = (vehicle.Anchor, vehicle.CurrentDirection);
        foreach (var direction in Directions)
        {
            vehicle.SetDirection(direction);
            if (direction != oldDirection && vehicle.SetPos(newAnchor) && (mayFaceObstacle || !HasFixedObstacleAhead(vehicle))
                && !TryFindAnyVehicleDeadlockCycle([vehicle], out _))
                return true;
        }

        vehicle.SetDirection(oldDirection);
        vehicle.SetPos(oldAnchor);
        return false;
    }

    private void CheckForDeadlockWhenRequested()
    {
        if (!_deadlockCheckRequested || AnyVehicleMoving())
            return;

        _deadlockCheckRequested = false;
        DetectVehicleDeadlockAndLog();
    }

    private bool AnyVehicleMoving() => _spawnedvehicles.Exists(static vehicle => vehicle.isMovingVisual);

    private void DetectVehicleDeadlockAndLog()
    {
        ClearActiveDeadlock();
        if (!TryFindAnyVehicleDeadlockCycle(_spawnedvehicles, out var cycle))
            return;

        LogVehicleDeadlockCycle(cycle);
        ActivateDeadlock(cycle);
    }

    /// <summary>The first ring that any of these vehicles is in or waits for, each of its members once.</summary>
    private bool TryFindAnyVehicleDeadlockCycle(List<VehicleCom> vehicles, [NotNullWhen(true)] out List<VehicleCom>? cycle)
    {
        _deadlockSearchVisited.Clear();
        _deadlockSearchStack.Clear();
        foreach (var vehicle in vehicles)
        {
            if (TryFindVehicleDeadlockCycleFrom(vehicle, out cycle))
                return true;
        }
        cycle = null;
        return false;
    }

    private bool TryFindVehicleDeadlockCycleFrom(VehicleCom current, [NotNullWhen(true)] out List<VehicleCom>? cycle)
    {
        if (!_deadlockSearchVisited.Add(current))
        {
            cycle = _deadlockSearchStack.IndexOf(current) is >= 0 and var start ? _deadlockSearchStack[start..] : null;
            return cycle is not null;
        }

        _deadlockSearchStack.Add(current);
        for (var i = 0; i < current.OccupiedSlots.Count; i++)
        {
            var front = GetFrontInfo(current, current.OccupiedSlots[i]).Vehicle;
            if (front is not null && TryFindVehicleDeadlockCycleFrom(front, out cycle))
                return true;
        }
        _deadlockSearchStack.RemoveAt(_deadlockSearchStack.Count - 1);
        cycle = null;
        return false;
    }

    private void LogVehicleDeadlockCycle(List<VehicleCom> cycle)
    {
        var signature = string.Join("->", cycle.Append(cycle[0]).Select(vehicle => $"{vehicle.Name}#{vehicle.Serial}"));
        if (Time.Now < _nextVehicleDeadlockLogTime && signature == _lastVehicleDeadlockSignature)
            return;

        _lastVehicleDeadlockSignature = signature;
        _nextVehicleDeadlockLogTime = Time.Now + DeadlockLogMuteSeconds;
        Log.Error($"[ParkingBoardCom] 检测到载具前方闭环卡死: {signature}");
    }

    private void ActivateDeadlock(List<VehicleCom> cycle)
    {
        _activeDeadlockCycle = cycle;
        var sum = Vector3.Zero;
        foreach (var vehicle in cycle)
        {
            vehicle.ShowLockCycle(true);
            sum += vehicle.Transform.Position;
        }
        EventManager.Trigger(new ParkingVehicleDeadlockCycleEvent(cycle, sum / cycle.Count));
    }

    private void ClearActiveDeadlock()
    {
        if (_activeDeadlockCycle is not [_, ..] cycle)
            return;

        foreach (var vehicle in cycle)
            vehicle.OrNull()?.ShowLockCycle(false);
        _activeDeadlockCycle = null;
        EventManager.Trigger(new ParkingVehicleDeadlockClearedEvent());
    }
}

using Footprint = System.Collections.Generic.IReadOnlyList<Brennick.ParkingSlotNodeCom>;

namespace Brennick;

// What lies in the line of a vehicle, parked or about to be, and whether that line is a dead end.
public sealed partial class ParkingBoardCom
{
    /// <summary>The cells straight ahead, up to the edge or to the first road-like cell, which is the last of them.</summary>
    public IEnumerable<ParkingNodeCom> LineAhead(ParkingNodeCom from, EParkingNodeDirection direction)
    {
        for (var next = NodeAhead(from, direction); next is not null && next != from; next = NodeAhead(next, direction))
        {
            yield return next;
            if (IsRoadLikeNode(next))
                yield break;
        }
    }

    private static VehicleCom? VehicleOn(ParkingNodeCom? node) => (node as ParkingSlotNodeCom)?.OccupiedBy as VehicleCom;

    private static bool IsVehicleSlot(ParkingNodeCom? node) => VehicleOn(node) is not null;

    private static HashSet<Int2> BuildVirtualCellSet(Footprint slots) => [.. slots.Select(slot => slot.Cell)];

    /// <summary>What is right in front of one of a vehicle's slots: the cell, and any other vehicle that stands on it.</summary>
    private (ParkingNodeCom? Node, VehicleCom? Vehicle) GetFrontInfo(VehicleCom vehicle, ParkingSlotNodeCom slot)
    {
        var node = NodeAhead(slot, vehicle.CurrentDirection);
        return (node, VehicleOn(node) is { } other && other != vehicle ? other : null);
    }

    private IEnumerable<ParkingNodeCom> LinesAhead(Footprint slots, EParkingNodeDirection direction) =>
        slots.SelectMany(slot => LineAhead(slot, direction));

    /// <summary>The rule of the fill: whether a vehicle parked on these free slots could ever leave them.</summary>
    private bool CanPassForwardChainCheck(Footprint candidateSlots, EParkingNodeDirection direction) =>
        !HasOppositeFacingvehicleAhead(candidateSlots, direction)
        && !HasObstacleAhead(candidateSlots, direction)
        && GetFrontVehicles(candidateSlots, direction)
            .All(front => CanForwardChainReachRoadOrEnd(front, [], BuildVirtualCellSet(candidateSlots)));

    private bool HasOppositeFacingvehicleAhead(Footprint slots, EParkingNodeDirection direction) =>
        LinesAhead(slots, direction).Any(node => VehicleOn(node)?.CurrentDirection == GetOppositeDirection(direction));

    private bool HasObstacleAhead(Footprint slots, EParkingNodeDirection direction) => slots.Any(slot =>
        LineAhead(slot, direction).Any(node => IsStepBarred(NodeAhead(node, GetOppositeDirection(direction)), node)));

    private bool HasFixedObstacleAhead(VehicleCom vehicle) =>
        LinesAhead(vehicle.OccupiedSlots, vehicle.CurrentDirection).Any(node => node is ParkingObstacleNodeCom);

    private bool CanFaceRoad(Footprint slots, EParkingNodeDirection direction) =>
        slots.Any(slot => LineAhead(slot, direction).TakeWhile(node => node is not ParkingObstacleNodeCom).Any(IsRoadLikeNode));

    /// <summary>Looks through everything that is in the way. An offer in play asks it of every parked vehicle at once.</summary>
    private bool VehicleForwardRayCanReachRoad(VehicleCom vehicle)
    {
        var slots = vehicle.OccupiedSlots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (IsRoadLikeNode(LastAhead(slots[i], vehicle.CurrentDirection)))
                return true;
        }
        return false;
    }

    /// <summary>The last cell of <see cref="LineAhead"/>, found without an enumerator.</summary>
    private ParkingNodeCom? LastAhead(ParkingNodeCom from, EParkingNodeDirection direction)
    {
        ParkingNodeCom? last = null;
        for (var next = NodeAhead(from, direction); next is not null && next != from; next = NodeAhead(next, direction))
        {
            last = next;
            if (IsRoadLikeNode(next))
                break;
        }
        return last;
    }

    private bool IsStepBarred(ParkingNodeCom? from, ParkingNodeCom? to) =>
        to is ParkingObstacleNodeCom || IsMovingBarrierBlockingStepBetweenNodes(from, to);

    private IEnumerable<VehicleCom> GetFrontVehicles(Footprint slots, EParkingNodeDirection direction) =>
        slots.Select(slot => VehicleOn(NodeAhead(slot, direction))).OfType<VehicleCom>();

    /// <summary>Whether the queue that a vehicle stands in drains, without an obstacle, a loop or the candidate in it.</summary>
    private bool CanForwardChainReachRoadOrEnd(VehicleCom current, HashSet<VehicleCom> pathStack, HashSet<Int2> candidateCells)
    {
        if (!pathStack.Add(current))
            return false;

        var drains = current.OccupiedSlots.All(slot =>
        {
            var (ahead, front) = GetFrontInfo(current, slot);
            if (ahead is null)
                return true;
            if (IsStepBarred(slot, ahead) || candidateCells.Contains(ahead.Cell))
                return false;
            return front is null || CanForwardChainReachRoadOrEnd(front, pathStack, candidateCells);
        });
        pathStack.Remove(current);
        return drains;
    }
}

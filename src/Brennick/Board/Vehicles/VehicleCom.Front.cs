using System.Diagnostics.CodeAnalysis;

namespace Brennick;

/// <summary>What lies right ahead of a vehicle.</summary>
public enum EFrontState
{
    Empty,
    Road,
    OutOfBoard,
    Vehicle,

    /// <summary>By an obstacle or a moving barrier.</summary>
    Blocked,
}

// Looking ahead, which every decision to move rests on.
public partial class VehicleCom
{
    private const float MinProbeHalfHeight = 0.05f;

    private List<Collider>? _probed;

    /// <summary>The first slot with something in its way decides. Off its slots, only the probe can stop a vehicle.</summary>
    public EFrontState CheckFrontState(ParkingBoardCom board)
    {
        var isRoadAhead = false;
        for (var i = 0; i < OccupiedSlots.Count; i++)
        {
            var slot = OccupiedSlots[i];
            var front = FrontStateOf(slot, board.NodeAhead(slot, CurrentDirection), board);
            if (front is not (EFrontState.Empty or EFrontState.Road))
                return front;
            isRoadAhead |= front == EFrontState.Road;
        }

        if (HasObstacleInForwardProbe(board))
            return EFrontState.Blocked;
        return isRoadAhead ? EFrontState.Road : EFrontState.Empty;
    }

    public bool TryGetFrontNode(ParkingBoardCom board, [NotNullWhen(true)] out ParkingNodeCom? frontNode) =>
        (frontNode = Anchor is { } anchor ? board.NodeAhead(anchor, CurrentDirection) : null) is not null;

    /// <summary>The point one cell ahead of the anchor, whether or not there is a cell.</summary>
    public bool TryGetFrontVisualTarget(ParkingBoardCom board, out Vector3 targetPos)
    {
        targetPos = Transform.Position;
        if (Anchor is not { } anchor)
            return false;

        var step = ParkingBoardCom.GetDirectionByDirectionEnum(CurrentDirection) * board.GetCellStepLength(CurrentDirection);
        targetPos = board.NodeAhead(anchor, CurrentDirection)?.Position ?? anchor.Position + step;
        return true;
    }

    /// <summary>The way the vehicle was parked, also once it has turned on the road.</summary>
    public Vector3 GetVehicleForwardWorldDirXZ() =>
        ParkingHeading(currentBoard) is var heading && heading != Vector3.Zero ? heading : Vector3.Forward;

    public void LogFrontState()
    {
        if (currentBoard.IsAlive())
            Log.Error($"Front is :{CheckFrontState(currentBoard)}");
    }

    private EFrontState FrontStateOf(ParkingSlotNodeCom slot, ParkingNodeCom? ahead, ParkingBoardCom board) => ahead switch
    {
        null => EFrontState.OutOfBoard,
        ParkingObstacleNodeCom => EFrontState.Blocked,
        ParkingSlotNodeCom { OccupiedBy: VehicleCom other } when other != this => EFrontState.Vehicle,
        _ when board.IsMovingBarrierBlockingStepBetweenNodes(slot, ahead) => EFrontState.Blocked,
        _ => ParkingBoardCom.IsRoadLikeNode(ahead) ? EFrontState.Road : EFrontState.Empty,
    };

    private Vector3 ParkingHeading(ParkingBoardCom? board)
    {
        var heading = ParkingBoardCom.GetDirectionByDirectionEnum(CurrentDirection);
        return (board.OrNull()?.Transform.ToWorldDirection(heading) ?? heading).Flat.Normalized;
    }

    private bool HasObstacleInForwardProbe(ParkingBoardCom board)
    {
        var heading = ParkingHeading(board);
        if (frontObstacleProbeDistance <= 0 || frontObstacleProbeSize <= 0 || heading == Vector3.Zero)
            return false;

        var center = (Anchor?.Position ?? Transform.Position) + heading * frontObstacleProbeDistance;
        var extents = new Vector3(frontObstacleProbeSize / 2) { Y = Math.Max(frontObstacleProbeHeight / 2, MinProbeHalfHeight) };
        return Probe.Box(center, extents, Quaternion.LookingAlong(heading), _probed ??= []).Exists(static found =>
            found.GetInParents<VehicleCom>() is null && found.GetInParents<ParkingObstacleNodeCom>() is not null);
    }
}

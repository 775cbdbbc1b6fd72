/*
 * Advances one slot per tween, with each arrival calling the same look ahead again, so the loop
 * runs through StartMove and not through Execute. A free slot is taken and driven to; a road hands
 * over to a gold delivery or an attack drive; the edge leads to the portal, the skill wave or a
 * last cell and death. Anything else makes the vehicle idle.
 */
namespace Brennick;

/// <summary>Driving through the lot a cell at a time, until something is in the way or the lot ends.</summary>
public sealed class VehicleWalkState(VehicleCom vehicle) : VehicleState(vehicle)
{
    public override void Enter() => ContinueMoveStepByStep();

    private void ContinueMoveStepByStep()
    {
        if (_vehicle.isDying)
            return;

        if (_vehicle.BoardInPlay is not { } board || !TryMoveOn(board))
            _vehicle.GoIdle();
    }

    private bool TryMoveOn(ParkingBoardCom board)
    {
        // Vehicle and Blocked give false here, which sends the caller to idle.
        var front = _vehicle.CheckFrontState(board);
        if (front is not (EFrontState.Road or EFrontState.OutOfBoard))
            return front == EFrontState.Empty && TryStepForwardAndContinue(board);

        HandleFrontRoadOrOut(board, front);
        return true;
    }

    private bool TryStepForwardAndContinue(ParkingBoardCom board)
    {
        // The slots are taken as the step begins, so that no other vehicle can start into them; the body follows.
        var start = _vehicle.Transform.Position;
        if (_vehicle.Anchor is not { } anchor || board.NodeAhead(anchor, _vehicle.CurrentDirection) is not ParkingSlotNodeCom next
            || !_vehicle.SetPos(next))
            return false;

        // SetPos has already moved the body to the next slot, so it goes back to let the drive
        // cover the distance.
        _vehicle.Transform.Position = start;
        // Killed before the history is set, because ending a move clears it. The index stays 0
        // during the step, so a barrier that interrupts it makes the vehicle try to return to the
        // anchor it left.
        _vehicle.KillMoveTweenSuppressed();
        (_vehicle.moveBarrierAnchorHistory, _vehicle.lastCompletedMoveAnchorIndex) = ([anchor, next], 0);
        _vehicle.PlayWalkAnim();
        _vehicle.StartMove(_vehicle.DriveThrough([next.Position]), ContinueMoveStepByStep);
        return true;
    }

    private void HandleFrontRoadOrOut(ParkingBoardCom board, EFrontState front)
    {
        _vehicle.PlayWalkAnim();
        var hasLeft = front == EFrontState.Road ? TryTakeToRoad(board) : TryLeaveOverEdge(board);
        if (!hasLeft)
            HandleOutOfBoardDefault(board);
    }

    private bool TryTakeToRoad(ParkingBoardCom board)
    {
        // CheckFrontState reports a road ahead of any occupied slot, but this looks ahead of the
        // anchor alone. When the anchor faces no road, the caller falls back to driving one cell
        // out.
        if (!_vehicle.TryGetFrontNode(board, out var road) || !ParkingBoardCom.IsRoadLikeNode(road))
            return false;

        // Done only after the look ahead, which needs the anchor. A gold carrier without a way
        // home tries the enemy road like the others.
        _vehicle.ClearPlacement();
        if (_vehicle.vehicleType == EVehicleType.Gold && board.TryGetRoadPathToHome(road, out var toHome))
            _vehicle.ChangeState(new VehicleOnRoadSendGoldToHomeState(_vehicle, _vehicle.Transform.Position, null, toHome));
        else if (board.TryGetRoadPathToEnemyBase(road, out var toEnemy))
            Attack(toEnemy);
        else
            _vehicle.Die();
        return true;
    }

    /// <summary>
    /// Gold is refused before the board's setting is read, so at the edge it gets the default
    /// ending.
    /// </summary>
    private bool TryLeaveOverEdge(ParkingBoardCom board) =>
        _vehicle.vehicleType != EVehicleType.Gold && board.VehicleOutOfBoardBehavior switch
        {
            EVehicleOutOfBoardBehavior.PortalToHomeRoadRush => TryPortalFromOutOfBoard(board),
            EVehicleOutOfBoardBehavior.SkillChargeWave => board.TryHandleVehicleOutOfBoardSkillChargeWave(_vehicle),
            _ => false,
        };

    /// <summary>One cell further, and there it dies.</summary>
    private void HandleOutOfBoardDefault(ParkingBoardCom board)
    {
        // Read before the slots are cleared, since the target is measured from the anchor; without
        // one the list is empty and the vehicle dies on the spot.
        var hasTarget = _vehicle.TryGetFrontVisualTarget(board, out var target);
        _vehicle.ClearPlacement();
        Attack(hasTarget ? [target] : []);
    }

    private bool TryPortalFromOutOfBoard(ParkingBoardCom board)
    {
        // Two points are the minimum, because the first is dropped after the transit and the drive
        // needs one more.
        if (!board.TryGetPortalRoadPath(out var portalRoad, out var roadTargets) || roadTargets.Count < 2
            || !_vehicle.TryGetFrontVisualTarget(board, out var brink))
            return false;

        _vehicle.KillMoveTweenSuppressed();
        // The kill callback also runs after arrival, when no move tween is set while the transit
        // plays; idling is turned off so that it does not send the vehicle to idle midway.
        _vehicle.StartMove(
            _vehicle.DriveThrough([brink]),
            () => StartPortalTransitAfterForwardStep(roadTargets, portalRoad.Position),
            idlesAfterwards: false);
        return true;
    }

    private void StartPortalTransitAfterForwardStep(List<Vector3> roadTargets, Vector3 portalPos)
    {
        // The slots stay taken during the step to the brink and are freed only now.
        _vehicle.ClearPlacement();
        _vehicle.PlayPortalTransit(portalPos, () =>
        {
            _vehicle.PlayWalkAnim();

            // The first point is the portal's own cell.
            Attack(roadTargets[1..]);
        });
    }

    private void Attack(List<Vector3> points)
    {
        if (points is [])
            _vehicle.Die();
        else
            _vehicle.ChangeState(new VehicleOnRoadKillEnemyState(_vehicle, points));
    }
}

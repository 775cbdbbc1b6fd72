namespace Brennick;

// The sequences that the states move a vehicle with. One runs at a time, and its end decides the next state.
public partial class VehicleCom
{
    [RunState] public Tween? MoveTween;

    /// <summary>A move is running. It never reads false between two steps, or between the last step and the road.</summary>
    [RunState] public bool isMovingVisual;

    /// <summary>On a drive on which it fights what it touches.</summary>
    [RunState] public bool isRoadAttackVisual;

    /// <summary>On the road with coins aboard.</summary>
    [RunState] public bool isCoinRoadVisual;

    /// <summary>The move began with a tap, so the slots follow it and no barrier interrupts it.</summary>
    [RunState] public bool syncPlacementDuringMoveVisual;

    /// <summary>The vehicle is killing its move in order to start another.</summary>
    [RunState] public bool suppressIdleOnMoveKill;

    /// <summary>The anchors that the running move passes, starting with the one it left.</summary>
    [RunState] public List<ParkingSlotNodeCom>? moveBarrierAnchorHistory;

    [RunState] public int lastCompletedMoveAnchorIndex;

    /// <summary>Appends one move of <see cref="moveDurationPerCell"/> to each point.</summary>
    public void AppendPathSegmentsToSequence(Sequence seq, List<Vector3>? path, bool checkFrontBeforeEachStep)
    {
        Action stopIfBlocked = StopIfBlocked;
        foreach (var (index, point) in (path ?? []).Index())
        {
            if (checkFrontBeforeEachStep)
                seq.Then(stopIfBlocked);
            seq.Then(SegmentTo(point));
            if (moveBarrierAnchorHistory is not null)
                seq.Then(AnchorSync(index + 1));
        }
    }

    /// <summary>The history counts only when it has an anchor for the start and one for each point.</summary>
    public void ConfigureBarrierInterrupt(List<Vector3>? path, List<ParkingSlotNodeCom>? moveAnchorHistory)
    {
        moveBarrierAnchorHistory = path is [_, ..] && moveAnchorHistory?.Count == path.Count + 1 ? moveAnchorHistory : null;
        lastCompletedMoveAnchorIndex = 0;
    }

    public void ClearBarrierInterruptState() => moveBarrierAnchorHistory = null;

    public void KillMoveTweenSuppressed()
    {
        suppressIdleOnMoveKill = true;
        MoveTween?.Kill();
        suppressIdleOnMoveKill = false;
    }

    public void KillLocalTweens()
    {
        MoveTween?.Kill();
        MoveTween = null;
        KillPortalTransit();
        KillTweensOnHierarchy();
    }

    /// <summary>A move to a point at an even pace, nose first.</summary>
    internal Tween SegmentTo(Vector3 point) => Transform.MoveTo(point, moveDurationPerCell).Eased(Ease.Linear).OnUpdate(() =>
    {
        if (!ParkingBoardCom.IsSamePoint(point.Flat, Transform.Position.Flat))
            Transform.LookAtXZ(point);
    });

    /// <summary>Makes <paramref name="move"/> the running one. Unless it leads to another, the vehicle then goes idle.</summary>
    internal void StartMove(Tween move, Action onArrived, bool idlesAfterwards = true)
    {
        isMovingVisual = true;
        MoveTween = move.OnComplete(Arrive).OnKill(Stop);

        void Arrive()
        {
            EndMove();
            onArrived();
        }

        // Also runs after an arrival, by when the next move may have begun.
        void Stop()
        {
            if (MoveTween is not null && MoveTween != move)
                return;

            EndMove();
            if (!idlesAfterwards)
                return;

            syncPlacementDuringMoveVisual = false;
            if (!suppressIdleOnMoveKill && !isDying)
                GoIdle();
        }
    }

    internal void EndMove()
    {
        (MoveTween, moveBarrierAnchorHistory) = (null, null);
        isMovingVisual = isRoadAttackVisual = isCoinRoadVisual = false;
    }

    private void StopIfBlocked()
    {
        if (isMovingVisual && currentBoard.IsAlive() && CheckFrontState(currentBoard) is EFrontState.Vehicle or EFrontState.Blocked)
            MoveTween?.Kill();
    }

    private Action AnchorSync(int index) => () =>
    {
        lastCompletedMoveAnchorIndex = index;
        if (syncPlacementDuringMoveVisual && moveBarrierAnchorHistory?.ElementAtOrDefault(index) is { } anchor && !SetPos(anchor))
            MoveTween?.Kill();
    };

    /// <summary>A barrier that sweeps across a drive wrecks a gold carrier, and stops any other vehicle.</summary>
    private bool TryInterruptMoveDueToMovingBarrier(MovingParkingBarrierCom barrier)
    {
        if (isDying || !isMovingVisual || MoveTween is null || BoardInPlay is null || syncPlacementDuringMoveVisual
            || barrier.IsVehicleStepParallelToBarrierMovement(GetVehicleForwardWorldDirXZ()))
            return false;

        var wasCarryingGold = isCoinRoadVisual;
        var lastAnchor = moveBarrierAnchorHistory?.ElementAtOrDefault(lastCompletedMoveAnchorIndex);
        KillMoveTweenSuppressed();
        SetPos(lastAnchor);
        if (wasCarryingGold)
            Die();
        else
            GoIdle();
        return true;
    }
}

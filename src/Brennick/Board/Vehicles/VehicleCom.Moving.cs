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

    /// <summary>Appends a drive through the points, with what has to be checked and recorded at each of them.</summary>
    public void AppendPathSegmentsToSequence(Sequence seq, List<Vector3>? path, bool checkFrontBeforeEachStep)
    {
        if (path is not [_, ..])
            return;

        var start = seq.Seconds;
        Action stopIfBlocked = StopIfBlocked;
        for (var reached = 1; reached <= path.Count; reached++)
        {
            if (checkFrontBeforeEachStep)
                seq.Then(stopIfBlocked);
            seq.ThenWait(moveDurationPerCell);
            if (moveBarrierAnchorHistory is not null)
                seq.Then(AnchorSync(reached));
        }
        seq.At(start, DriveThrough(path));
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

    /// <summary>Nose first, in a straight leg of <see cref="moveDurationPerCell"/> to each of at least one point.</summary>
    internal Tween DriveThrough(List<Vector3> points)
    {
        Vector3? origin = null;
        return Tweens.Value(0, points.Count, points.Count * moveDurationPerCell, legsCovered =>
        {
            var leg = Math.Min((int)legsCovered, points.Count - 1);
            var from = leg > 0 ? points[leg - 1] : origin ??= Transform.Position;
            Transform.Position = Vector3.Lerp(from, points[leg], legsCovered - leg);
            Transform.LookAlong((points[leg] - from).Flat);
        }).Eased(Ease.Linear).WithTarget(Transform);
    }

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
        if (isMovingVisual && currentBoard.IsAlive()
            && CheckFrontState(currentBoard) is EFrontState.Vehicle or EFrontState.Blocked)
            MoveTween?.Kill();
    }

    private Action AnchorSync(int index) => () =>
    {
        lastCompletedMoveAnchorIndex = index;
        if (syncPlacementDuringMoveVisual && moveBarrierAnchorHistory?.ElementAtOrDefault(index) is { } anchor && !SetPos(anchor))
            MoveTween?.Kill();
    };
}

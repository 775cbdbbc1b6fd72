namespace Brennick;

// What a moving vehicle runs into: barriers, and enemies, each of which it meets once only.
public partial class VehicleCom
{
    private readonly HashSet<int> _hitEnemyInstanceIds = [];

    protected override void OnContactBegan(Contact contact)
    {
        var barrier = contact.Other.GetInParents<MovingParkingBarrierCom>();
        if (barrier is null || !TryInterruptMoveDueToMovingBarrier(barrier))
            TryHandleEnemyTrigger(contact.Other);
    }

    // A vehicle may already be touching an enemy when its drive begins, as when it comes up through the portal under one.
    protected override void OnContactLasts(Contact contact) => TryHandleEnemyTrigger(contact.Other);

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

    private void TryHandleEnemyTrigger(Collider other)
    {
        var isCarryingGold = vehicleType == EVehicleType.Gold && isCoinRoadVisual;
        if (!(isCarryingGold || isRoadAttackVisual) || BoardInPlay is not { } board)
            return;
        if (other.GetInParents<EnemyCom>() is not { } enemy || !_hitEnemyInstanceIds.Add(enemy.Serial))
            return;

        if (isCarryingGold)
            Die();
        else
            board.HandleVehicleHitEnemy(this, enemy);
    }
}

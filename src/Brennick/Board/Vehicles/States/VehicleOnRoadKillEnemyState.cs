/*
 * Replaces the running move with a drive along the given points, flagged as an attack so that
 * enemy contacts lead to fights. On arrival the vehicle dies, or else may take the last anchor of
 * its history.
 */
namespace Brennick;

/// <summary>Driving through world points as an attacker. The fights on the way come from the vehicle's contacts.</summary>
public sealed class VehicleOnRoadKillEnemyState(
    VehicleCom vehicle, List<Vector3> path, List<ParkingSlotNodeCom>? moveAnchorHistory = null, bool destroyAtEnd = true)
    : VehicleState(vehicle)
{
    public override void Enter()
    {
        if (_vehicle.isDying)
            return;

        _vehicle.KillMoveTweenSuppressed();
        // Comes after the kill, which clears the history, and before the segments, which add
        // anchor callbacks only if one is set.
        _vehicle.ConfigureBarrierInterrupt(path, moveAnchorHistory);
        (_vehicle.isRoadAttackVisual, _vehicle.isCoinRoadVisual) = (true, false);

        var drive = new Sequence();
        _vehicle.AppendPathSegmentsToSequence(drive, path, checkFrontBeforeEachStep: true);
        _vehicle.StartMove(drive, Arrive);
    }

    private void Arrive()
    {
        if (destroyAtEnd)
            _vehicle.Die();
        else if (_vehicle.syncPlacementDuringMoveVisual && moveAnchorHistory is [.., var lastAnchor])
            _vehicle.SetPos(lastAnchor);
    }
}

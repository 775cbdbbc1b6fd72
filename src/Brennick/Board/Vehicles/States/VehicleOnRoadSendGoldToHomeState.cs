/*
 * Puts the vehicle at its start and builds one sequence: an optional leg through the lot with a
 * check before each step, then the road, then the delivery. From the road on, the coin flag is up,
 * and a crossing barrier or an enemy touched by a gold vehicle ends the drive without a reward.
 */
namespace Brennick;

/// <summary>A gold carrier's drive to a home. Its coins count only if it gets there.</summary>
/// <param name="gridPath">A way through the lot that comes before the road.</param>
public sealed class VehicleOnRoadSendGoldToHomeState(
    VehicleCom vehicle,
    Vector3 startPos,
    List<Vector3>? gridPath,
    List<Vector3> roadPath,
    List<ParkingSlotNodeCom>? gridMoveAnchorHistory = null) : VehicleState(vehicle)
{
    private const string DeliveryEffect = "CoinShow";

    public override void Enter()
    {
        if (_vehicle.isDying)
            return;

        _vehicle.KillMoveTweenSuppressed();
        _vehicle.ConfigureBarrierInterrupt(gridPath, gridMoveAnchorHistory);
        _vehicle.isRoadAttackVisual = _vehicle.isCoinRoadVisual = _vehicle.syncPlacementDuringMoveVisual = false;
        _vehicle.Transform.Position = startPos;

        var drive = new Sequence();
        _vehicle.AppendPathSegmentsToSequence(drive, gridPath, checkFrontBeforeEachStep: true);
        if (gridPath is [_, ..])
            drive.Then(ReachRoad);
        else
            ReachRoad();
        if (roadPath is [_, ..])
            drive.Then(_vehicle.DriveThrough(roadPath));
        _vehicle.StartMove(drive, Deliver);
    }

    private void ReachRoad()
    {
        // The anchors belong to the lot. With the history gone, a barrier hit on the road has no
        // slot to put the vehicle back on.
        _vehicle.ClearBarrierInterruptState();
        _vehicle.isCoinRoadVisual = true;
    }

    private void Deliver()
    {
        // StartMove has already ended the move by now, so the coin flag is down and a late contact
        // cannot cost the delivery.
        var home = _vehicle.Transform.Position;
        _vehicle.currentBoard.OrNull()?.NotifyCoinVehicleDeliveredHome(_vehicle.CoinHomeReward, home);
        Mgr.Find<EffectManager>()?.CreateEffect(DeliveryEffect, home, autoDestroy: true, null);
        _vehicle.Die();
    }
}

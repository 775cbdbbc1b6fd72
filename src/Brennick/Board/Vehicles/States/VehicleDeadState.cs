namespace Brennick;

/// <summary>Every way off the board ends here. The vehicle counts as gone at once, and its object after the animation.</summary>
public sealed class VehicleDeadState(VehicleCom vehicle, ParkingBoardCom? board, bool removeFromSpawnedList)
    : VehicleState(vehicle)
{
    public override void Enter()
    {
        if (_vehicle.isDying)
            return;

        // Set first, so that the kill callbacks of the tweens below do not send the vehicle back to idle.
        _vehicle.isDying = true;
        _vehicle.KillLocalTweens();
        _vehicle.EndMove();
        _vehicle.syncPlacementDuringMoveVisual = false;

        _vehicle.ClearPlacement();
        if (removeFromSpawnedList)
            (board.OrNull() ?? _vehicle.currentBoard.OrNull())?.RemoveSpawnedVehicle(_vehicle);

        _vehicle.DisablePhysicalInteractionExceptSelfAndAnim(_vehicle);
        _vehicle.PlayDeadOnRoadEff();
        _vehicle.PlayDeadAnim();
        SupportBehavior.AddCallbackAfter(_vehicle.GetDeathDelay(), FinalizeDestroy);
    }

    private void FinalizeDestroy() => _vehicle.Owner.Destroy();
}

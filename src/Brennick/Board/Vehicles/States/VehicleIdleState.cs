namespace Brennick;

/// <summary>Parked, or standing where it was stopped.</summary>
public sealed class VehicleIdleState(VehicleCom vehicle) : VehicleState(vehicle)
{
    public override void Enter()
    {
        _vehicle.isMovingVisual = false;
        _vehicle.PlayIdleAnim();
    }
}

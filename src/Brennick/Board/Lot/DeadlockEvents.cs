namespace Brennick;

/// <summary>These vehicles stand in a ring, each waiting for the next.</summary>
public sealed class ParkingVehicleDeadlockCycleEvent(List<VehicleCom> cycleVehicles, Vector3 centerWorldPos) : BaseEvent
{
    public List<VehicleCom> CycleVehicles => cycleVehicles;
    public Vector3 CenterWorldPos => centerWorldPos;
}

/// <summary>The deadlock that was reported is gone.</summary>
public sealed class ParkingVehicleDeadlockClearedEvent : BaseEvent;

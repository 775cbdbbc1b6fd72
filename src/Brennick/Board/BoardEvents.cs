namespace Brennick;

/// <summary>A home has lost its last hit point.</summary>
public sealed class ParkingGameOverEvent(ParkingBoardCom? board, ParkingHomeNodeCom home) : BaseEvent
{
    public ParkingBoardCom? Board { get; } = board;
    public ParkingHomeNodeCom Home { get; } = home;
}

/// <summary>The last vehicle has left the board while a home still stands.</summary>
public sealed class ParkingGameWinEvent(ParkingBoardCom board) : BaseEvent
{
    public ParkingBoardCom Board { get; } = board;
}

/// <summary>The lot was filled, or a vehicle has left the board.</summary>
public sealed class ParkingBoardFriendlyVehicleCountChangedEvent(ParkingBoardCom board, int initialTotal, int currentCount)
    : BaseEvent
{
    public ParkingBoardCom Board { get; } = board;
    public int InitialTotal { get; } = initialTotal;
    public int CurrentCount { get; } = currentCount;
}

/// <summary>These vehicles stand in a ring, each waiting for the next.</summary>
public sealed class ParkingVehicleDeadlockCycleEvent(List<VehicleCom> cycleVehicles, Vector3 centerWorldPos) : BaseEvent
{
    public List<VehicleCom> CycleVehicles { get; } = cycleVehicles;
    public Vector3 CenterWorldPos { get; } = centerWorldPos;
}

/// <summary>A vehicle or an enemy lost hit points and survived.</summary>
public sealed class ParkingUnitDamagedEvent(ParkingBoardActorCom unit, int currentHp, int maxHp, int damage) : BaseEvent
{
    public ParkingBoardActorCom Unit { get; } = unit;
    public int CurrentHp { get; } = currentHp;
    public int MaxHp { get; } = maxHp;
    public int Damage { get; } = damage;
}

namespace Brennick;

/// <summary>The lot was filled, or a vehicle has left the board.</summary>
public sealed class ParkingBoardFriendlyVehicleCountChangedEvent(ParkingBoardCom board, int initialTotal, int currentCount)
    : BaseEvent
{
    public ParkingBoardCom Board => board;
    public int InitialTotal => initialTotal;
    public int CurrentCount => currentCount;
}

/// <summary>A vehicle or an enemy lost hit points and survived.</summary>
public sealed class ParkingUnitDamagedEvent(ParkingBoardActorCom unit, int currentHp, int maxHp, int damage) : BaseEvent
{
    public ParkingBoardActorCom Unit => unit;
    public int CurrentHp => currentHp;
    public int MaxHp => maxHp;
    public int Damage => damage;
}

/// <summary>The last vehicle has left the board while a home still stands.</summary>
public sealed class ParkingGameWinEvent(ParkingBoardCom board) : BaseEvent
{
    public ParkingBoardCom Board => board;
}

/// <summary>A home has lost its last hit point.</summary>
public sealed class ParkingGameOverEvent(ParkingBoardCom? board, ParkingHomeNodeCom home) : BaseEvent
{
    public ParkingBoardCom? Board => board;
    public ParkingHomeNodeCom Home => home;
}

/// <summary>A lost round goes on, without the enemies nearest the home.</summary>
public sealed class ParkingGameReviveEvent(int destroyEnemyNum) : BaseEvent
{
    public int DestroyEnemyNum => destroyEnemyNum;
}

/// <summary>The player has left a finished round, and the board is to be rebuilt.</summary>
public sealed class ParkingGameRestartRequestedEvent : BaseEvent;

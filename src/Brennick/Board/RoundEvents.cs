namespace Brennick;

/// <summary>The player has left a finished round, and the board is to be rebuilt.</summary>
public sealed class ParkingGameRestartRequestedEvent : BaseEvent;

/// <summary>The deadlock that was reported is gone.</summary>
public sealed class ParkingVehicleDeadlockClearedEvent : BaseEvent;

/// <summary>A lost round goes on, without the enemies nearest the home.</summary>
public sealed class ParkingGameReviveEvent(int destroyEnemyNum) : BaseEvent
{
    public int DestroyEnemyNum => destroyEnemyNum;
}

/// <summary>The player used the bomb.</summary>
public sealed class ParkingBoardBombSkillEvent(int killCount) : BaseEvent
{
    public int KillCount => killCount;
}

/// <summary>The player used the freeze.</summary>
public sealed class ParkingBoardFreezeSkillEvent(float freezeSeconds) : BaseEvent
{
    public float FreezeSeconds => freezeSeconds;
}

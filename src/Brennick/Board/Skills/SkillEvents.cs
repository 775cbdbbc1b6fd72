namespace Brennick;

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

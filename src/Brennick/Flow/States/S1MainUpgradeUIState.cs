namespace Brennick;

/// <summary>The screen on which vehicles and the home base are unlocked and upgraded.</summary>
public class S1MainUpgradeUIState(S1_Main main) : S1MainScreenState(main)
{
    public override void Enter()
    {
    }

    public override void Exit() { }
}

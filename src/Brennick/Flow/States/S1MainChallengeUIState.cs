namespace Brennick;

/// <summary>The list of the reward chapters.</summary>
public class S1MainChallengeUIState(S1_Main main) : S1MainScreenState(main)
{
    public override void Enter()
    {
        Mgr.UiMgr.CloseAll();
    }

    public override void Exit() { }
}

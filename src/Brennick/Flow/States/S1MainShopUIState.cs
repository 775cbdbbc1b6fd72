namespace Brennick;

/// <summary>The shop.</summary>
public class S1MainShopUIState(S1_Main main) : S1MainScreenState(main)
{
    public override void Enter()
    {
        Mgr.UiMgr.CloseAll();
    }

    public override void Exit() { }
}

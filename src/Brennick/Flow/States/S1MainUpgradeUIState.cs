namespace Brennick;

/// <summary>The screen on which vehicles and the home base are unlocked and upgraded.</summary>
public class S1MainUpgradeUIState(S1_Main main) : S1MainScreenState(main)
{
    protected override Type ScreenPanel => typeof(UpgradePanel);

    public override void Enter()
    {
        Mgr.UiMgr.Close<ChapterPanel>();
        OpenBottomBar(bar => bar.SelectTabUpgrade());
        Mgr.UiMgr.Open<UpgradePanel>(panel => panel.SetS1(_main));
    }

    public override void Exit() => Mgr.UiMgr.Close<UpgradePanel>();
}

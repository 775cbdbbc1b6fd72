/*
 * Entering clears the open panels before the bottom bar and the challenge panel are opened, since
 * clearing later would take them down too. Leaving closes only the challenge panel.
 */
namespace Brennick;

/// <summary>The list of the reward chapters.</summary>
public class S1MainChallengeUIState(S1_Main main) : S1MainScreenState(main)
{
    protected override Type ScreenPanel => typeof(ChallengePanel);

    public override void Enter()
    {
        Mgr.UiMgr.CloseAll();
        OpenBottomBar(bar => bar.SelectTabSpecial());
        Mgr.UiMgr.Open<ChallengePanel>(panel =>
        {
            panel.SetS1(_main);
            panel.SetModels(GameDataManager.Player.GetAllRewardChapters());
        });
    }

    public override void Exit() => Mgr.UiMgr.Close<ChallengePanel>();
}

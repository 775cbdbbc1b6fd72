namespace Brennick;

/// <summary>
/// A menu screen: it opens its panels when it is entered and closes them when it is left. Each visit has its own.
/// </summary>
public abstract class S1MainScreenState(S1_Main main) : BaseState
{
    protected readonly S1_Main _main = main;

    public override void Execute() { }

    protected void OpenBottomBar(Action<BottomPanel> selectTab) => Mgr.UiMgr.Open<BottomPanel>(bar =>
    {
        bar.SetS1(_main);
        selectTab(bar);
    });
}

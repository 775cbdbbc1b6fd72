namespace Brennick;

/// <summary>
/// A menu screen: it opens its panels when it is entered and closes them when it is left. Each visit has its own.
/// </summary>
public abstract class S1MainScreenState(S1_Main main) : BaseState, IShowsOwnPanels
{
    protected readonly S1_Main _main = main;

    /// <summary>The panel that is this screen.</summary>
    protected abstract Type ScreenPanel { get; }

    public override void Execute() { }

    /// <summary>Its panel and the bars, and a passing toast.</summary>
    public bool IsOwnPanel(UIPanel ui) => ui is TopPanel or BottomPanel or TipPanel || ui.GetType() == ScreenPanel;

    protected void OpenBottomBar(Action<BottomPanel> selectTab) => Mgr.UiMgr.Open<BottomPanel>(bar =>
    {
        bar.SetS1(_main);
        selectTab(bar);
    });
}

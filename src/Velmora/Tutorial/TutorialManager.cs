namespace Velmora;

/// <summary>Runs one tutorial at a time in a panel of type <typeparamref name="T"/>.</summary>
public static class TutorialManager<T> where T : TutorialPanel, new()
{
    public static bool IsRunning => Run.ActivePanel is { } panel && panel.m_go.IsAlive();

    private static State Run => World.State<State>();

    public static T? GetActivePanel() => IsRunning ? Run.ActivePanel : Run.ActivePanel = Mgr.UiMgr.Get<T>();

    /// <summary>Ends a tutorial that is still running, without its callback, and starts this one.</summary>
    /// <param name="finishCb">Also called when there is nothing to show, or no panel to show it in.</param>
    public static void StartTutorial(List<BaseTutorial>? tutorials, Action? finishCb = null, int startIndex = 0)
    {
        if (tutorials is null or [])
        {
            finishCb?.Invoke();
            return;
        }

        CloseTutorial(invokeFinish: false);
        Run.FinishCb = finishCb;
        var hasOpened = false;
        Mgr.UiMgr.Open<T>(panel =>
        {
            hasOpened = true;
            Run.ActivePanel = panel;
            panel.ShowTutorial(tutorials, OnPanelFinished);
            panel.Start(startIndex);
        });
        if (!hasOpened)
            OnPanelFinished();
    }

    public static void CloseTutorial(bool invokeFinish)
    {
        var finishCb = Run.FinishCb;
        if (GetActivePanel() is not null)
            Mgr.UiMgr.Close<T>(force: true);
        (Run.ActivePanel, Run.FinishCb) = (null, null);
        if (invokeFinish)
            finishCb?.Invoke();
    }

    public static void OnFinishTutorial() => CloseTutorial(invokeFinish: false);

    private static void OnPanelFinished() => CloseTutorial(invokeFinish: true);

    private sealed class State
    {
        public T? ActivePanel;
        public Action? FinishCb;
    }
}

namespace Velmora;

/// <summary>The bridge from other threads to the main thread.</summary>
public static class MainLoop
{
    public static bool IsInitialized => Current._mainThreadSynContext is not null;

    private static State Current => World.State<State>();

    public static void Initialize() => Current._mainThreadSynContext = World.Current.MainThread;

    /// <summary>Runs the action at once on the main thread, and hands it over for a later frame from any other.</summary>
    public static void Post(Action? action)
    {
        if (action is null)
            return;

        switch (Current._mainThreadSynContext)
        {
            case { IsCurrent: false } mainThread:
                mainThread.Post(action);
                return;
            case null:
                Log.Warning("[MainLoop] Initialize() was not called; running action immediately (may not be main thread).");
                break;
        }
        action();
    }

    private sealed class State
    {
        public volatile MainThread? _mainThreadSynContext;
    }
}

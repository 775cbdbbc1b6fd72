using System.Collections.Concurrent;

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

#pragma warning disable RS0030 // Real time is what this promises, and no rule of the game calls it.
    /// <summary>Posts the action after a span of real time.</summary>
    public static void PostDelayed(Action action, TimeSpan delay) =>
        Task.Delay((int)delay.TotalMilliseconds).ContinueWith(_ => Post(action), TaskScheduler.Default);
#pragma warning restore RS0030

    /// <summary>Posts the action at intervals of real time, until the handle or the world is disposed.</summary>
    public static MainLoopTimer Repeat(Action action, TimeSpan dueTime, TimeSpan period) => new(action, dueTime, period);

    public sealed class MainLoopTimer : IDisposable
    {
        private readonly ConcurrentDictionary<MainLoopTimer, bool> _runningTimers = Current.RunningTimers;

        internal MainLoopTimer(Action action, TimeSpan dueTime, TimeSpan period)
        {
            // Started only once it is registered, or its first tick could be taken for a leftover.
#pragma warning disable RS0030 // Ticks in real time, as Repeat promises.
            Timer = new Timer(_ => Post(RunUnlessStopped));
#pragma warning restore RS0030
            _runningTimers[this] = true;
            Timer.Change(dueTime, period);

            void RunUnlessStopped()
            {
                if (_runningTimers.ContainsKey(this))
                    action();
            }
        }

        private Timer Timer { get; }

        /// <summary>Also drops the ticks that were posted but have not run.</summary>
        public void Dispose()
        {
            Timer.Dispose();
            _runningTimers.TryRemove(this, out _);
        }
    }

    private sealed class State : IDisposable
    {
        public readonly ConcurrentDictionary<MainLoopTimer, bool> RunningTimers = new();
        public volatile MainThread? _mainThreadSynContext;

        public void Dispose()
        {
            foreach (var timer in RunningTimers.Keys)
                timer.Dispose();
        }
    }
}

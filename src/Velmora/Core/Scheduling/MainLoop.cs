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

    /// <summary>
    /// Posts the action once the span, in whole milliseconds, has passed in real time. A span already past posts at once,
    /// as a delay of 0 or less in the scheduler fires in its next pass.
    /// </summary>
    public static void PostDelayed(Action action, TimeSpan delay)
    {
        var milliseconds = Math.Max(0, Math.Truncate(delay.TotalMilliseconds));
#pragma warning disable RS0030 // Real time is what this promises; the build keeps the game and the framework from calling it.
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds)).ContinueWith(_ => Post(action), TaskScheduler.Default);
#pragma warning restore RS0030
    }

    /// <summary>Posts the action at intervals of real time, until the handle or the world is disposed.</summary>
    public static MainLoopTimer Repeat(Action action, TimeSpan dueTime, TimeSpan period) => new(action, dueTime, period);

    public sealed class MainLoopTimer : IDisposable
    {
        // Taken on the caller's thread, so that the pool thread, the main thread and Dispose all reach the same set.
        private readonly ConcurrentDictionary<MainLoopTimer, bool> _runningTimers = Current.RunningTimers;

        internal MainLoopTimer(Action action, TimeSpan dueTime, TimeSpan period)
        {
            // Started only once it is registered, or its first tick could be taken for one posted before a dispose.
#pragma warning disable RS0030 // Ticks in real time, as Repeat promises; the build keeps the game and the framework from calling it.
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
        // The handles of Repeat that are not disposed: a posted tick runs only while its handle is here.
        public readonly ConcurrentDictionary<MainLoopTimer, bool> RunningTimers = new();
        public volatile MainThread? _mainThreadSynContext;

        public void Dispose()
        {
            foreach (var timer in RunningTimers.Keys)
                timer.Dispose();
        }
    }
}

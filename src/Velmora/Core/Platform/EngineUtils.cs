using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>Null tests that know about destroyed objects, and the failures of background tasks.</summary>
public static class EngineUtils
{
    public static bool NotNull([NotNullWhen(true)] object? obj) => !IsNull(obj);

    public static bool IsNull([NotNullWhen(false)] object? obj) => obj is null or Entity { IsDestroyed: true };

    /// <summary>Logs the failures of tasks that nobody observed, for as long as the current world lasts.</summary>
    public static void CatchExceptionsWithinTasks() => World.State<TaskWatch>().Add();

    /// <summary>The innermost cause of an aggregate's first failure; any other failure is its own answer.</summary>
    [return: NotNullIfNotNull(nameof(e))]
    public static Exception? GetFirstRealException(Exception? e)
    {
        if (e is not AggregateException aggregate || aggregate.Flatten().InnerException is not { } cause)
            return e;

        while (cause.InnerException is { } inner)
            cause = inner;
        return cause;
    }

    private sealed class TaskWatch : IDisposable
    {
        // The run time reports on its finaliser thread, where no world is current.
        private readonly MainThread _mainThread = World.Current.MainThread;
        private int _handlers;

        public void Add()
        {
            TaskScheduler.UnobservedTaskException += Report;
            _handlers++;
        }

        public void Dispose()
        {
            for (; _handlers > 0; _handlers--)
                TaskScheduler.UnobservedTaskException -= Report;
        }

        private void Report(object? sender, UnobservedTaskExceptionEventArgs args)
        {
            _mainThread.Post(() => Log.Error($"Exception in Task: {GetFirstRealException(args.Exception).StackTrace}"));
            args.SetObserved();
        }
    }
}
